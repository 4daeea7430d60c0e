/*
 * Supplies the curling steps that TrailTool runs during a stroke. Ready fetches the emission
 * switch at the press, Follow moves the visual and returns the point that extends the trail, Touch
 * restyles a lock, and WindDown stops the particles.
 */
using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>A curling tool: the locks its trail touches take its style (straight, tight curls or waves).</summary>
public sealed class C_Plaice : TrailTool
{
    internal ParticleEmitter? mp_particle;
    internal Transform? mt_trans;
    internal EdgeCollider2D? e_dge;
    public List<Vector2> l_pointsList = new();
    internal EmissionModule mp_emission;
    internal Vector3 m_pos;
    public int m_idPlase;

    private protected override ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.LongCap);

    protected override void Ready() => mp_emission = ToolTrail.EmissionOf(mp_particle);

    protected override Vector3 Follow()
    {
        m_pos = ToolTrail.Carry(mt_trans, ToolTrail.PointerInWorld(Engine));
        // Dropping back below the line does not stop emission: a stroke that goes from -0.25 to
        // -0.3 keeps emitting until WindDown.
        if (m_pos.Y >= ToolTrail.WorkingLine)
        {
            mp_emission.Enabled = true;
            C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Curl);
        }

        return m_pos;
    }

    protected override void Touch(C_Hair hair) => hair.f_SetPlaice(m_idPlase);

    protected override void WindDown() => mp_emission.Enabled = false;
}
