using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;

namespace CritterCurls.Game.Tools;

/// <summary>
/// An arrow button at a screen edge that scrolls the tool table one page: it slides in when the table can go its way,
/// wiggles its arrow while shown, and slides away at the table's end.
/// </summary>
public sealed class C_ButtonBGMuve : Component
{
    internal Transform? mt_trans;
    internal Transform? mt_transArrow;
    internal Curve ac_muve = Curve.Ease(0f, 0f);
    internal Curve ac_wait = Curve.Ease(0f, 0f);
    internal bool _activ;
    public int _direction;

    public void f_ActivButton()
    {
        if (_activ)
        {
            return;
        }

        StartRoutine(nameof(IEActivButton), IEActivButton());
        _activ = true;
    }

    public void f_DiactivButton()
    {
        if (!_activ)
        {
            return;
        }

        StopRoutine(nameof(IEWait));
        StartRoutine(nameof(IEDiactivButton), IEDiactivButton());
        _activ = false;
    }

    public IEnumerator IEActivButton()
    {
        var step = 0f;
        while (step < 1f)
        {
            step += Engine.Time.DeltaTime;
            SetX(ac_muve.Evaluate(step));
            yield return null;
        }

        StartRoutine(nameof(IEWait), IEWait());
    }

    public IEnumerator IEDiactivButton()
    {
        var step = 1f;
        while (step > 0f)
        {
            step -= Engine.Time.DeltaTime;
            SetX(ac_muve.Evaluate(step));
            yield return null;
        }

        if (mt_transArrow is not null)
        {
            mt_transArrow.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>One wiggle of the arrow per 1.25 s, over and over, in one routine (no new routine each time round).</summary>
    public IEnumerator IEWait()
    {
        while (true)
        {
            var step = 0f;
            while (step < 1f)
            {
                step += 0.8f * Engine.Time.DeltaTime;
                if (mt_transArrow is not null)
                {
                    mt_transArrow.LocalPosition = new Vector3(ac_wait.Evaluate(step), 0f, 0f);
                }

                yield return null;
            }
        }
    }

    protected override void OnPointerDown()
    {
        if (_activ && C_Variable.mc_this is { m_muveTable: true })
        {
            C_MuveBG.mc_this?.f_SetMuveBG(_direction);
        }
    }

    private void SetX(float x)
    {
        if (mt_trans is not null)
        {
            var local = mt_trans.LocalPosition;
            mt_trans.LocalPosition = new Vector3(x, local.Y, local.Z);
        }
    }
}
