/*
 * Slides an animal icon to an x position that C_Meny chooses, and turns a press into the start of
 * a game. f_ActivIcon writes the start and end into the icon's curve and IEActiv plays it. A press
 * goes through IEScaleButton, which ends by handing e_enum to C_UIController.
 */
using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Menu;

/// <summary>An animal icon of the menu: slides along x, and when pressed squashes and starts its animal's game.</summary>
public sealed class C_Icon : Component
{
    internal E_UIEnum e_enum;
    internal Curve ac_xMuve = Curve.Ease(0f, 0f);
    internal Transform? mt_trans;
    public float m_startPos;

    public void f_StartGame()
    {
        mt_trans = Transform;
        f_SetPos(m_startPos);
    }

    public void f_SetPos(float _xPos)
    {
        var local = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(_xPos, local.Y, local.Z);
    }

    public void f_ActivIcon(float _xPos)
    {
        // A slide still running would read the changed keys and move the icon as well. Starting
        // from the current x lets a new slide take over midway without a jump.
        StopRoutine(nameof(IEActiv));
        ac_xMuve.MoveKey(0, new CurveKey(0f, Transform.LocalPosition.X));
        ac_xMuve.MoveKey(1, new CurveKey(1f, _xPos));
        StartRoutine(nameof(IEActiv), IEActiv());
    }

    public IEnumerator IEActiv()
    {
        var t = 0f;
        while (t < 1f)
        {
            // A slide takes about 0.67 seconds, which fits in the 0.8 seconds C_Meny waits after
            // its last pair.
            t += 1.5f * Engine.Time.DeltaTime;
            f_SetPos(ac_xMuve.Evaluate(t));
            yield return null;
        }
    }

    public IEnumerator IEScaleButton()
    {
        // The method has no yield, so the sound and the guard take effect at the call itself,
        // before the squash's first step.
        C_Saund.mc_this?.f_Click(Sounds.Ui.Button);
        ClickGuard.BeginTransition();

        return PressSquash.Run(Engine, Transform, () => C_UIController.mc_this?.f_ClikButton(e_enum));
    }

    protected override void OnPointerDown()
    {
        if (C_Variable.mc_this is { m_clik: true })
        {
            StartRoutine(nameof(IEScaleButton), IEScaleButton());
        }
    }
}
