using System.Numerics;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Game.Photo;

/// <summary>
/// The backdrop continued behind the picture, at the picture's full portrait size: where a narrow screen makes the
/// picture narrower than the frame's window, the window shows more of the same backdrop instead of a gap.
/// <see cref="Area"/> is the part of the backdrop's texture to show, <see cref="Pivot"/> the point of it that lies at
/// the picture's centre.
/// </summary>
public readonly record struct PhotoMat(PixelRect Area, Vector2 Pivot, float PixelsPerUnit)
{
    /// <summary>
    /// The part of <paramref name="backdrop"/>, drawn at world point <paramref name="at"/> and scale
    /// <paramref name="scale"/>, behind the world rectangle of <paramref name="size"/> centred on
    /// <paramref name="centre"/>, cut to the backdrop's own edges; null when they do not overlap.
    /// </summary>
    public static PhotoMat? Cut(Sprite backdrop, Vector2 at, float scale, Vector2 centre, Vector2 size)
    {
        if (scale <= 0f)
        {
            return null;
        }

        var perUnit = backdrop.PixelsPerUnit / scale;
        var rect = backdrop.Rect;
        // texture pixel of a world point: x from the texture's left, y from its top
        float X(float world) => rect.X + backdrop.Pivot.X * rect.Width + (world - at.X) * perUnit;
        float Y(float world) => rect.Y + (1f - backdrop.Pivot.Y) * rect.Height - (world - at.Y) * perUnit;
        int Column(float world) => (int)MathF.Round(Math.Clamp(X(world), rect.X, rect.X + rect.Width));
        int Row(float world) => (int)MathF.Round(Math.Clamp(Y(world), rect.Y, rect.Y + rect.Height));

        var (left, right) = (Column(centre.X - size.X / 2f), Column(centre.X + size.X / 2f));
        var (top, bottom) = (Row(centre.Y + size.Y / 2f), Row(centre.Y - size.Y / 2f));
        if (right <= left || bottom <= top)
        {
            return null;
        }

        var pivot = new Vector2((X(centre.X) - left) / (right - left), (bottom - Y(centre.Y)) / (bottom - top));
        return new PhotoMat(new PixelRect(left, top, right - left, bottom - top), pivot, perUnit);
    }

    public Sprite MakeSprite(Sprite backdrop) => Sprite.Create(backdrop.Texture, Area, Pivot, PixelsPerUnit, backdrop.Name + " (mat)");
}
