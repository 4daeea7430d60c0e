
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Menu;

namespace CritterCurls.Scenes.Game;

/// <summary>The menu: its meadow, twelve animal icons in three rows of two per page, and the two paging arrows.</summary>
internal static class MenuLayout
{
    private static readonly float[] Rows = { 0.48f, 0.05f, -0.38f };
    private const float IconScale = 0.88f;
    // the arrows stand on the meadow, clear of the bottom edge where a thumb rests
    private const float ArrowRow = -0.7f;
    private const float ArrowShown = 0.32f;
    private const float ArrowHidden = 0.95f;

    /// <summary>The two page dots between the arrows, each this far from the middle.</summary>
    private const float DotGap = 0.055f;
    private const float DotScale = 0.9f;

    /// <summary>Which icon carries each page's dots, and where that page's lit dot stands.</summary>
    private static readonly (int Icon, float X)[] LitDots = { (4, -DotGap), (10, DotGap) };

    public static void Build(SceneKit kit)
    {
        var menu = kit.Object("Menu", null).AddComponent<C_Meny>();
        menu.mg_bg = kit.Picture("Background", menu.Transform, "Menu/Background", 0f, 0f, Depth.MenuBackground).SceneObject;
        menu.c_icon = Enumerable.Range(0, 12).Select(i => Icon(kit, menu.Transform, i)).ToArray();
        PageDots(kit, menu);
        // the left arrow leads to page -1, so it stands at the right and points onward; the right one mirrors it
        menu.c_arrowMenyLeft = Arrow(kit, menu.Transform, "ArrowToPage2", side: 1, direction: -1);
        menu.c_arrowMenyRight = Arrow(kit, menu.Transform, "ArrowToPage1", side: -1, direction: 1);
    }

    /// <summary>
    /// Each page's pair of dots, the page's own lit, rides on its lower left icon: it slides in and out with the page
    /// and waits off the screen with it in the salon.
    /// </summary>
    private static void PageDots(SceneKit kit, C_Meny menu)
    {
        foreach (var (index, lit) in LitDots)
        {
            var icon = menu.c_icon[index].Transform;
            var shown = new System.Numerics.Vector2(index % 2 == 0 ? MenuPositions.LeftColumn : MenuPositions.RightColumn, Rows[index % 6 / 2]);
            kit.Picture("PageLit", icon, "Menu/Dots/On", lit - shown.X, ArrowRow - shown.Y, -0.005f, DotScale);
            kit.Picture("PageDim", icon, "Menu/Dots/Off", -lit - shown.X, ArrowRow - shown.Y, -0.005f, DotScale);
        }
    }

    private static C_Icon Icon(SceneKit kit, Transform parent, int index)
    {
        var page1 = index < 6;
        var leftColumn = index % 2 == 0;
        // page 1 waits parked to the left and slides in; page -1 waits parked to the right
        var start = MenuPositions.Parked(page1, leftColumn);
        var pressable = kit.Pressable($"Icon_{index}", parent, $"Menu/Icons/Icon_{index}", start, Rows[index % 6 / 2], Depth.MenuIcons, IconScale, margin: 0.95f);
        var icon = pressable.AddComponent<C_Icon>();
        icon.e_enum = E_UIEnum.Player_0 + index;
        icon.m_startPos = start;
        icon.ac_xMuve = Curve.Ease(start, start);
        return icon;
    }

    private static C_ArrowMeny Arrow(SceneKit kit, Transform parent, string name, int side, int direction)
    {
        var button = kit.Pressable(name, parent, "Menu/Arrow/Button", side * ArrowHidden, ArrowRow, Depth.MenuIcons, 0.75f);
        var inner = kit.Picture("Inner", button.Transform, "Menu/Arrow/Inner", 0f, 0f, -0.01f, 0.75f);
        inner.Transform.LocalScale = new System.Numerics.Vector3(side * 0.75f, 0.75f, 1f);
        var arrow = button.AddComponent<C_ArrowMeny>();
        arrow.mt_transArrow = inner.Transform;
        arrow.ac_xMuve = Curves.Springy(side * ArrowHidden, side * ArrowShown, 0.1f);
        arrow.ac_xMuveWait = Curve.Smooth((0f, 0f), (0.35f, side * 0.035f), (0.7f, 0f), (1f, 0f));
        arrow.m_direction = direction;
        return arrow;
    }
}
