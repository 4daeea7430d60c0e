using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// A tool's stroke, the same for every tool that follows the finger: a press begins it, each held frame after the
/// press works, a release ends it, and a tool put back or scrolled away mid-stroke ends it as a release would. The
/// tool fills in its steps; the base keeps no fields, so an inspection shows the tool's own fields, in their order.
/// Each stroke that gets under way is told to the tool controller once as begun and once as ended.
/// Per frame: every tool's steps, with the comb's and the towel's lock work, the shampoo's foam and the dryer's
/// air; per physics step (trigger callbacks): what a trail or the shower touches, cut, grown, curled, coloured,
/// wetted or popped.
/// </summary>
public abstract class ToolStroke : Component
{
    /// <summary>True from the stroke's first working frame until it ends.</summary>
    protected abstract bool StrokeUnderway { get; }

    protected sealed override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Pressed)
        {
            Press();
        }
        else if (pointer.Held)
        {
            var beginning = !StrokeUnderway;
            Hold();
            if (beginning && StrokeUnderway)
            {
                C_InstrumentController.mc_this?.f_StrokeBegan(this);
            }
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
    protected abstract void Finish();

    private void EndStroke()
    {
        var ending = StrokeUnderway;
        Finish();
        C_Saund.mc_this?.f_StopInstrument();
        if (ending)
        {
            C_InstrumentController.mc_this?.f_StrokeEnded(this);
        }
    }
}
