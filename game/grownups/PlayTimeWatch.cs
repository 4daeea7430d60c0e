using System.Collections;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Grownups;

/// <summary>
/// Watches the day's play time in the game scene. Two minutes before its end the salon's clock turns to a little
/// moon and a soft chime plays once; at its end the stroke under the finger is finished, the animal waves goodbye
/// and the goodbye screen comes. A game that starts with no time left shows the goodbye screen at once.
/// </summary>
public sealed class PlayTimeWatch : Component
{
    public const double WarnSeconds = 120.0;
    private const float WaveSeconds = 1.6f;

    internal SceneObject? mg_moon;
    internal AudioSource? ma_chime;
    internal bool m_warned;
    internal bool m_ending;

    protected override void Start()
    {
        if (Engine.GetSystem<GrownUps>().Settings.SecondsLeft <= 0)
        {
            m_ending = true;
            Engine.GetSystem<GoodbyeScreen>().Show();
        }
    }

    protected override void Update()
    {
        var left = Engine.GetSystem<GrownUps>().Settings.SecondsLeft;
        if (m_ending && left > 0)
        {
            // a grown-up gave more time: the watch starts afresh
            m_ending = false;
            m_warned = left <= WarnSeconds;
        }

        ShowMoon(left <= WarnSeconds);
        if (left <= WarnSeconds && !m_warned)
        {
            m_warned = true;
            ma_chime?.Play();
        }

        if (left <= 0 && !m_ending)
        {
            m_ending = true;
            StartRoutine(nameof(IEGoodbye), IEGoodbye());
        }
    }

    public IEnumerator IEGoodbye()
    {
        // the stroke under the finger ends as the child ends it; a tool merely picked waits for nothing
        while (Engine.Pointer.Held || C_InstrumentController.mc_this is { c_strokeTool: not null })
        {
            yield return null;
        }

        if (C_Player.mc_this is { } animal && animal.SceneObject.ActiveInHierarchy)
        {
            animal.f_Happy();
            yield return new WaitSeconds(WaveSeconds);
        }

        Engine.GetSystem<GoodbyeScreen>().Show();
    }

    private void ShowMoon(bool shown)
    {
        if (mg_moon is not null && mg_moon.ActiveSelf != shown)
        {
            mg_moon.SetActive(shown);
        }
    }
}
