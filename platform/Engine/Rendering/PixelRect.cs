namespace CritterCurls.Engine.Rendering;

/// <summary>A rectangle of texture pixels; X and Y are the top-left corner as the image file stores it.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height);
