using System.Numerics;
using CritterCurls.Engine;
using CritterCurls.Game;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// A full head of hair on an animal's crown: a back row behind the head, a middle row and a fringe in front, each lock
/// under its own pivot at its root, fanned outward, with a trigger box tagged "Hair". Every animal has a look of its
/// own: a main style and colour with a few accent locks.
/// </summary>
internal static class HairLayout
{
    private const float LockWidth = 0.08f;
    private const float LockHeight = 168f / Sprite.DefaultPixelsPerUnit;

    /// <summary>Per animal: main style, main colour, accent style, accent colour (styles 0 straight, 1 curls, 2 waves).</summary>
    private static readonly (int Style, int Color, int AccentStyle, int AccentColor)[] Looks =
    {
        (0, 2, 0, 4), // zebra: a black crest with pink streaks
        (2, 3, 1, 1), // giraffe: ginger waves, blonde curls
        (1, 3, 2, 2), // tiger: ginger curls, black waves
        (2, 4, 1, 7), // elephant: pink waves, purple curls
        (1, 0, 2, 1), // cow: brown curls, blonde waves
        (2, 0, 0, 3), // bear: brown waves, ginger straight
        (1, 7, 2, 5), // hippo: purple curls, blue waves
        (0, 1, 1, 3), // leo: blonde straight, ginger curls
        (1, 1, 1, 4), // llama: a blonde fluff with pink curls
        (0, 6, 0, 5), // parrot: a green crest with blue feathers
        (2, 3, 2, 0), // lion: a ginger mane with brown waves
        (0, 4, 2, 7), // pig: pink straight, purple waves
    };

    /// <summary>
    /// Rows of locks: their lift on the crown, how wide they spread, how many more than the crown's row count, their
    /// length, how far they fan out at the sides, and their depth from the fringe (0, just in front of the forward
    /// marker) to the back (1, just behind the centre marker).
    /// </summary>
    private static readonly (string Name, float Lift, float Spread, int Extra, float Length, float Fan, float Depth)[] Rows =
    {
        ("Back", 0.045f, 1.1f, 2, 1.05f, 30f, 1f),
        ("Middle", 0f, 1f, 1, 0.95f, 30f, 0.5f),
        ("Fringe", -0.04f, 0.85f, 0, 0.75f, 38f, 0f),
    };

    public static void Build(SceneKit kit, AnimalRig rig, Transform figure, IReadOnlyDictionary<string, Transform> parts, int index, C_HairController controller)
    {
        var area = rig.HairArea;
        var head = parts.TryGetValue("Head", out var found) ? found : figure;
        var headAt = rig.FigurePosition("Head");
        var crown = new Vector3(area.Center[0], area.Center[1], 0f) - headAt;
        var look = Looks[index];
        var perRow = Math.Max(area.LocksPerRow, 7);

        AddMarkers(kit, controller, head, crown with { Z = area.FrontZ - headAt.Z }, area.CentreZ - headAt.Z);

        var locks = new List<C_Hair>();
        var serial = 0;
        foreach (var row in Rows)
        {
            var count = perRow + row.Extra;
            var z = float.Lerp(area.FrontZ - 0.003f, area.CentreZ + 0.003f, row.Depth) - headAt.Z;
            for (var i = 0; i < count; i++)
            {
                var across = count == 1 ? 0f : i / (count - 1f) * 2f - 1f;
                var accent = (serial * 7 + index) % 4 == 0;
                var x = crown.X + across * area.HalfWidth * row.Spread;
                var y = crown.Y + row.Lift - across * across * area.HalfHeight;
                locks.Add(Lock(kit, head, new Vector3(x, y, z), row, across, serial, accent ? (look.AccentStyle, look.AccentColor) : (look.Style, look.Color)));
                serial++;
            }
        }

        SetLocks(controller, index, locks.ToArray());
    }

    /// <summary>
    /// An animal whose layout could not be read still gets its two depth markers and an empty head of hair, so the
    /// controller's tables keep one entry per animal.
    /// </summary>
    public static void BuildBald(SceneKit kit, Transform figure, int index, C_HairController controller)
    {
        AddMarkers(kit, controller, figure, new Vector3(0f, 1f, -0.012f), -0.006f);
        SetLocks(controller, index, Array.Empty<C_Hair>());
    }

    private static void AddMarkers(SceneKit kit, C_HairController controller, Transform parent, Vector3 forwardAt, float centreZ)
    {
        var forward = kit.Object("HairFront", parent, forwardAt.X, forwardAt.Y, forwardAt.Z).Transform;
        var centre = kit.Object("HairCentre", parent, forwardAt.X, forwardAt.Y, centreZ).Transform;
        controller.m_forvardHair = Append(controller.m_forvardHair, forward);
        controller.m_centrHair = Append(controller.m_centrHair, centre);
    }

    private static C_Hair Lock(SceneKit kit, Transform head, Vector3 root, (string Name, float Lift, float Spread, int Extra, float Length, float Fan, float Depth) row, float across, int serial, (int Style, int Color) look)
    {
        var pivot = kit.Object($"{row.Name}Pivot_{serial}", head, root.X, root.Y, root.Z);
        // locks fan outward from the middle of the crown
        pivot.Transform.LocalAngle = -across * row.Fan;
        var length = row.Length * (0.92f + 0.16f * ((serial * 37 % 11) / 10f));
        pivot.Transform.LocalScale = new Vector3(1f, length, 1f);

        var variant = serial * 5 % 3;
        var renderer = kit.Picture($"Lock_{serial}", pivot.Transform, C_Sprite.HairPath(look.Style, look.Color, variant));
        renderer.SceneObject.Tag = "Hair";
        var box = renderer.SceneObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(LockWidth, LockHeight);
        box.Offset = new Vector2(0f, LockHeight / 2f);
        return renderer.SceneObject.AddComponent<C_Hair>();
    }

    private static T[] Append<T>(T[] items, T item) => items.Append(item).ToArray();

    private static void SetLocks(C_HairController controller, int index, C_Hair[] locks)
    {
        switch (index)
        {
            case 0: controller.c_hairZebra = locks; break;
            case 1: controller.c_hairGiraffe = locks; break;
            case 2: controller.c_hairTiger = locks; break;
            case 3: controller.c_hairElephant = locks; break;
            case 4: controller.c_hairCow = locks; break;
            case 5: controller.c_hairBear = locks; break;
            case 6: controller.c_hairHippo = locks; break;
            case 7: controller.c_hairLeo = locks; break;
            case 8: controller.c_hairLama = locks; break;
            case 9: controller.c_hairParrot = locks; break;
            case 10: controller.c_hairLion = locks; break;
            default: controller.c_hairPig = locks; break;
        }
    }
}
