using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tools;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The salon root: the wall with its mirrors, the clock, the running lights and the balloons, the tool table strip,
/// the stage with the twelve animals, and the game flow that brings one of them in. The root is moved to the
/// screen's left edge at start-up and the view under it keeps half a screen from that edge, so the salon stays
/// centred on a screen of any shape.
/// </summary>
internal static class SalonLayout
{
    private const float LightTop = 1.02f;
    private static readonly float[] LightColumns = { -0.27f, -0.09f, 0.09f, 0.27f };
    private const float StageFloor = -0.64f;
    // from beyond the widest screen's left edge to the middle
    private const float WalkInFrom = -1.8f;
    private const float WallDepth = 9.5f;

    public static void Build(SceneKit kit)
    {
        var game = kit.Object("Salon", null);
        var view = kit.Object("View", game.Transform);
        EdgeOffset.Follow(view, side: 1f);

        // the wall scrolls a little with the table; the clock and the lights hang on it
        var wall = kit.Object("WallStrip", view.Transform, 0f, 0f, WallDepth);
        var background = kit.Picture("Wall", wall.Transform, "Salon/Background", 0f, 0f, Depth.SalonBackground - WallDepth);
        var animations = view.AddComponent<C_BGAnimations>();
        animations.m_analog = true;
        BuildClock(kit, background.Transform, animations);
        BuildLights(kit, wall.Transform, animations);
        BuildBalloons(kit, view.Transform, animations);
        ToolLayout.Build(kit, view.Transform);
        var table = TableLayout.Build(kit, view.Transform, wall.Transform);

        var stage = kit.Object("Stage", view.Transform, 0f, StageFloor, Depth.Stage);
        FoamLayout.Build(kit, view.Transform);
        var hair = game.AddComponent<C_HairController>();
        var figures = Animals.Folders.Select((folder, index) => AnimalLayout.Build(kit, stage.Transform, folder, index, hair)).ToArray();
        var anchors = Animals.Folders.Select(folder => RigAnchors.Read(kit.Engine, folder)).ToArray();
        DressLayout.Build(kit, view.Transform, table.mt_instrument, figures, anchors);
        PhotoLayout.Build(kit, view.Transform, TableBand(kit, view.Transform, table), wall, stage, figures, anchors);

        var flow = kit.Object("GameFlow", null).AddComponent<C_GameMananger>();
        flow.mg_game = game;
        flow.mg_player = figures.Select(f => f.SceneObject).ToArray();
        flow.c_player = figures;
        flow.StagePictures = index => index >= 0 && index < Animals.Folders.Length ? GameScene.StagePictures(kit.Engine.Resources, Animals.Folders[index]) : [];
        flow.mt_playerTransform = stage.Transform;
        flow.ac_playerMuve = Curves.Springy(WalkInFrom, 0f, 0.04f);
    }

    /// <summary>The table strip and its two arrows under one object, which the photo hides in one go.</summary>
    private static SceneObject TableBand(SceneKit kit, Transform view, C_MuveBG table)
    {
        var band = kit.Object("TableBand", view);
        foreach (var part in new[] { table.mt_tableTrans, table.c_buttonBGMuveLeft?.Transform.Parent, table.c_buttonBGMuveRight?.Transform.Parent })
        {
            part?.SetParent(band.Transform);
        }

        return band;
    }

    private static void BuildClock(SceneKit kit, Transform wall, C_BGAnimations animations)
    {
        var face = kit.Picture("Clock", wall, "Salon/Clock/Face", 0.41f, 0.5f, -0.02f, 0.62f);
        // beside the mirror, and pulled in on a narrow screen so its rim stays inside
        EdgeOffset.Follow(face.SceneObject, 1f, -0.13f, farthest: 0.41f);
        animations.mt_arrowTime = new[] { "Hour", "Minute", "Second" }
            .Select((hand, i) => kit.Picture(hand, face.Transform, "Salon/Clock/" + hand, 0f, 0f, -0.001f * (i + 1)).Transform)
            .ToArray();
        // near the end of the day's play time the face turns to a moon, in front of the hands
        kit.Picture(GrownUpsLayout.MoonName, face.Transform, "Bedtime/ClockMoon", 0f, 0f, -0.004f).SceneObject.SetActive(false);
    }

    private static void BuildLights(SceneKit kit, Transform wall, C_BGAnimations animations)
    {
        // one bulb colour for the whole garland keeps the running light readable
        animations.ms_lihghtSprite = new[] { kit.Sprite("Salon/Lights/Light_0_Off"), kit.Sprite("Salon/Lights/Light_0_On") };
        animations.ms_lihght = LightColumns
            .Select((x, i) => kit.Picture($"Light_{i}", wall, "Salon/Lights/Light_0_Off", x, LightTop, Depth.SalonProps - WallDepth, 0.55f))
            .ToArray();
    }

    private static void BuildBalloons(SceneKit kit, Transform view, C_BGAnimations animations)
    {
        var left = kit.Object("BalloonLeft", view, -0.44f, 0.2f, Depth.SalonProps);
        var right = kit.Object("BalloonRight", view, 0.45f, -0.05f, Depth.SalonProps);
        EdgeOffset.Follow(left, -1f, 0.09f, farthest: 0.44f);
        EdgeOffset.Follow(right, 1f, -0.09f, farthest: 0.45f);
        animations.mt_ball_0 = kit.Picture("Ball_0", left.Transform, "Salon/Balls/Ball_0", 0f, 0.1f, 0f, 0.6f).Transform;
        animations.mt_ball_1 = kit.Picture("Ball_1", right.Transform, "Salon/Balls/Ball_1", 0f, 0.2f, 0f, 0.6f).Transform;
        animations.ac_ball_0_muve = Curve.Ease(0.1f, 0.1f);
        animations.ac_ball_1_muve = Curve.Ease(0.2f, 0.2f);
    }
}
