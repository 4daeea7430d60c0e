
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Album;
using CritterCurls.Game.Core;

namespace CritterCurls.Scenes.Game;

/// <summary>
/// The corner buttons: quit on the left and rate and site on the right while the menu shows; home on the left and
/// photo on the right during play, undo beside home; the album's picture book at the top in the middle of the menu. Each group hangs under an edge anchor and
/// drops in from above the screen.
/// </summary>
internal static class CornerButtonsLayout
{
    private const float Row = 0.86f;
    private const float Hidden = 1.2f;
    private const float Inset = 0.13f;
    private const float Spacing = 0.23f;
    private const float Scale = 0.8f;

    private static readonly (string Name, string Sprite, E_UIEnum Id, int Side, int Slot)[] Buttons =
    {
        ("Quit", "UI/Buttons/Quit", E_UIEnum.Quit, -1, 0),
        ("Rate", "UI/Buttons/Rate", E_UIEnum.Rate, 1, 1),
        ("Site", "UI/Buttons/Site", E_UIEnum.Tarvik, 1, 0),
        ("Home", "UI/Buttons/Home", E_UIEnum.Home, -1, 0),
        ("Photo", "UI/Buttons/Photo", E_UIEnum.Photo, 1, 0),
    };

    public static void Build(SceneKit kit)
    {
        var ui = kit.Object("CornerButtons", null);
        var controller = ui.AddComponent<C_UIController>();
        var left = Anchor(kit, ui, "LeftEdge", 3);
        var right = Anchor(kit, ui, "RightEdge", 5);
        controller.c_border = new[] { left, right };
        controller.c_buttons = Buttons.Select(b => Button(kit, b.Side < 0 ? left : right, b)).ToArray();
        GrownUpsLayout.BuildButton(kit, controller.c_buttons[0].Transform);
        // at the top in the middle of the menu, where the meadow has only sky
        controller.c_album = Button(kit, right, ("Album", "UI/Buttons/Album", E_UIEnum.Album, 1, 2));
        // beside Home, in the row above the hairdryer's reach where no tool works
        controller.c_undo = Button(kit, left, ("Undo", "UI/Buttons/Undo", E_UIEnum.Undo, -1, 1));
        controller.c_undo.SceneObject.AddComponent<C_Undo>().ms_button = controller.c_undo.SceneObject.GetComponentInChildren<SpriteRenderer>();
    }

    private static C_BorderAuto Anchor(SceneKit kit, SceneObject parent, string name, int position)
    {
        var anchor = kit.Object(name, parent.Transform, 0f, 0f, Depth.CornerButtons).AddComponent<C_BorderAuto>();
        anchor.me_position = position;
        return anchor;
    }

    private static C_Buttons Button(SceneKit kit, C_BorderAuto anchor, (string Name, string Sprite, E_UIEnum Id, int Side, int Slot) spec)
    {
        var x = -spec.Side * (Inset + spec.Slot * Spacing);
        // the grown-ups' key hangs under the quit button: it waits higher, so that the key is out of sight too
        var hidden = spec.Id == E_UIEnum.Quit ? Hidden + GrownUpsLayout.KeyBelow : Hidden;
        var pressable = kit.Pressable(spec.Name, anchor.Transform, spec.Sprite, x, hidden, 0f, Scale);
        var button = pressable.AddComponent<C_Buttons>();
        button.e_enum = spec.Id;
        button.mt_trans = pressable.Transform;
        button.ac_xMuve = Curves.Constant(x);
        button.ac_yMuve = Curves.Springy(hidden, Row, 0.06f);
        return button;
    }
}
