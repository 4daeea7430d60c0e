using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Tools;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The tools' working objects, the things a child drags over the animal once a tool is picked: each at the world
/// origin (so trail points in world units are its collider's local points), with its picture waiting below the
/// screen, its trigger and its particles. The working components of the tools hang on these objects.
/// </summary>
internal static class ToolLayout
{
    /// <summary>Where a picked tool's picture waits until the pointer goes down: below the screen.</summary>
    private static readonly Vector2 Parked = new(0f, -1.5f);
    private static readonly Vector2 ShampooBottleOffset = new(0.07f, 0.14f);
    private const float ShampooBottleTurn = 2.8f;

    /// <summary>Where the shower head rests between sprays.</summary>
    private static readonly Vector2 ShowerParked = new(0f, -1f);

    /// <summary>
    /// The dryer's nozzle tip beside the pointer, which holds the top of the handle: the air leaves from here, and the
    /// round back reaches only a little behind the finger, so the dryer stays on the screen wherever the finger is.
    /// </summary>
    private static readonly Vector2 DryerNozzle = new(0.05f, -0.15f);

    /// <summary>The water's reach below the head: as far down as its drops fall, so held above the crown it rinses the cheeks too.</summary>
    private const float ShowerReach = 0.2f;
    private static readonly Vector2 ShowerReachAt = new(0f, -0.34f);
    private const float SprayScale = 0.8f;

    /// <summary>The tools a child works the hair with are drawn larger in the hand than on the table, to be seen working.</summary>
    private const float InHand = 1.4f;
    private const int ToolCount = 18;

    /// <summary>
    /// How strongly each colour's mist shows (brown, blonde, black, ginger, pink, blue, green, purple): the dark ones
    /// thinner, so they read as a tint rather than soot, the pale blonde fuller, so it shows at all.
    /// </summary>
    private static readonly float[] MistStrength = [0.5f, 1f, 0.4f, 0.8f, 0.85f, 0.8f, 0.8f, 0.75f];

    // the hair styles a curler gives: the catalogue's style folders Direct, SuperWave and Wave
    private const int StraightStyle = 0;
    private const int CurlsStyle = 1;
    private const int WavesStyle = 2;

    /// <summary>How each working object is made, by its name in the table's rows.</summary>
    private static readonly Dictionary<string, Action<SceneKit, SceneObject>> Builders = new()
    {
        ["Shampoo"] = BuildShampoo,
        ["Shower"] = BuildShower,
        ["Towel"] = BuildTowel,
        ["Comb"] = BuildComb,
        ["Hairdryer"] = BuildHairdryer,
        ["Scissors"] = BuildScissors,
        ["Grower"] = BuildGrower,
        ["CurlerStraight"] = (kit, tool) => BuildCurler(kit, tool, "Tools/CurlerStraight/Work", StraightStyle),
        ["CurlerTight"] = (kit, tool) => BuildCurler(kit, tool, "Tools/CurlerTight/Work", CurlsStyle),
        ["CurlerWave"] = (kit, tool) => BuildCurler(kit, tool, "Tools/CurlerWave/Work", WavesStyle),
    };

    /// <summary>Builds the working object of every table row under a tools root at the salon's centre.</summary>
    public static C_InstrumentController Build(SceneKit kit, Transform view)
    {
        var root = kit.Object("Tools", view, 0f, 0f, Depth.WorkingTools);
        var controller = root.AddComponent<C_InstrumentController>();
        controller.mg_instrument = new SceneObject[ToolCount];
        foreach (var slot in TableLayout.Slots)
        {
            var tool = kit.Object(slot.Working, root.Transform);
            if (Builders.TryGetValue(slot.Working, out var build))
            {
                build(kit, tool);
            }
            else
            {
                BuildSpray(kit, tool, slot.Id - 10);
            }

            controller.mg_instrument[slot.Id] = tool;
        }

        return controller;
    }

