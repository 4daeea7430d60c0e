using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Game.Hair;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The stroke of a path-tracking tool: the press starts an empty trail, each held frame follows the finger and adds
/// the new point, the end empties the trail and switches its polyline off. Whatever the trail touches in a physics
/// step is reached: a lock gets the tool's touch, a bubble pops. The trail itself lives in the tool's own fields.
/// </summary>
public abstract class TrailTool : ToolStroke
{
    private protected abstract ToolTrail Trail { get; }

    /// <summary>False while the tool is too low to reach anything (the growth tool below the working line).</summary>
    protected virtual bool Reaching => true;

    protected sealed override void Press()
    {
        Ready();
        Trail.Restart();
    }

    protected sealed override void Hold()
    {
        if (Trail.Extend(Follow()))
        {
            Stepped();
        }
    }

    protected sealed override void Finish()
    {
        WindDown();
        Trail.End();
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (!Reaching)
        {
            return;
        }

        if (ToolTrail.LockOf(other) is { } hair)
        {
            Touch(hair);
        }

        ToolTrail.PopIfFoam(other);
    }

    /// <summary>The press step, before the trail starts empty.</summary>
    protected virtual void Ready()
    {
    }

    /// <summary>The held step: where the finger is (the tool's <c>m_pos</c>), with the tool's visuals moved there.</summary>
    protected abstract Vector3 Follow();

    /// <summary>A held frame that added a point to the trail.</summary>
    protected virtual void Stepped()
    {
    }

    /// <summary>A lock under the trail, once a physics step.</summary>
    protected virtual void Touch(C_Hair hair)
    {
    }

    /// <summary>What the tool winds down at the stroke's end, before the trail empties.</summary>
    protected virtual void WindDown()
    {
    }
}
