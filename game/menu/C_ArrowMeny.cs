/*
 * Moves a menu arrow in and out along one curve and reports presses to C_Meny. f_ActivButton plays
 * the curve forward and then starts a bob that keeps restarting itself; f_DiactivButton stops that
 * and plays the curve backward. f_StartGame puts the arrow at the curve's start before either is
 * used.
 */
using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;

namespace CritterCurls.Game.Menu;

/// <summary>A paging arrow of the menu: slides in, bobs its inner part to invite a press, slides out.</summary>
public sealed class C_ArrowMeny : Component
{
    internal Transform? mt_transArrow;
    internal Curve ac_xMuve = Curve.Ease(0f, 0f);
    internal Curve ac_xMuveWait = Curve.Ease(0f, 0f);
    internal Transform? mt_trans;
    public int m_direction;

    public void f_StartGame()
    {
        mt_trans = Transform;
        SetX(ac_xMuve.Evaluate(0f));
    }

    public void f_ActivButton()
    {
        StopAllRoutines();
        StartRoutine(nameof(IEActiv), IEActiv());
    }

    public void f_DiactivButton()
    {
        // The bob has no end of its own, so it has to be stopped here or it would keep moving the
        // inner arrow during the slide out.
        StopAllRoutines();
        StartRoutine(nameof(IEDiactiv), IEDiactiv());
    }

    public IEnumerator IEActiv()
    {
        var t = 0f;
        while (t < 1f)
        {
            // At 2 per second the slide takes half a second; the last step may pass 1.
            t += 2f * Engine.Time.DeltaTime;
            SetX(ac_xMuve.Evaluate(t));
            yield return null;
        }

        StartRoutine(nameof(IEWait), IEWait());
    }

    public IEnumerator IEWait()
    {
        var t = 0f;
        while (t < 1f)
        {
            t += 0.8f * Engine.Time.DeltaTime;
            if (mt_transArrow is not null)
            {
                mt_transArrow.LocalPosition = new Vector3(ac_xMuveWait.Evaluate(t), 0f, 0f);
            }

            yield return null;
        }

        // Each bob lasts 1.25 seconds (1 / 0.8) and then starts the next.
        StartRoutine(nameof(IEWait), IEWait());
    }

    public IEnumerator IEDiactiv()
    {
        var t = 1f;
        while (t > 0f)
        {
            t -= 2f * Engine.Time.DeltaTime;
            SetX(ac_xMuve.Evaluate(t));
            yield return null;
        }

        if (mt_transArrow is not null)
        {
            mt_transArrow.LocalPosition = Vector3.Zero;
        }
    }

    protected override void OnPointerDown()
    {
        if (C_Variable.mc_this is { m_clik: true })
        {
            // m_direction is the page to open, 1 or -1, not an offset from the current one.
            C_Meny.mc_this?.f_ActivIcon(m_direction);
        }
    }

    private void SetX(float x)
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(x, local.Y, local.Z);
    }
}
