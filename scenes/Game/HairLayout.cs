using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Hair;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// An animal's head of hair as its rig lays it out, lock by lock: each lock under its own pivot at its root on the head,
/// turned and as long as the rig says, with a trigger box tagged "Hair" along the stretch of it the rig names, between
/// the animal's two depth markers.
/// </summary>
internal static class HairLayout
{
    private const float LockWidth = 0.08f;
    private const float LockHeight = 168f / Sprite.DefaultPixelsPerUnit;

    public static void Build(SceneKit kit, AnimalRig rig, Transform figure, IReadOnlyDictionary<string, Transform> parts, int index, C_HairController controller)
    {
        var area = rig.HairArea;
        var head = parts.TryGetValue("Head", out var found) ? found : figure;
        var headAt = rig.FigurePosition("Head");
        var crown = new Vector3(area.Center[0], area.Center[1], 0f) - headAt;
        AddMarkers(kit, controller, head, crown with { Z = area.FrontZ - headAt.Z }, area.CentreZ - headAt.Z);
        var locks = rig.HairLocks.Select((hair, serial) => Lock(kit, head, hair, serial)).ToArray();
        SetLocks(controller, index, locks);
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

    private static C_Hair Lock(SceneKit kit, Transform head, RigLock hair, int serial)
    {
        var names = hair.Names ??= new LockNames($"{hair.Row}Pivot_{serial}", $"Lock_{serial}", C_Sprite.HairPath(hair.Style, hair.Color, hair.Variant));
        var pivot = kit.Object(names.Pivot, head, hair.Position[0], hair.Position[1], hair.Z);
        pivot.Transform.LocalAngle = hair.Angle;
        // the scene gives a lock's length as its pivot's y scale; activation moves it onto the lock
        pivot.Transform.LocalScale = new Vector3(1f, hair.Length, 1f);
        var renderer = kit.Picture(names.Lock, pivot.Transform, names.Picture);
        renderer.SceneObject.Tag = "Hair";
        var (from, to) = hair.Reach.Length >= 2 ? (hair.Reach[0], hair.Reach[1]) : (0f, 1f);
        var box = renderer.SceneObject.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(LockWidth, LockHeight * Math.Max(0f, to - from));
        box.Offset = new Vector2(0f, LockHeight * (from + to) / 2f);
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
