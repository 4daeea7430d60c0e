using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The growth tool: above the working line, every physics step a lock stays under its trail it grows a little, and
/// sparkles flow from the tool until the pointer is lifted.
/// </summary>
public sealed class C_HairExtensions : Component
{
    private const int WorkSound = 6;

    internal ParticleEmitter? mp_particle;
    internal Transform? mt_transParticle;
    internal EdgeCollider2D? e_dge;
    internal EmissionModule mp_emision;
    public List<Vector2> l_pointsList = new();
    internal Vector3 m_pos;

    private ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.LongCap);

    /// <summary>Strictly above the line: held exactly on it the tool sparkles but does nothing.</summary>
    private bool Working => m_pos.Y > ToolTrail.WorkingLine;

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Pressed)
        {
            m_pos = ToolTrail.PointerInWorld(Engine);
            mp_emision = ToolTrail.EmissionOf(mp_particle);
            Trail.Restart();
        }
        else if (pointer.Held)
        {
            m_pos = ToolTrail.PointerInWorld(Engine);
            ToolTrail.Carry(mt_transParticle, m_pos, keepDepth: false);
            if (m_pos.Y >= ToolTrail.WorkingLine)
            {
                mp_emision.Enabled = true;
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
        if (!Working)
        {
            return;
        }

        ToolTrail.LockOf(other)?.f_HairExtensions();
        ToolTrail.PopIfFoam(other);
    }

    private void EndStroke()
    {
        m_pos = ToolTrail.PointerInWorld(Engine);
        C_Saund.mc_this?.f_StopInstrument();
        mp_emision.Enabled = false;
        Trail.End();
    }
}
