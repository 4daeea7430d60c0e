using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Tools;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The tool table: a strip along the bottom band that scrolls over seven pages, one tool holder per page, a button for
/// each tool (its picture over a shadow), the two arrows at the screen's edges and the marks that measure the travel.
/// The first four pages hold the tools, one activity a page; the last three stay free for the decorations.
/// </summary>
internal static class TableLayout
{
    /// <summary>World height of the strip's top edge: the swipe band lies below it.</summary>
    private const float Top = C_MuveBG.SwipeBand;

    /// <summary>One page is as wide as the widest screen allowed, so a page never shows its neighbours.</summary>
    private const float PageStep = 2f * ViewportLayout.MaxAspect;

    /// <summary>The wall travels this far over the six page steps: from the big mirror towards the small one.</summary>
    private const float WallTravel = 1.29f;

    // the strip covers the screen from the start slide's offset (2.5) to the last page, at the widest screen
    private const float StripFrom = -3.4f;
    private const float StripTo = 6f * PageStep + ViewportLayout.MaxAspect + 0.2f;

    private const float BigButton = 0.26f;
    private const float SmallButton = 0.19f;
    private const float OneRow = -0.2f;
    private const float UpperRow = -0.105f;
    private const float LowerRow = -0.3f;
    private const float PictureSize = 170f / Sprite.DefaultPixelsPerUnit;

    /// <summary>The tool pictures have a clear margin around the tool: drawn a little larger than the press area.</summary>
    private const float PictureOverButton = 1.3f;

    private const float ArrowHeight = -0.48f - Top;
    private const float ArrowShown = 0.11f;
    private const float ArrowHidden = -0.16f;
    private const float ArrowScale = 0.95f;

    /// <summary>
    /// One row per table slot: page, tool id, table picture, shadow, working object (a child of the tools root, built
    /// by <see cref="ToolLayout"/>), and where the button sits on its page (x, y from the strip's top) and how wide.
    /// </summary>
    internal static readonly (int Page, int Id, string Picture, string Shadow, string Working, float X, float Y, float Size)[] Slots =
    {
        // washing
        (0, 0, "Tools/Shampoo/Table", "Tools/Shampoo/Shadow", "Shampoo", -0.17f, OneRow, BigButton),
        (0, 1, "Tools/Shower/Table", "Tools/Shower/Shadow", "Shower", 0.17f, OneRow, BigButton),
        // drying and combing
        (-1, 2, "Tools/Towel/Table", "Tools/Towel/Shadow", "Towel", -0.3f, OneRow, BigButton),
        (-1, 4, "Tools/Hairdryer/Table", "Tools/Hairdryer/Shadow", "Hairdryer", 0f, OneRow, BigButton),
        (-1, 3, "Tools/Comb/Table", "Tools/Comb/Shadow", "Comb", 0.3f, OneRow, BigButton),
        // cutting and growing above, the three curling tools below
        (-2, 5, "Tools/Scissors/Table", "Tools/Scissors/Shadow", "Scissors", -0.1f, UpperRow, SmallButton),
        (-2, 6, "Tools/Grower/Table", "Tools/Grower/Shadow", "Grower", 0.1f, UpperRow, SmallButton),
        (-2, 7, "Tools/CurlerStraight/Table", "Tools/CurlerStraight/Shadow", "CurlerStraight", -0.2f, LowerRow, SmallButton),
        (-2, 8, "Tools/CurlerTight/Table", "Tools/CurlerTight/Shadow", "CurlerTight", 0f, LowerRow, SmallButton),
        (-2, 9, "Tools/CurlerWave/Table", "Tools/CurlerWave/Shadow", "CurlerWave", 0.2f, LowerRow, SmallButton),
        // colouring: one spray per hair colour
        (-3, 10, "Tools/Spray/Table_0", "Tools/Spray/Shadow", "Spray_0", -0.3f, UpperRow, SmallButton),
        (-3, 11, "Tools/Spray/Table_1", "Tools/Spray/Shadow", "Spray_1", -0.1f, UpperRow, SmallButton),
        (-3, 12, "Tools/Spray/Table_2", "Tools/Spray/Shadow", "Spray_2", 0.1f, UpperRow, SmallButton),
        (-3, 13, "Tools/Spray/Table_3", "Tools/Spray/Shadow", "Spray_3", 0.3f, UpperRow, SmallButton),
        (-3, 14, "Tools/Spray/Table_4", "Tools/Spray/Shadow", "Spray_4", -0.3f, LowerRow, SmallButton),
        (-3, 15, "Tools/Spray/Table_5", "Tools/Spray/Shadow", "Spray_5", -0.1f, LowerRow, SmallButton),
        (-3, 16, "Tools/Spray/Table_6", "Tools/Spray/Shadow", "Spray_6", 0.1f, LowerRow, SmallButton),
        (-3, 17, "Tools/Spray/Table_7", "Tools/Spray/Shadow", "Spray_7", 0.3f, LowerRow, SmallButton),
    };

