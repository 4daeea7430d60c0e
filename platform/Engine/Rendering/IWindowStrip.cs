using System.Numerics;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Something a desktop window shows in a strip of its own beside the game's screen, never over it: the stand-in's
/// test banner. An engine system that implements it is found by the window, which lays the game's screen out in the
/// rest of the window. Strip coordinates are pixels with the origin at the strip's bottom-left.
/// </summary>
public interface IWindowStrip
{
    /// <summary>Pixels of height the strip takes in a window this high; 0 when there is nothing to show.</summary>
    int StripHeight(int windowHeight);

    /// <summary>True when the strip lies above the game's screen, false below it.</summary>
    bool StripOnTop { get; }

    void DrawStrip(IDrawSink sink, int width, int height);

    /// <summary>The pointer went down at <paramref name="point"/> inside the strip.</summary>
    void PressStrip(Vector2 point, int width, int height);
}
