using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// A tool's stroke, the same for every tool that follows the finger: a press the tool sees begins it, each held
/// frame after the press works, a release ends it, and a tool put back or scrolled away mid-stroke ends it as a
/// release would, its working sound stopped. The tool fills in its steps; the base keeps no fields, so an inspection
/// shows the tool's own fields in their order. The tool controller keeps which tool's stroke is under way and tells
/// each stroke's beginning and end.
/// Per frame: every tool's steps, with the comb's and the towel's lock work, the shampoo's foam and the dryer's
/// air; per physics step (trigger callbacks): what a trail or the shower touches, cut, grown, curled, coloured,
/// wetted or popped.
/// </summary>
public abstract class ToolStroke : Component
{
    private bool StrokeUnderway => C_InstrumentController.mc_this?.c_strokeTool == this;

    protected sealed override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Pressed)
        {
            C_InstrumentController.mc_this?.f_StrokeBegan(this);
            Press();
        }
        else if (pointer.Held)
        {
            Hold();
        }
        else if (pointer.Released)
        {
            Lift();
            EndStroke();
        }
    }

    /// <summary>Put back or scrolled away mid-stroke: the stroke ends as a lifted finger would have ended it.</summary>
    protected sealed override void OnDeactivated()
    {
        if (StrokeUnderway)
        {
            EndStroke();
        }
    }

    /// <summary>The finger went down.</summary>
    protected abstract void Press();

    /// <summary>A frame with the finger held down, after the press frame.</summary>
    protected abstract void Hold();

    /// <summary>
    /// The finger was lifted: the animal's reaction, where the tool has one. A put-back leaves the reaction to the
    /// table (happy for a put-back, idle for a slide).
    /// </summary>
    protected virtual void Lift()
    {
    }

    /// <summary>What the tool winds down when its stroke ends; its working sound stops after it.</summary>
    protected virtual void Finish()
    {
    }

    private void EndStroke()
    {
        Finish();
        C_Saund.mc_this?.f_StopInstrument();
        C_InstrumentController.mc_this?.f_StrokeEnded(this);
    }
}
