using System.Numerics;
using AetherVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace CritterCurls.Engine.Physics;

/// <summary>
/// The physics library's world runs at ten units per world unit: it is tuned for bodies of 0.1 to 10 units and
/// adds a skin of 0.01 units to polygons, while a hair lock is about 0.05 world units wide.
/// </summary>
internal static class PhysicsUnits
{
    public const float PerWorldUnit = 10f;

    /// <summary>Below this many world units a shape counts as having no extent.</summary>
    public const float MinExtent = 1e-5f;

    public static AetherVector2 FromWorld(Vector2 world) => new(world.X * PerWorldUnit, world.Y * PerWorldUnit);

    /// <summary>A world point relative to a body's origin, in physics units.</summary>
    public static AetherVector2 FromWorld(Vector2 world, Vector2 origin) => FromWorld(world - origin);
}
