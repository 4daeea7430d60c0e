/*
 * Checks the small timed pieces of the interface: the black fade, the squash of a pressed button,
 * the sliding of button groups and the anchoring at the screen edges. Each test builds bare
 * objects on a GameFixture, sets the fields a scene would otherwise fill, and steps the harness
 * while routines run. Buttons reach their controller and the extras through static mc_this fields,
 * so those are assigned before the press. Quit dispatches are counted by the warnings they leave
 * in the log.
 */
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Tests.Sdk;
using Tarvik.Extra;

namespace CritterCurls.Game.Tests.Core;

[Collection(TarvikCollection.Name)]
public class FadeAndPressTests
{
    private readonly GameFixture _game = new();

    /// <summary>
    /// The cover is an object of its own, apart from the one that runs the routines, so switching
    /// the cover off does not touch the object the fade lives on. The fields must be set before
    /// f_Init, which leaves the cover inactive and clear.
    /// </summary>
    private C_Preloader MakeFade()
    {
        var cover = _game.Engine.CreateObject("Cover");
        var fade = _game.Engine.CreateObject("Fade").AddComponent<C_Preloader>();
        fade.mg_preloader = cover;
        fade.ms_spriteRenderer = cover.AddComponent<SpriteRenderer>();
        fade.f_Init();
        return fade;
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1.5f)]
    public void FadesEndExactlyOpaqueAndExactlyClear(float delta)
    {
        var fade = MakeFade();
        Assert.False(fade.mg_preloader!.ActiveSelf);
        Assert.Equal(0f, fade.ms_spriteRenderer!.Color.A);
        // A frame of 1.5 s makes a fade take a few huge steps, so the exact colours below hold
        // only if the last step is clamped to its end value. At 1/60 s the limit of 200 frames
        // gives about 3.3 s.
        _game.Harness.Delta = delta;

        var fadeIn = fade.StartRoutine(nameof(C_Preloader.IEActivPreloader), fade.IEActivPreloader());
        Assert.True(_game.Harness.RunUntil(() => fadeIn.State != RoutineState.Running, 200));
        Assert.Equal(new Color(0f, 0f, 0f, 1f), fade.ms_spriteRenderer.Color);
        Assert.True(fade.mg_preloader.ActiveSelf);

        var fadeOut = fade.StartRoutine(nameof(C_Preloader.IEDiactivPreloader), fade.IEDiactivPreloader());
        Assert.True(_game.Harness.RunUntil(() => fadeOut.State != RoutineState.Running, 200));
        Assert.Equal(new Color(0f, 0f, 0f, 0f), fade.ms_spriteRenderer.Color);
        Assert.False(fade.mg_preloader.ActiveSelf);
    }

    [Fact]
    public void APressSquashesForAboutFourTenthsAndThenDispatchesOnce()
    {
        var controller = _game.Engine.CreateObject("UI").AddComponent<C_UIController>();
        C_UIController.mc_this = controller;
        var button = _game.Engine.CreateObject("Quit").AddComponent<C_Buttons>();
        button.e_enum = E_UIEnum.Quit;
        // extras without a plugin: each quit dispatch logs one warning
        TarvikExtra.mc_this = _game.Engine.CreateObject("Extras").AddComponent<TarvikExtra>();
        // Starts closed, so the true at the end of the test can only come from the press itself.
        _game.Variable.m_clik = false;
        var scales = new List<float>();

        var press = button.StartRoutine(nameof(C_Buttons.IEScaleButton), button.IEScaleButton());
        var frames = 0;
        // The scale is read before each step, and the 100 frames stop the loop if the routine does
        // not end.
        while (press.State == RoutineState.Running && frames < 100)
        {
            scales.Add(button.Transform.LocalScale.X);
            _game.Harness.Step();
            frames++;
        }

        // One more second after the squash, so a late second dispatch would still be counted.
        _game.Harness.StepSeconds(1f);
        Assert.InRange(frames * _game.Harness.Delta, 0.35f, 0.45f);
        Assert.InRange(scales.Min(), 0.88f, 0.9f);
        Assert.InRange(scales.Max(), 1.1f, 1.12f);
        Assert.Single(_game.Harness.Log.Warnings, w => w.Contains("quit dialog", StringComparison.Ordinal));
        Assert.True(_game.Variable.m_clik);
    }

    [Theory]
    [InlineData(432, 960)]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    public void EdgeAnchorsSitAtTheScreensLeftAndRightEdgesKeepingTheirHeightAndDepth(int width, int height)
    {
        _game.Engine.Screen.SetSize(width, height);
        var half = _game.Engine.Camera.HalfWidth;
        // Position 3 goes to the left edge and 5 to the right, while 4 and 0 leave the anchor
        // where it was put. Only x may change, so y 0.7 and z -2 come back untouched.
        var anchors = new[] { 3, 5, 4, 0 }.Select(position =>
        {
            var anchor = _game.Engine.CreateObject("Anchor" + position).AddComponent<C_BorderAuto>();
            anchor.Transform.Position = new Vector3(0.1f, 0.7f, -2f);
            anchor.me_position = position;
            anchor.f_Start();
            return anchor.Transform.Position;
        }).ToArray();

        Assert.Equal(new Vector3(-half, 0.7f, -2f), anchors[0]);
        Assert.Equal(new Vector3(half, 0.7f, -2f), anchors[1]);
        Assert.All(anchors[2..], a => Assert.Equal(new Vector3(0.1f, 0.7f, -2f), a));
    }

    [Fact]
    public void ButtonGroupsIgnoreASecondShowOrHide()
    {
        var button = _game.Engine.CreateObject("Quit").AddComponent<C_Buttons>();
        button.ac_xMuve = Curve.Ease(-0.2f, 0.1f);
        button.ac_yMuve = Curve.Ease(0.9f, 0.9f);

        // Hiding a group that is not shown must start no routine, hence the count of zero.
        button.f_DiactivButtons();
        Assert.Equal(0, _game.Engine.Routines.RunningCount);
        button.f_ActivButtons();
        _game.Harness.Step(10);
        var midway = button.Transform.LocalPosition;
        // Ten frames into the slide from x -0.2 to 0.1. If this second call restarted the slide, x
        // would fall back towards -0.2 and the next frame would not lie beyond midway.
        button.f_ActivButtons();
        _game.Harness.Step();
        Assert.True(button.Transform.LocalPosition.X > midway.X);
        _game.Harness.StepSeconds(1f);

        Assert.Equal(new Vector3(0.1f, 0.9f, 0f), button.Transform.LocalPosition);
    }

    [Fact]
    public void ASecondPressDuringACornerButtonsSquashDispatchesNothingMore()
    {
        C_UIController.mc_this = _game.Engine.CreateObject("UI").AddComponent<C_UIController>();
        var button = _game.Engine.CreateObject("Quit").AddComponent<C_Buttons>();
        button.e_enum = E_UIEnum.Quit;
        button.SceneObject.AddComponent<BoxCollider>().Size = new Vector3(0.2f, 0.2f, 0.1f);
        // extras without a plugin: each quit dispatch logs one warning
        TarvikExtra.mc_this = _game.Engine.CreateObject("Extras").AddComponent<TarvikExtra>();
        // The guard has to be open, or the first tap would be refused as well. The button stands
        // at the origin with a collider 0.2 wide, so taps at (0, 0) hit it, and the second comes
        // 0.1 s later, well within a squash of about 0.4 s.
        _game.Variable.m_clik = true;

        _game.Harness.Tap(0f, 0f);
        _game.Harness.StepSeconds(0.1f);
        _game.Harness.Tap(0f, 0f);
        _game.Harness.StepSeconds(1f);

        Assert.Single(_game.Harness.Log.Warnings, w => w.Contains("quit dialog", StringComparison.Ordinal));
    }
}
