using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The scissors: every physics step a lock stays under their trail it is snipped shorter, and cut hair in that lock's
/// colour flies until the pointer is lifted.
/// </summary>
public sealed class C_Scissors : Component
{
    private const int WorkSound = 5;

    internal ParticleEmitter? mp_particle;
    internal Transform? mt_trans;
    internal Transform? mt_transParticle;
    internal EdgeCollider2D? e_dge;
    internal EmissionModule mp_emision;
    public List<Vector2> l_pointsList = new();
    internal Vector3 m_pos;

    private ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.LongCap);

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Pressed)
        {
            mp_emision = ToolTrail.EmissionOf(mp_particle);
            Trail.Restart();
        }
        else if (pointer.Held)
        {
            C_Player.mc_this?.f_WorkInstrument();
            m_pos = ToolTrail.Carry(mt_trans, ToolTrail.PointerInWorld(Engine));
            ToolTrail.Carry(mt_transParticle, m_pos, keepDepth: false);
            Trail.Extend(m_pos);
        }
        else if (pointer.Released)
        {
            C_Player.mc_this?.f_Happy();
            EndStroke();
        }
    }

    /// <summary>
    /// Put back or scrolled away mid-stroke: the stroke ends as a lifted finger would have ended it, but the animal's
    /// reaction stays the table's (happy for a put-back, idle for a slide).
    /// </summary>
    protected override void OnDeactivated()
    {
        if (l_pointsList.Count > 0)
        {
            EndStroke();
        }
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        if (ToolTrail.LockOf(other) is { } hair)
        {
            mp_emision.Enabled = true;
            var color = hair.f_Scissors();
            if (mp_particle is not null)
            {
                mp_particle.StartColor = color;
            }

            C_Saund.mc_this?.f_WorkInstrument(WorkSound);
        }

        ToolTrail.PopIfFoam(other);
    }

    private void EndStroke()
    {
        mp_emision.Enabled = false;
        C_Saund.mc_this?.f_StopInstrument();
        Trail.End();
    }
}
