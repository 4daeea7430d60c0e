using System.Numerics;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn in the world: <see cref="PixelsPerUnit"/> texture pixels make one world unit,
/// and the <see cref="Pivot"/> (0..1 from the rectangle's bottom-left) sits at its renderer's position.
/// Disposing it frees its texture's memory, for a sprite whose texture nothing else draws from.
/// </summary>
public sealed class Sprite : IDisposable
{
    /// <summary>Pixels per world unit the game's art is authored at.</summary>
    public const float DefaultPixelsPerUnit = 640f;

    public Sprite(string name, ITexture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit)
    {
        Name = name;
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>Makes a sprite of a whole texture or a rectangle of it at run time.</summary>
    public static Sprite Create(ITexture texture, PixelRect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string name = "") =>
        new(name, texture, rect, pivot, pixelsPerUnit);

    /// <summary>The resource path it was loaded from, or a name given at run time.</summary>
    public string Name { get; }

    public ITexture Texture { get; }

    public PixelRect Rect { get; }

    public Vector2 Pivot { get; }

    public float PixelsPerUnit { get; }

    /// <summary>Width and height in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Rect.Width / PixelsPerUnit, Rect.Height / PixelsPerUnit);

    public void Dispose() => (Texture as IDisposable)?.Dispose();

    public override string ToString() => Name;
}
