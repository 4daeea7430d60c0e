using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The scissors: every physics step a lock stays under their trail it is cut shorter, and cut hair in that lock's
/// colour flies until the pointer is lifted.
/// </summary>
public sealed class C_Scissors : TrailTool
{
    internal ParticleEmitter? mp_particle;
    internal Transform? mt_trans;
    internal Transform? mt_transParticle;
    internal EdgeCollider2D? e_dge;
    internal EmissionModule mp_emision;
    public List<Vector2> l_pointsList = new();
    internal Vector3 m_pos;

    private protected override ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.LongCap);

    protected override void Ready() => mp_emision = ToolTrail.EmissionOf(mp_particle);

    protected override Vector3 Follow()
    {
        C_Player.mc_this?.f_WorkInstrument();
        m_pos = ToolTrail.Carry(mt_trans, ToolTrail.PointerInWorld(Engine));
        ToolTrail.Carry(mt_transParticle, m_pos, keepDepth: false);
        return m_pos;
    }

    protected override void Lift() => C_Player.mc_this?.f_Happy();

    protected override void Touch(C_Hair hair)
    {
        mp_emision.Enabled = true;
        var color = hair.f_Scissors();
        if (mp_particle is not null)
        {
            mp_particle.StartColor = color;
        }

        C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Scissors);
    }

    protected override void WindDown() => mp_emision.Enabled = false;
}
