/*
 * Drives an animal's animator with one timer: each request picks a random state from an index
 * range, triggers it and holds it for that state's seconds. When the hold ends, work goes on to
 * another work state while m_workInstrument is set; otherwise an idle follows. Until f_Init has
 * fetched the animator, triggers are skipped though the timer still runs.
 */
using System.Collections;
using CritterCurls.Engine.Animation;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Salon;

/// <summary>
/// The chosen animal's character: idles, works, reacts, dresses and finishes on its own timers through its animator,
/// with a voice for every reaction.
/// </summary>
public sealed class C_Player : Component
{
    /// <summary>
    /// Seconds per state, in the order of AnimalStates.All: index 8, Dressing, holds 1.3.
    /// </summary>
    private static readonly float[] HoldTimes = { 10f, 14f, 18f, 17f, 17f, 5f, 5f, 5f, 1.3f, 5f };

    internal Animator? ma_anim;
    internal float m_workTime;
    internal int m_idAnimation;
    internal bool m_workInstrument;

    /// <summary>The animal's own voice, octaves from the clips' (scene-set): low for the big ones, high for the small.</summary>
    internal float m_voicePitch;

    public static C_Player? mc_this;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        ma_anim = SceneObject.GetComponent<Animator>();
        m_workInstrument = false;
        f_RandomAnimation(0, 3);
    }

    public void f_Idle()
    {
        m_workInstrument = false;
        f_RandomAnimation(0, 3);
    }

    public void f_WorkInstrument()
    {
        // Repeated calls during work must not restart the voice and animation.
        if (m_workInstrument)
        {
            return;
        }

        Voice(0, 5);
        f_RandomAnimation(3, 5);
        m_workInstrument = true;
    }

    public void f_Happy() => React(5, 8);

    public void f_Dressing() => React(8, 9);

    public void f_Finish() => React(9, 10);

    /// <summary>
    /// _max is exclusive: (3, 5) gives Work_0 or Work_1, (9, 10) only Finish.
    /// </summary>
    public void f_RandomAnimation(int _min, int _max)
    {
        // The previous hold, left running, would cut the new state short.
        StopRoutine(nameof(IEWorkAnimation));
        m_idAnimation = Engine.Random.Range(_min, _max);
        m_workTime = HoldTimes[m_idAnimation];
        ma_anim?.SetTrigger(AnimalStates.All[m_idAnimation]);
        StartRoutine(nameof(IEWorkAnimation), IEWorkAnimation());
    }

    public IEnumerator IEWorkAnimation()
    {
        yield return new WaitSeconds(m_workTime);
        if (m_idAnimation is 3 or 4 && m_workInstrument)
        {
            f_RandomAnimation(3, 5);
        }
        else
        {
            f_RandomAnimation(0, 3);
        }
    }

    private void React(int min, int max)
    {
        Voice(5, 11);
        // Lets the next f_WorkInstrument call start work again.
        m_workInstrument = false;
        f_RandomAnimation(min, max);
    }

    private void Voice(int min, int max) => C_Saund.mc_this?.f_PlayerSaund(Engine.Random.Range(min, max), m_voicePitch);
}
