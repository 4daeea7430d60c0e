using System.Numerics;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Particles;

/// <summary>One live particle of an emitter's pool, in world units.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Lifetime;
    public float Size;
    public Color Color;
}
