using Num = System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// The part of a source rectangle that a texture holds: its rectangle on the texture, and the share of the source it
/// covers, as fractions of the source's width and height from its top-left corner.
/// </summary>
public readonly record struct TexturePart(Xna.Rectangle OnTexture, float Left, float Top, float Right, float Bottom)
{
    public bool Whole => Left == 0f && Top == 0f && Right == 1f && Bottom == 1f;

    /// <summary>The matrix that takes the part's unit square (y up) where <paramref name="quad"/> takes the source's.</summary>
    public Num.Matrix3x2 Within(in Num.Matrix3x2 quad) => Whole
        ? quad
        : Num.Matrix3x2.CreateScale(Right - Left, Bottom - Top) * Num.Matrix3x2.CreateTranslation(Left, 1f - Bottom) * quad;

    /// <summary>The part's bottom-left corner and size on a screen where the source fills <paramref name="size"/> from <paramref name="bottomLeft"/> (y up).</summary>
    public (Num.Vector2 BottomLeft, Num.Vector2 Size) Within(Num.Vector2 bottomLeft, Num.Vector2 size) => Whole
        ? (bottomLeft, size)
        : (bottomLeft + new Num.Vector2(Left, 1f - Bottom) * size, new Num.Vector2(Right - Left, Bottom - Top) * size);
}
