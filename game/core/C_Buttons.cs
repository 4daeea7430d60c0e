/*
 * Moves a button along two position curves and turns a press into a call to C_UIController.
 * Showing plays the curves from 0 to 1 and hiding plays them back, with one flag making repeated
 * requests harmless. A press runs a separate squash routine, which is given the dispatch as its
 * callback.
 */
using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Core;

/// <summary>A corner button: slides in and out along its curves and, when pressed, squashes and dispatches its id.</summary>
public sealed class C_Buttons : Component
{
    internal E_UIEnum e_enum;
    internal Transform? mt_trans;
    internal Curve ac_xMuve = Curve.Ease(0f, 0f);
    internal Curve ac_yMuve = Curve.Ease(0f, 0f);
    /// <summary>
    /// Set as a slide starts, not when it ends, so asking again midway does not restart it. It
    /// begins false: hiding a button not yet shown does nothing.
    /// </summary>
    private bool _activ;

    public void f_ActivButtons()
    {
        if (_activ)
        {
            return;
        }

        // Both slides write the same position, so a running one must stop first; this also ends a
        // squash in progress.
        StopAllRoutines();
        StartRoutine(nameof(IEActiv), IEActiv());
        _activ = true;
    }

    public void f_DiactivButtons()
    {
        if (!_activ)
        {
            return;
        }

        StopAllRoutines();
        StartRoutine(nameof(IEDiactiv), IEDiactiv());
        _activ = false;
    }

    public IEnumerator IEActiv()
    {
        var t = 0f;
        while (t < 1f)
        {
            // At 1.5 a second the slide lasts about two thirds of a second, at any frame rate.
            t += 1.5f * Engine.Time.DeltaTime;
            Place(t);
            yield return null;
        }
    }

    public IEnumerator IEDiactiv()
    {
        var t = 1f;
        while (t > 0f)
        {
            t -= 1.5f * Engine.Time.DeltaTime;
            Place(t);
            yield return null;
        }
    }

    public IEnumerator IEScaleButton()
    {
        // There is no yield here, so the click sounds on the call itself, before the routine's
        // first step.
        C_Saund.mc_this?.f_Click(Sounds.Ui.Button);
        return PressSquash.Run(Engine, mt_trans ?? Transform, () => C_UIController.mc_this?.f_ClikButton(e_enum));
    }

    protected override void OnPointerDown()
    {
        // a second press during the squash would dispatch the button twice (Home twice: two ways home)
        if (C_Variable.mc_this is { m_clik: true } && !IsRoutineRunning(nameof(IEScaleButton)))
        {
            if (e_enum == E_UIEnum.Photo)
            {
                // Preparation starts at the press; the photo itself is asked for only by the
                // dispatch.
                C_Photo.mc_this?.f_GetReady();
            }

            StartRoutine(nameof(IEScaleButton), IEScaleButton());
        }
    }

    private void Place(float t)
    {
        var target = mt_trans ?? Transform;
        target.LocalPosition = new Vector3(ac_xMuve.Evaluate(t), ac_yMuve.Evaluate(t), target.LocalPosition.Z);
    }
}