    /// <summary>Builds the table under the salon's centre and wires it to the wall that scrolls with it.</summary>
    public static C_MuveBG Build(SceneKit kit, Transform view, Transform wall)
    {
        var table = kit.Object("Table", view, 0f, Top, Depth.Table);
        var scroll = table.AddComponent<C_MuveBG>();
        scroll.mt_tableTrans = table.Transform;
        scroll.mt_bgTrans = wall;
        scroll.ac_muveBG = Curve.Ease(0f, 0f);
        scroll.ac_muveTable = Curve.Ease(0f, 0f);
        BuildStrip(kit, table.Transform);

        scroll.mt_instrument = Enumerable.Range(0, -C_MuveBG.LastPage + 1)
            .Select(k => kit.Object($"Page_{-k}", table.Transform, k * PageStep).Transform)
            .ToArray();
        foreach (var slot in Slots)
        {
            Button(kit, scroll.mt_instrument[-slot.Page], slot);
        }

        scroll.mt_targetMuve = Marks(kit, view);
        scroll.c_buttonBGMuveLeft = Arrow(kit, view, "ArrowLeft", side: -1, direction: 1);
        scroll.c_buttonBGMuveRight = Arrow(kit, view, "ArrowRight", side: 1, direction: -1);
        return scroll;
    }

    private static void BuildStrip(SceneKit kit, Transform table)
    {
        var strip = kit.Sprite("Table/Strip");
        var width = strip?.WorldSize.X ?? 1.125f;
        var copies = (int)MathF.Ceiling((StripTo - StripFrom) / width);
        for (var i = 0; i < copies; i++)
        {
            kit.Picture($"Strip_{i}", table, "Table/Strip", StripFrom + (i + 0.5f) * width, 0f, 0.05f);
        }
    }

    private static void Button(SceneKit kit, Transform page, (int Page, int Id, string Picture, string Shadow, string Working, float X, float Y, float Size) slot)
    {
        var scale = slot.Size * PictureOverButton / PictureSize;
        var button = kit.Object($"Button_{slot.Working}", page, slot.X, slot.Y, -0.05f);
        var box = button.AddComponent<BoxCollider>();
        box.Size = new Vector3(slot.Size, slot.Size, 0.01f);

        var shadow = kit.Object("Shadow", button.Transform, 0f, -0.36f * slot.Size, -0.01f);
        kit.Picture("Picture", shadow.Transform, slot.Shadow, scale: scale);
        var picture = kit.Picture("Tool", button.Transform, slot.Picture, 0f, 0f, -0.02f, scale);

        var component = button.AddComponent<C_InstrumentButton>();
        component.m_idInstrumet = slot.Id;
        component.mt_tarns = picture.Transform;
        component.mt_transShadow = shadow.Transform;
    }

    /// <summary>
    /// [0] the screen's bottom-right corner, placed at each game start; [1] and [2] hang from it at the wall's and the
    /// table's travel, so every screen shape gets the same steps.
    /// </summary>
    private static Transform[] Marks(SceneKit kit, Transform view)
    {
        var corner = kit.Object("ScreenCorner", view);
        var wall = kit.Object("WallTravel", corner.Transform, WallTravel);
        var table = kit.Object("TableTravel", corner.Transform, 6f * PageStep);
        return new[] { corner.Transform, wall.Transform, table.Transform };
    }

    /// <summary>An arrow at one screen edge, sliding in from beyond it; the left one scrolls back (1), the right one on (-1).</summary>
    private static C_ButtonBGMuve Arrow(SceneKit kit, Transform view, string name, int side, int direction)
    {
        var edge = kit.Object(name + "Edge", view, 0f, Top + ArrowHeight, Depth.Table - 0.4f);
        EdgeOffset.Follow(edge, side);
        var hidden = -side * ArrowHidden;
        var shown = -side * ArrowShown;
        var button = kit.Pressable(name, edge.Transform, "UI/TableArrow/Button", hidden, 0f, 0f, ArrowScale, margin: 1f);
        var arrow = kit.Picture("Arrow", button.Transform, "UI/TableArrow/Arrow", 0f, 0f, -0.01f, ArrowScale);
        // the arrow picture points right: the left button's arrow is mirrored
        arrow.Transform.LocalScale = new Vector3(side * ArrowScale, ArrowScale, 1f);
        arrow.SortingOrder = 1;
        var component = button.AddComponent<C_ButtonBGMuve>();
        component.mt_trans = button.Transform;
        component.mt_transArrow = arrow.Transform;
        component._direction = direction;
        component.ac_muve = Curves.Springy(hidden, shown, 0.12f);
        component.ac_wait = Curve.Smooth((0f, 0f), (0.3f, side * 0.03f), (0.6f, 0f), (1f, 0f));
        return component;
    }
}