    /// <summary>
    /// The trail a path-tracking tool draws behind the pointer, off until a stroke has two points, with room for its
    /// longest trail (one point past the cap) made now rather than mid-stroke.
    /// </summary>
    private static EdgeCollider2D Trail(SceneObject tool, int cap = ToolTrail.LongCap)
    {
        var edge = tool.AddComponent<EdgeCollider2D>();
        edge.Enabled = false;
        edge.Reserve(cap + 1);
        return edge;
    }

    /// <summary>A tool whose component moves no picture: the picture follows the finger by itself.</summary>
    private static SceneObject FollowingPicture(SceneKit kit, SceneObject tool, string name, string path, float scale, Vector2 offset = default)
    {
        var picture = kit.Picture(name, tool.Transform, path, Parked.X, Parked.Y, 0f, scale).SceneObject;
        picture.AddComponent<PointerFollower>().Offset = offset;
        picture.AddComponent<ToolRest>();
        return picture;
    }

    private static void BuildShampoo(SceneKit kit, SceneObject tool)
    {
        tool.AddComponent<C_Shampoo>();
        // the bottle hangs upside down just above the finger, pump first, so the foam it leaves stays in sight
        var bottle = FollowingPicture(kit, tool, "Bottle", "Tools/Shampoo/Table", 0.7f * InHand, ShampooBottleOffset);
        bottle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, ShampooBottleTurn);
    }

    /// <summary>A part the tool moves to the finger, which goes back to where it is now each time the tool is picked.</summary>
    private static T Resting<T>(T part)
        where T : Component
    {
        part.SceneObject.AddComponent<ToolRest>();
        return part;
    }

    private static void BuildTowel(SceneKit kit, SceneObject tool)
    {
        var towel = tool.AddComponent<C_Towel>();
        towel.e_dge = Trail(tool, ToolTrail.ShortCap);
        FollowingPicture(kit, tool, "Cloth", "Tools/Towel/Table", 0.75f);
    }

    private static void BuildComb(SceneKit kit, SceneObject tool)
    {
        var comb = tool.AddComponent<C_Combo>();
        comb.e_dge = Trail(tool, ToolTrail.ShortCap);
        FollowingPicture(kit, tool, "Teeth", "Tools/Comb/Table", 0.7f * InHand);
    }

    private static void BuildShower(SceneKit kit, SceneObject tool)
    {
        // the pointer holds the top of the head, which hangs below it in sight and out of sight once parked; the
        // water lands below its face
        tool.Transform.LocalPosition = new Vector3(ShowerParked, 0f);
        tool.AddComponent<ToolRest>();
        kit.Picture("Head", tool.Transform, "Tools/Shower/Work", 0.025f, -0.1f, 0f, 0.8f);
        var reach = tool.AddComponent<CircleCollider2D>();
        reach.Radius = ShowerReach;
        reach.Offset = ShowerReachAt;
        // a fan of 20 to 40 drops and streaks in a cone below the head
        var water = Emitter(kit, tool.Transform, "Water", "Particles/WaterDrop", new Vector2(0f, -0.085f));
        water.DirectionAngle = 180f;
        water.SpreadAngle = 70f;
        water.SpawnRadius = 0.035f;
        water.StartSpeed = 1.0f;
        water.SpeedVariation = 0.3f;
        water.Gravity = new Vector2(0f, -1.4f);
        water.Rate = 80f;
        water.Lifetime = 0.4f;
        water.StartSize = 0.045f;
        water.SizeVariation = 0.3f;
        water.StartColor = Color.FromBytes(120, 185, 255);
        water.AlphaOverLife = Curve.Smooth((0f, 1f), (0.75f, 0.95f), (1f, 0f));
        var shower = tool.AddComponent<C_Shower>();
        shower.mt_trans = tool.Transform;
        shower.mg_particle = water;
    }

    private static void BuildHairdryer(SceneKit kit, SceneObject tool)
    {
        tool.Transform.LocalPosition = new Vector3(Parked, 0f);
        tool.AddComponent<ToolRest>();
        // the dryer turns about the pointer, which holds its barrel, so that the nozzle and the air face the head;
        // it waits pointing up
        var aim = kit.Object("Aim", tool.Transform);
        aim.Transform.LocalAngle = 180f;
        // the grip turns the picture over along the nozzle's line whenever the dryer is left of the head
        var grip = kit.Object("Grip", aim.Transform, DryerNozzle.X);
        var dryer = kit.Picture("Dryer", grip.Transform, "Tools/Hairdryer/Work", 0f, DryerNozzle.Y, 0f, 0.8f);
        dryer.Transform.LocalAngle = 90f;
        var blower = tool.AddComponent<C_Hairdryer>();
        grip.AddComponent<HairdryerGrip>();
        var air = Emitter(kit, aim.Transform, "Air", "Particles/AirPuff", DryerNozzle);
        air.DirectionAngle = 180f;
        air.SpreadAngle = 24f;
        air.SpawnRadius = 0.012f;
        air.StartSpeed = 1.1f;
        air.SpeedVariation = 0.25f;
        air.Rate = 80f;
        air.Lifetime = 0.38f;
        air.StartSize = 0.07f;
        air.SizeVariation = 0.3f;
        air.StartColor = Color.FromBytes(255, 196, 130);
        air.SizeOverLife = Curve.Smooth((0f, 0.7f), (1f, 2.6f));
        air.AlphaOverLife = Curve.Smooth((0f, 1f), (0.6f, 0.85f), (1f, 0f));
        blower.mt_transParticle = aim.Transform;
        blower.mp_particle = air;
    }

    private static void BuildScissors(SceneKit kit, SceneObject tool)
    {
        var scissors = tool.AddComponent<C_Scissors>();
        scissors.e_dge = Trail(tool);
        var blades = Resting(kit.Picture("Blades", tool.Transform, "Tools/Scissors/Open", Parked.X, Parked.Y, 0f, 0.8f));
        scissors.mt_trans = blades.Transform;
        var snippets = Resting(Emitter(kit, tool.Transform, "Snippets", "Particles/HairSnippet", Parked));
        // cut hair springs out sideways from the blades and falls
        snippets.DirectionAngle = 180f;
        snippets.SpreadAngle = 160f;
        snippets.StartSpeed = 0.35f;
        snippets.SpeedVariation = 0.5f;
        snippets.Gravity = new Vector2(0f, -1.8f);
        snippets.Rate = 22f;
        snippets.Lifetime = 0.75f;
        snippets.StartSize = 0.045f;
        snippets.SizeVariation = 0.3f;
        snippets.AlphaOverLife = Curve.Smooth((0f, 1f), (0.7f, 1f), (1f, 0f));
        scissors.mp_particle = snippets;
        scissors.mt_transParticle = snippets.Transform;
        var snipping = blades.SceneObject.AddComponent<SnippingBlades>();
        snipping.Picture = blades;
        snipping.CutHair = snippets;
        snipping.Open = blades.Sprite;
        snipping.Closed = kit.Sprite("Tools/Scissors/Closed");
    }

    private static void BuildGrower(SceneKit kit, SceneObject tool)
    {
        var grower = tool.AddComponent<C_HairExtensions>();
        grower.e_dge = Trail(tool);
        // the tool carries this to the pointer on the camera's own plane; the wand and its sparkles hang back from
        // there at the tools' depth, in front of the hair and behind the corner buttons and the fades
        var carried = kit.Object("Wand", tool.Transform, Parked.X, Parked.Y);
        carried.AddComponent<ToolRest>();
        var depth = Depth.WorkingTools - kit.Engine.Camera.Position.Z;
        var sparkles = Emitter(kit, carried.Transform, "Sparkles", "Particles/Sparkle", Vector2.Zero);
        sparkles.Transform.LocalPosition = new Vector3(0f, 0f, depth);
        sparkles.SpreadAngle = 360f;
        sparkles.StartSpeed = 0.25f;
        sparkles.Rate = 24f;
        sparkles.Lifetime = 0.7f;
        sparkles.StartSize = 0.05f;
        sparkles.StartColor = Color.FromBytes(255, 240, 150);
        kit.Picture("Picture", carried.Transform, "Tools/Grower/Work", 0f, 0f, depth - 0.01f, 0.8f * InHand);
        grower.mp_particle = sparkles;
        grower.mt_transParticle = carried.Transform;
    }

    private static void BuildCurler(SceneKit kit, SceneObject tool, string picture, int style)
    {
        var plaice = tool.AddComponent<C_Plaice>();
        plaice.e_dge = Trail(tool);
        plaice.m_idPlase = style;
        var curler = Resting(kit.Picture("Curler", tool.Transform, picture, Parked.X, Parked.Y, 0f, 0.8f * InHand));
        // steam puffs rise from the hot barrel
        var puffs = Emitter(kit, curler.Transform, "Puffs", "Particles/AirPuff", new Vector2(0f, -0.08f));
        puffs.SpreadAngle = 70f;
        puffs.SpawnRadius = 0.02f;
        puffs.StartSpeed = 0.22f;
        puffs.SpeedVariation = 0.4f;
        puffs.Gravity = new Vector2(0f, 0.2f);
        puffs.Rate = 20f;
        puffs.Lifetime = 0.7f;
        puffs.StartSize = 0.06f;
        puffs.SizeVariation = 0.3f;
        puffs.SizeOverLife = Curve.Smooth((0f, 0.5f), (1f, 1.8f));
        puffs.AlphaOverLife = Curve.Smooth((0f, 0.95f), (0.6f, 0.7f), (1f, 0f));
        plaice.mp_particle = puffs;
        plaice.mt_trans = curler.Transform;
    }

    private static void BuildSpray(SceneKit kit, SceneObject tool, int color)
    {
        var spray = tool.AddComponent<C_HairColor>();
        spray.e_dge = Trail(tool);
        spray.m_idColor = color;
        var can = Resting(kit.Picture("Can", tool.Transform, $"Tools/Spray/Work_{color}", Parked.X, Parked.Y, 0f, SprayScale));
        // the mist leaves the nozzle, which the pointer holds, up and out to the can's left toward the hair above the
        // finger, and fades within a short reach, so it never drifts over the face
        var mist = Emitter(kit, can.Transform, "Mist", "Particles/Mist", new Vector2(-0.02f, 0.01f));
        mist.DirectionAngle = 40f;
        mist.SpreadAngle = 36f;
        mist.SpawnRadius = 0.01f;
        mist.StartSpeed = 0.5f;
        mist.SpeedVariation = 0.3f;
        mist.Rate = 70f;
        mist.Lifetime = 0.3f;
        mist.StartSize = 0.1f;
        mist.SizeVariation = 0.3f;
        mist.SizeOverLife = Curve.Smooth((0f, 0.6f), (1f, 2.2f));
        var strength = MistStrength[color % MistStrength.Length];
        mist.AlphaOverLife = Curve.Smooth((0f, 0.9f * strength), (0.35f, 0.7f * strength), (1f, 0f));
        spray.mp_particle = mist;
        spray.mt_trans = can.Transform;
    }

    private static ParticleEmitter Emitter(SceneKit kit, Transform parent, string name, string sprite, Vector2 at)
    {
        var emitter = kit.Object(name, parent, at.X, at.Y, -0.02f).AddComponent<ParticleEmitter>();
        emitter.Sprite = kit.Sprite(sprite);
        emitter.Emitting = false;
        return emitter;
    }
}
