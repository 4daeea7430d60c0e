using System.Numerics;

namespace CritterCurls.Engine.Rendering;

/// <summary>How one sprite file is placed: its pivot (0..1 from the bottom-left) and pixels per world unit.</summary>
public readonly record struct SpriteSettings(Vector2 Pivot, float PixelsPerUnit)
{
    public static readonly SpriteSettings Default = new(new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
}
