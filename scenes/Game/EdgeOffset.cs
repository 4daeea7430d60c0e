
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// Keeps an object's local x at half the screen's width times <see cref="Side"/> plus <see cref="Inset"/>, but never
/// farther from 0 than <see cref="Farthest"/>, now and whenever the screen changes shape: the salon's centre from its
/// left-edge root, the table arrows from that centre, the clock and balloons beside the mirror.
/// </summary>
public sealed class EdgeOffset : Component
{
    public float Side = 1f;

    public float Inset;

    public float Farthest = float.PositiveInfinity;

    /// <summary>Adds the offset to <paramref name="target"/> and places it at once.</summary>
    internal static void Follow(SceneObject target, float side, float inset = 0f, float farthest = float.PositiveInfinity)
    {
        var offset = target.AddComponent<EdgeOffset>();
        offset.Side = side;
        offset.Inset = inset;
        offset.Farthest = farthest;
        offset.Place();
        offset.Engine.Screen.SizeChanged += offset.Place;
    }

    protected override void OnDestroyed() => Engine.Screen.SizeChanged -= Place;

    private void Place() => Transform.LocalPosition = Transform.LocalPosition with { X = Math.Clamp(Side * Engine.Camera.HalfWidth + Inset, -Farthest, Farthest) };
}
