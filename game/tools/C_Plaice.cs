using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>A curling tool: the locks its trail touches take its style (straight, tight curls or waves).</summary>
public sealed class C_Plaice : Component
{
    private const int WorkSound = 7;

    internal ParticleEmitter? mp_particle;
    internal Transform? mt_trans;
    internal EdgeCollider2D? e_dge;
    public List<Vector2> l_pointsList = new();
    internal EmissionModule mp_emission;
    internal Vector3 m_pos;
    public int m_idPlase;

    private ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.LongCap);

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Pressed)
        {
            mp_emission = ToolTrail.EmissionOf(mp_particle);
            Trail.Restart();
        }
        else if (pointer.Held)
        {
            m_pos = ToolTrail.Carry(mt_trans, ToolTrail.PointerInWorld(Engine));
            if (m_pos.Y >= ToolTrail.WorkingLine)
            {
                mp_emission.Enabled = true;
                C_Saund.mc_this?.f_WorkInstrument(WorkSound);
            }

            Trail.Extend(m_pos);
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

    protected override void OnTriggerStay(Collider2D other)
    {
        ToolTrail.LockOf(other)?.f_SetPlaice(m_idPlase);
        ToolTrail.PopIfFoam(other);
    }

    private void EndStroke()
    {
        mp_emission.Enabled = false;
        C_Saund.mc_this?.f_StopInstrument();
        Trail.End();
    }
}
