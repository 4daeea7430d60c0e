/*
 * Runs the logo scene frame by frame, 0.1 s each, and follows the preloader from logo fade to
 * consent question to game scene. The constructor loads the scene; tests then step the engine,
 * sample the alphas of logo and background, and answer the consent question on the recorded extras
 * proxy. The ads plugin's first recorded call shows which advertising-id choice reached it. The
 * wait flag and the extras are process-wide state, so their values are changed after the first
 * frame, when the preloader has already set its own.
 */
using System.Globalization;
using CritterCurls.Engine.Rendering;
using CritterCurls.Scenes;
using Tarvik.Ads;
using Tarvik.Extra;
using Tarvik.Preloader;

namespace CritterCurls.Game.Tests.Sdk;

[Collection(TarvikCollection.Name)]
public sealed class PreloaderTests : IDisposable
{
    private readonly SdkFixture _fixture = new();

    /// <summary>
    /// The scenes are registered first, because the logo scene is then loaded by its build index.
    /// </summary>
    public PreloaderTests()
    {
        SceneCatalog.Register(_fixture.Engine.Scenes);
        _fixture.Engine.LoadSceneNow(LogoScene.BuildIndex);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Looks the preloader up on each read, so it works only while the logo scene is loaded. The
    /// fixture's 720 by 1280 screen is upright, hence the portrait canvas.
    /// </summary>
    private UiImage Logo => _fixture.Engine.FindObjectOfType<TarvikPreloader>()!.mc_canvasPort.mh_logo!;

    /// <summary>
    /// The gap is counted in frames from the first one at full alpha to the first below it. Without
    /// a hold it is 1; a flag left up gives 5 s / 0.1 s = 50 frames, with two to spare; ten held
    /// frames and the next one fading give 11.
    /// </summary>
    [Theory]
    [InlineData("off", 1, 1)]
    [InlineData("on", 50, 52)]
    [InlineData("cleared after ten frames of hold", 11, 11)]
    public void The_logo_holds_only_while_the_wait_flag_is_up_and_at_most_five_seconds(string flag, int minGap, int maxGap)
    {
        // Creating the extras sets the wait flag, so a value written before this frame could be
        // overwritten.
        _fixture.Step();
        TarvikPreloader.m_isWaitPurchages = flag != "off";
        var alphas = new List<float>();
        // Long enough for the slowest row: 23 frames in, up to 52 held and 13 out make 88.
        for (var frame = 0; frame < 120; frame++)
        {
            _fixture.Step();
            alphas.Add(Logo.Color.A);
            // The count of 1 lets this run only at the first full frame; the ten copies added
            // below raise it to 11.
            if (flag.StartsWith("cleared", StringComparison.Ordinal) && alphas.Count(a => a >= 1f) == 1 && alphas[^1] >= 1f)
            {
                _fixture.Step(10);
                // The ten frames just stepped were not sampled, so ten copies keep one list entry
                // per frame and the gap stays a frame count.
                alphas.AddRange(Enumerable.Repeat(alphas[^1], 10));
                TarvikPreloader.m_isWaitPurchages = false;
            }
        }

        // The first frame at full alpha, where the fade-in has ended.
        var lastIn = alphas.FindIndex(a => a >= 1f);
        // If the logo never fades, this is -1 and the gap turns negative, which fails the range
        // check.
        var firstOut = alphas.FindIndex(lastIn, a => a < alphas[lastIn]);
        Assert.InRange(firstOut - lastIn, minGap, maxGap);
    }

    [Fact]
    public void Without_a_hold_the_logo_fades_in_and_out_then_its_background_and_only_then_the_consent_is_asked()
    {
        var fon = _fixture.Engine.FindObjectOfType<TarvikPreloader>()!.mc_canvasPort.mh_fon!;
        var phases = new List<string>();
        var (logoBefore, fonBefore) = (Logo.Color.A, fon.Color.A);
        // The expected run is 23 + 13 + 9 + 1 = 46 frames, so 80 is only a stop for a preloader
        // that never asks.
        for (var frame = 0; frame < 80 && !phases.Contains("consent"); frame++)
        {
            _fixture.Step();
            // A frame in which the alpha stands still adds no phase.
            if (Logo.Color.A != logoBefore)
            {
                phases.Add(Logo.Color.A > logoBefore ? "logo in" : "logo out");
            }

            if (fon.Color.A < fonBefore)
            {
                phases.Add("background out");
            }

            if (_fixture.Recorder.CallsOf(RecordingPlugin.Extras).Any(c => c.StartsWith("ShowRequestPermissionGAID", StringComparison.Ordinal)))
            {
                phases.Add("consent");
            }

            (logoBefore, fonBefore) = (Logo.Color.A, fon.Color.A);
        }

        // at 0.1 s a frame: 0.44 a second takes 23 frames in, 0.8 a second 13 frames out, 1.2 a second 9 frames for the background
        var runs = phases.Aggregate(new List<(string Phase, int Frames)>(), (list, phase) =>
        {
            // Joins equal neighbours into one run with a frame count. A phase that came back
            // later, or two that overlapped, would make extra runs and fail the comparison.
            if (list.Count > 0 && list[^1].Phase == phase)
            {
                list[^1] = (phase, list[^1].Frames + 1);
            }
            else
            {
                list.Add((phase, 1));
            }

            return list;
        });
        Assert.Equal(new[] { ("logo in", 23), ("logo out", 13), ("background out", 9), ("consent", 1) }, runs);
    }

    [Fact]
    public void A_landscape_screen_uses_the_landscape_canvas()
    {
        _fixture.Engine.Screen.SetSize(1280, 720);
        // The preloader needs a frame to notice the new size before the canvases are compared.
        _fixture.Step();

        var preloader = _fixture.Engine.FindObjectOfType<TarvikPreloader>()!;
        Assert.False(preloader.mc_canvasPort.mh_obj!.ActiveSelf);
        Assert.True(preloader.mc_canvasLand.mh_obj!.ActiveSelf);
    }

    [Fact]
    public void The_game_scene_loads_only_after_the_consent_answer_which_reaches_the_ads_plugin()
    {
        Assert.True(RunUntil(() => _fixture.Recorder.CallsOf(RecordingPlugin.Extras).Any(c => c.StartsWith("ShowRequestPermissionGAID", StringComparison.Ordinal))));
        // Two more seconds without an answer: the logo scene must stay and no ads manager may
        // appear.
        _fixture.Step(20);
        Assert.Equal(LogoScene.BuildIndex, _fixture.Engine.ActiveScene);
        Assert.Null(TarvikManager.getInstance());

        _fixture.Recorder.ExtrasProxy!.Call("OnShowRequestPermissionGAID", (int)PopUpButtonAnswer._NO);
        _fixture.Step();

        Assert.Equal(1, _fixture.Engine.ActiveScene);
        // The ads plugin's first call is its constructor, and the third argument is the
        // advertising-id choice, false after _NO.
        Assert.StartsWith("<init>(object, proxy com.tarvikads.tarvikplugin.core.IPivoraSDK, false,", _fixture.Recorder.CallsOf(RecordingPlugin.Ads)[0]);
    }

    [Theory]
    [InlineData("allowed", true)]
    [InlineData("not allowed", false)]
    [InlineData("not asked", false)]
    [InlineData("the plugin refused the question", false)]
    public void The_ads_plugin_uses_the_advertising_id_only_after_an_explicit_allow(string consent, bool used)
    {
        // Lets the extras come into being, so the setting changed below belongs to the object the
        // preloader uses.
        _fixture.Step();
        if (consent == "not asked")
        {
            _fixture.Extra.m_requestPermissionGAID = false;
        }
        else if (consent.StartsWith("the plugin refused", StringComparison.Ordinal))
        {
            // A refused call throws and is not recorded, so here the scene has to change without
            // any answer.
            _fixture.Recorder.Refused.Add("ShowRequestPermissionGAID");
        }

        // Stops at whichever comes first: the game scene, when nothing could be asked, or the
        // question, which then needs its answer below.
        Assert.True(RunUntil(() => _fixture.Engine.ActiveScene == 1 || _fixture.Recorder.CallsOf(RecordingPlugin.Extras).Any(c => c.StartsWith("ShowRequestPermissionGAID", StringComparison.Ordinal))));
        if (_fixture.Engine.ActiveScene != 1)
        {
            _fixture.Recorder.ExtrasProxy!.Call("OnShowRequestPermissionGAID", (int)(used ? PopUpButtonAnswer._YES : PopUpButtonAnswer._NO));
            _fixture.Step();
        }

        Assert.Equal(1, _fixture.Engine.ActiveScene);
        Assert.StartsWith($"<init>(object, proxy com.tarvikads.tarvikplugin.core.IPivoraSDK, {(used ? "true" : "false")},", _fixture.Recorder.CallsOf(RecordingPlugin.Ads)[0]);
    }

    [Fact]
    public void The_culture_and_the_wait_flag_are_set_only_when_the_extras_are_created()
    {
        _fixture.Step();
        Assert.Equal("en-GB", _fixture.App.CurrentCulture.Name);

        // Acts as a marker: if the second Init set the culture again, en-GB would replace it.
        _fixture.App.CurrentCulture = CultureInfo.InvariantCulture;
        TarvikPreloader.m_isWaitPurchages = true;
        TarvikPreloader.Init(_fixture.Engine);

        Assert.Same(CultureInfo.InvariantCulture, _fixture.App.CurrentCulture);
        Assert.True(TarvikPreloader.GetOK());
    }

    /// <summary>
    /// Steps until the condition holds, for at most 200 frames or 20 s of game time. A condition
    /// that is already true costs no frame. Running out of frames gives false rather than an
    /// exception, so the caller has to assert the result.
    /// </summary>
    private bool RunUntil(Func<bool> condition)
    {
        for (var frame = 0; frame < 200 && !condition(); frame++)
        {
            _fixture.Step();
        }

        return condition();
    }
}
