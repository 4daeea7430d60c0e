using System.Numerics;

namespace CritterCurls.Engine.Gui;

/// <summary>A rectangle of game-screen pixels, origin at the bottom-left.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public Vector2 BottomLeft => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public float Top => Y + Height;

    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>A rectangle given by its top-left corner measured from the top of a screen of this height.</summary>
    public static ScreenRect FromTop(float x, float yFromTop, float width, float height, float screenHeight) =>
        new(x, screenHeight - yFromTop - height, width, height);

    public bool Contains(Vector3 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    public ScreenRect Inset(float by) => new(X + by, Y + by, Width - 2f * by, Height - 2f * by);
}
