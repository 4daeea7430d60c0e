using System.Numerics;
using CritterCurls.Engine.Resources;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// A rectangle of a texture drawn in the world: <see cref="PixelsPerUnit"/> texture pixels make one world unit,
/// and the <see cref="Pivot"/> (0..1 from the rectangle's bottom-left) sits at its renderer's position.
/// Disposing it frees its texture's memory, for a sprite whose texture nothing else draws from. A sprite loaded
/// hollow has a <see cref="FillableTexture"/>: its size, and its pixels only while it is filled; it draws nothing
/// while it stands hollow.
/// </summary>
public sealed class Sprite : IDisposable, IHollowable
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

    public bool IsHollow => Texture is FillableTexture { Filled: null };

    /// <summary>Takes the pixels of <paramref name="full"/>, this sprite's picture loaded whole; a sprite not loaded hollow, or a picture of another size, is refused.</summary>
    public void Fill(object full) =>
        (Texture as FillableTexture ?? throw new InvalidOperationException($"sprite '{Name}' was not loaded hollow")).Fill(((Sprite)full).Texture);

    /// <summary>Frees its pixels' texture and keeps only their size; a sprite not loaded hollow keeps its pixels.</summary>
    public void Empty() => (Texture as FillableTexture)?.Empty();

    public void Dispose() => (Texture as IDisposable)?.Dispose();

    public override string ToString() => Name;
}
