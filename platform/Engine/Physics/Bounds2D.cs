using System.Numerics;

namespace CritterCurls.Engine.Physics;

/// <summary>An axis-aligned box in world units; boxes that only share an edge or a corner meet.</summary>
internal readonly record struct Bounds2D(Vector2 Min, Vector2 Max)
{
    public bool Meets(Bounds2D other) =>
        Min.X <= other.Max.X && other.Min.X <= Max.X && Min.Y <= other.Max.Y && other.Min.Y <= Max.Y;

    public Bounds2D Union(Bounds2D other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
