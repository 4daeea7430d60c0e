using Num = System.Numerics;
using Xna = Microsoft.Xna.Framework;


namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// A textured quad as the sprite batch draws it: the target point of the source's top-left texel, a rotation and a
/// signed scale. Made from the matrix that takes the quad's unit square (y up) to target pixels (y down); a shear
/// in that matrix is dropped.
/// </summary>
public readonly record struct SpritePlacement(Xna.Vector2 Position, float Rotation, Xna.Vector2 Scale)
{
    /// <summary>The placement of a source <paramref name="width"/> x <paramref name="height"/> texels large.</summary>
    public static SpritePlacement Of(in Num.Matrix3x2 quadToTarget, int width, int height)
    {
        var m = quadToTarget;
        // texel axes on the target: u along the quad's x, v (image rows, downwards) against the quad's y
        var alongU = new Num.Vector2(m.M11, m.M12) / width;
        var alongV = new Num.Vector2(-m.M21, -m.M22) / height;
        var rotation = MathF.Atan2(alongU.Y, alongU.X);
        var (sin, cos) = MathF.SinCos(rotation);
        return new SpritePlacement(
            new Xna.Vector2(m.M31 + m.M21, m.M32 + m.M22),
            rotation,
            new Xna.Vector2(alongU.Length(), alongV.Y * cos - alongV.X * sin));
    }
}
