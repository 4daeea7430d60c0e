using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>
/// A tool drawn upright at its design size; <see cref="WorkX"/>, <see cref="WorkY"/> (design pixels, y down) is the
/// point that sits under the pointer when the tool is at work. On the table it lies turned by <see cref="TableAngle"/>.
/// </summary>
internal sealed record ToolDrawing(string Folder, int Width, int Height, float WorkX, float WorkY, float TableAngle, Action<SKCanvas> Draw);
