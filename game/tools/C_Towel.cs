using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The towel: every lock it brushes in a stroke is rubbed toward the pointer at each new step until the pointer is
/// lifted, when every lock of the animal falls back to its rest length.
/// </summary>
public sealed class C_Towel : TrailTool
{
    internal EdgeCollider2D? e_dge;
    public List<Vector2> l_pointsList = new();
    public List<C_Hair> l_hairList = new();
    internal Vector3 m_pos;

    private protected override ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.ShortCap);

    protected override Vector3 Follow() => m_pos = ToolTrail.PointerInWorld(Engine);

    protected override void OnTriggerEnter(Collider2D other)
    {
        // no leave: a lock once brushed stays in the stroke
        if (ToolTrail.LockOf(other) is { m_used: false } hair)
        {
            l_hairList.Add(hair);
            hair.m_used = true;
        }
    }

    protected override void Stepped()
    {
        if (l_hairList.Count == 0)
        {
            return;
        }

        foreach (var hair in l_hairList)
        {
            hair.f_Towel(m_pos);
        }

        C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Towel);
    }

    protected override void WindDown()
    {
        l_hairList.Clear();
        C_HairController.mc_this?.f_DoneTowel();
    }
}
