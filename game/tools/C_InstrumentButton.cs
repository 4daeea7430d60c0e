using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;

namespace CritterCurls.Game.Tools;

/// <summary>
/// A tool's button on the table: a release picks the tool (its picture lifts and bobs over its shadow) or puts it
/// back (the picture glides down). Resting, out, or gliding back; a release while gliding back counts as a put-back.
/// </summary>
public sealed class C_InstrumentButton : Component
{
    internal Transform? mt_transShadow;
    internal Transform? mt_tarns;
    internal bool _work;
    public int m_idInstrumet;

    public void f_DoneWork()
    {
        StopRoutine(nameof(IEWork));
        StartRoutine(nameof(IEDoneWork), IEDoneWork());
    }

    /// <summary>
    /// The hover: rise for about a second, then fall and rise again between the raised turning point and the top,
    /// until <see cref="f_DoneWork"/> stops it. One routine loops rather than starting itself anew each time round.
    /// </summary>
    public IEnumerator IEWork()
    {
        var shared = C_Variable.mc_this;
        if (shared is null)
        {
            yield break;
        }

        while (true)
        {
            var step = 0f;
            while (step < 1f)
            {
                step += Engine.Time.DeltaTime;
                Pose(shared.f_MuveInstrument(step), shared.f_Shadow(step));
                yield return null;
            }

            shared.f_SetMuve();
            step = 1f;
            while (step > 0f)
            {
                step -= Engine.Time.DeltaTime;
                Pose(shared.f_MuveInstrument(step), shared.f_Shadow(step));
                yield return null;
            }
        }
    }

    public IEnumerator IEDoneWork()
    {
        if (C_Variable.mc_this is { } shared)
        {
            shared.f_SetReturnInstrument(mt_tarns?.LocalPosition.Y ?? 0f, mt_transShadow?.LocalScale.X ?? 1f);
            var step = 0f;
            while (step < 1f)
            {
                step += 2f * Engine.Time.DeltaTime;
                Pose(shared.f_ReturnInstrument(step), shared.f_ReturnShadow(step));
                yield return null;
            }
        }

        Pose(0f, 1f);
        _work = false;
    }

    protected override void OnPointerUpAsButton()
    {
        if (C_Variable.mc_this is not { m_muveTable: true })
        {
            return;
        }

        if (!_work)
        {
            C_InstrumentController.mc_this?.f_ChoiseInstrument(m_idInstrumet, this);
            StartRoutine(nameof(IEWork), IEWork());
            _work = true;
        }
        else
        {
            C_InstrumentController.mc_this?.f_ChoiseInstrument(C_InstrumentController.NoTool, null);
        }
    }

    private void Pose(float height, float shadow)
    {
        if (mt_tarns is not null)
        {
            var local = mt_tarns.LocalPosition;
            mt_tarns.LocalPosition = new Vector3(local.X, height, local.Z);
        }

        if (mt_transShadow is not null)
        {
            mt_transShadow.LocalScale = new Vector3(shadow, shadow, 1f);
        }
    }
}
