using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The comb: dragged over the head, it turns the locks under its trail toward the pointer and draws them after it,
/// and brings every lock it touched in this run nearer the viewer the farther it is from the comb.
/// </summary>
public sealed class C_Combo : TrailTool
{
    internal EdgeCollider2D? e_dge;
    public List<Vector2> l_pointsList = new();
    public List<C_Hair> l_hairList = new();
    public List<C_Hair> l_hairListCombo = new();
    internal Vector3 m_pos;

    private protected override ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.ShortCap);

    protected override Vector3 Follow() => m_pos = ToolTrail.PointerInWorld(Engine);

    protected override void OnTriggerEnter(Collider2D other)
    {
        if (ToolTrail.LockOf(other) is not { } hair)
        {
            return;
        }

        if (!hair.m_used)
        {
            l_hairList.Add(hair);
            hair.m_used = true;
        }

        if (!hair.m_usedCombo)
        {
            l_hairListCombo.Add(hair);
            hair.m_usedCombo = true;
        }
    }

    protected override void OnTriggerExit(Collider2D other)
    {
        if (ToolTrail.LockOf(other) is { } hair)
        {
            l_hairList.Remove(hair);
            hair.m_used = false;
        }
    }

    protected override void Stepped()
    {
        if (l_hairList.Count > 0)
        {
            foreach (var hair in l_hairList)
            {
                hair.f_Combo(m_pos);
            }

            C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Comb);
        }
        else if (l_hairListCombo.Count > 0)
        {
            // the run ends as soon as the trail has left every lock, even while the pointer is still down
            l_hairListCombo.Clear();
            C_HairController.mc_this?.f_DoneCombo();
        }

        foreach (var hair in l_hairListCombo)
        {
            hair.f_ComboPos(m_pos);
        }
    }

    protected override void WindDown()
    {
        l_hairList.Clear();
        l_hairListCombo.Clear();
        C_HairController.mc_this?.f_DoneCombo();
    }
}
