using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Physics;

/// <summary>The 2D point queries of an engine's trigger world, for game code that asks "what is under this point".</summary>
public static class Physics2D
{
    /// <inheritdoc cref="PhysicsWorld2D.OverlapPoint(Vector2)"/>
    public static Collider2D? OverlapPoint(GameEngine engine, Vector2 point) => engine.GetSystem<PhysicsWorld2D>().OverlapPoint(point);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPoint(Vector2, string)"/>
    public static Collider2D? OverlapPoint(GameEngine engine, Vector2 point, string tag) => engine.GetSystem<PhysicsWorld2D>().OverlapPoint(point, tag);

    /// <inheritdoc cref="PhysicsWorld2D.OverlapPointAll"/>
    public static int OverlapPointAll(GameEngine engine, Vector2 point, List<Collider2D> results) =>
        engine.GetSystem<PhysicsWorld2D>().OverlapPointAll(point, results);
}
