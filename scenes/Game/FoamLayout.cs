
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Tools;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The shampoo's foam: a fixed pool of bubbles in three looks, parked below the screen under their controller at the
/// foam's depth, which every bubble keeps on the hair.
/// </summary>
internal static class FoamLayout
{
    /// <summary>A second of shampoo held still over one spot cycles the whole pool.</summary>
    private const int PoolSize = 60;

    private const float ParkedY = -3f;
    private const float BubbleRadius = 0.06f;
    private static readonly string[] Looks = { "Foam/Bubble_0", "Foam/Bubble_1", "Foam/Bubble_2" };

    public static C_BubleController Build(SceneKit kit, Transform view)
    {
        var foam = kit.Object("Foam", view, 0f, ParkedY, Depth.Foam);
        var controller = foam.AddComponent<C_BubleController>();
        var bubbles = new SpriteRenderer[PoolSize];
        for (var i = 0; i < PoolSize; i++)
        {
            bubbles[i] = kit.Picture($"Buble_{i}", foam.Transform, Looks[i % Looks.Length]);
            var bubble = bubbles[i].SceneObject;
            bubble.Tag = "Buble";
            bubble.AddComponent<CircleCollider2D>().Radius = BubbleRadius;
            bubble.AddComponent<C_Buble>();
        }

        controller.mt_bubleTransform = bubbles.Select(b => b.Transform).ToArray();
        controller.ms_bubleSpriteRenderer = bubbles;
        controller.ms_bubleSprite = Looks.Select(kit.Sprite).ToArray();
        return controller;
    }
}
