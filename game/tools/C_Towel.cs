using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The towel: every lock it brushes in a stroke is rubbed toward the pointer at each new step until the pointer is
/// lifted, when every lock of the animal falls back to its rest length.
/// </summary>
public sealed class C_Towel : Component
{
    private const int WorkSound = 2;

    internal EdgeCollider2D? e_dge;
    public List<Vector2> l_pointsList = new();
    public List<C_Hair> l_hairList = new();
    internal Vector3 m_pos;

    private ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.ShortCap);

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Pressed)
        {
            Trail.Restart();
        }
        else if (pointer.Held)
        {
            m_pos = ToolTrail.PointerInWorld(Engine);
            if (Trail.Extend(m_pos))
            {
                RubLocks();
            }
        }
        else if (pointer.Released)
        {
            EndStroke();
        }
    }

    /// <summary>Put back or scrolled away mid-stroke: the stroke ends as a lifted finger would have ended it.</summary>
    protected override void OnDeactivated()
    {
        if (l_pointsList.Count > 0)
        {
            EndStroke();
        }
    }

    protected override void OnTriggerEnter(Collider2D other)
    {
        // no leave: a lock once brushed stays in the stroke
        if (ToolTrail.LockOf(other) is { m_used: false } hair)
        {
            l_hairList.Add(hair);
            hair.m_used = true;
        }
    }

    protected override void OnTriggerStay(Collider2D other) => ToolTrail.PopIfFoam(other);

    private void RubLocks()
    {
        if (l_hairList.Count == 0)
        {
            return;
        }

        foreach (var hair in l_hairList)
        {
            hair.f_Towel(m_pos);
        }

        C_Saund.mc_this?.f_WorkInstrument(WorkSound);
    }

    private void EndStroke()
    {
        l_hairList.Clear();
        C_Saund.mc_this?.f_StopInstrument();
        C_HairController.mc_this?.f_DoneTowel();
        Trail.End();
    }
}
