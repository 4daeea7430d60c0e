using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Salon;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The fifteen decorations on the table's last three pages (trappings, glasses, hats: three above, two below), and
/// where each animal wears them, read from the anchors of its rig.
/// </summary>
internal static class DressLayout
{
    /// <summary>The table shows every animal's decorations with this animal's pictures, made small.</summary>
    private const string TableLookAnimal = "Bear";

    private static readonly Vector2 Slot = new(0.26f, 0.16f);
    /// <summary>In front of the strip, as the tool buttons are.</summary>
    private const float OnPage = -0.05f;
    // the foam's lead over the animal's stage, and a little more
    private const float WornInFrontOfFoam = Depth.Stage - Depth.Foam + 0.05f;

    /// <summary>Places on a page, from the strip's top edge: three in the upper row, two in the lower.</summary>
    private static readonly Vector2[] Places =
    {
        new(-0.3f, -0.11f), new(0f, -0.11f), new(0.3f, -0.11f), new(-0.15f, -0.29f), new(0.15f, -0.29f),
    };

    /// <summary>Each kind's page and the name of its folder and pictures.</summary>
    private static readonly (int Page, string Name)[] Kinds = { (-4, "Trappings"), (-5, "Glasses"), (-6, "Hats") };

    /// <summary>The pictures the table shows the decorations with, for decoding ahead of the scene.</summary>
    public static IEnumerable<string> TableLookPaths =>
        Kinds.SelectMany(kind => Enumerable.Range(0, 5).Select(k => TableLookPath(kind.Name, k)));

    private static readonly HashSet<string> TableLooks = TableLookPaths.ToHashSet(StringComparer.Ordinal);

    /// <summary>Whether the table shows a decoration with <paramref name="picture"/>: such pictures stay for every game.</summary>
    public static bool IsTableLook(string picture) => TableLooks.Contains(picture);

    public static void Build(SceneKit kit, Transform view, Transform[] pages, C_Player[] animals, RigAnchors[] anchors)
    {
        var dress = kit.Object("Dress", view).AddComponent<C_DecorInit>();
        dress.c_decor = Kinds.SelectMany(kind => Enumerable.Range(0, 5).Select(k => Decoration(kit, pages[-kind.Page], kind, k))).ToArray();

        // a part the figure lacks (its rig unreadable) gives the kind a place of its own on the animal, never a shared one
        Transform Part(int animal, RigAnchor anchor, string kind) =>
            Below(animals[animal].Transform, anchor.Parent) ?? kit.Object(kind + "Place", animals[animal].Transform).Transform;
        dress.mt_trappingsParent = anchors.Select((a, i) => Part(i, a.Trappings!, "Trappings")).ToArray();
        // glasses have no place table: they sit at the origin of a mark on the eyes
        dress.mt_glassesParent = anchors.Select((a, i) => kit.Object("GlassesPlace", Below(animals[i].Transform, a.Glasses!.Parent) ?? animals[i].Transform, a.Glasses.Local.X, a.Glasses.Local.Y, Worn(a.Glasses).Z).Transform).ToArray();
        dress.mt_hatsParent = anchors.Select((a, i) => Part(i, a.Hat!, "Hats")).ToArray();
        // every hat (and every trapping) of an animal hangs from the same point: the pictures' pivots fit them there
        var hats = anchors.Select(a => Worn(a.Hat!)).ToArray();
        var trappings = anchors.Select(a => Worn(a.Trappings!)).ToArray();
        dress.m_hats_0 = dress.m_hats_1 = dress.m_hats_2 = dress.m_hats_3 = dress.m_hats_4 = hats;
        dress.m_trappings_0 = dress.m_trappings_1 = dress.m_trappings_2 = dress.m_trappings_3 = dress.m_trappings_4 = trappings;
    }

    /// <summary>
    /// Where a decoration is worn: the rig's place, brought forward past the shampoo foam, so foam on the hair never
    /// covers a hat, glasses or a necklace.
    /// </summary>
    private static Vector3 Worn(RigAnchor anchor) => anchor.Local - new Vector3(0f, 0f, WornInFrontOfFoam);

    /// <summary>The part of a figure with the given name, at any depth below it.</summary>
    internal static Transform? Below(Transform figure, string name)
    {
        for (var i = 0; i < figure.ChildCount; i++)
        {
            var child = figure.GetChild(i);
            if (child.Name == name)
            {
                return child;
            }

            if (Below(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    private static C_Decor Decoration(SceneKit kit, Transform page, (int Page, string Name) kind, int k)
    {
        var place = Places[k];
        var decor = kit.Object($"{kind.Name}_{k}", page, place.X, place.Y, OnPage);
        decor.AddComponent<SpriteRenderer>().Sprite = TableLook(kit.Sprite(TableLookPath(kind.Name, k)));
        decor.AddComponent<BoxCollider>().Size = new Vector3(Slot, 0.01f);
        decor.AddComponent<PictureGrip>();
        return decor.AddComponent<C_Decor>();
    }

    private static string TableLookPath(string kind, int k) => $"Decor/{kind}/{TableLookAnimal}/{kind}_{k}";

    /// <summary>The picture shrunk to fit a table slot, centred on its place.</summary>
    private static Sprite? TableLook(Sprite? worn)
    {
        if (worn is null)
        {
            return null;
        }

        var size = worn.WorldSize;
        var shrink = MathF.Min(1f, MathF.Min(Slot.X / size.X, Slot.Y / size.Y));
        return Sprite.Create(worn.Texture, worn.Rect, new Vector2(0.5f), worn.PixelsPerUnit / shrink, worn.Name + " (table)");
    }
}
