using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The growth tool: above the working line, every physics step a lock stays under its trail it grows a little, and
/// sparkles flow from the tool until the pointer is lifted.
/// </summary>
public sealed class C_HairExtensions : TrailTool
{
    internal ParticleEmitter? mp_particle;
    internal Transform? mt_transParticle;
    internal EdgeCollider2D? e_dge;
    internal EmissionModule mp_emision;
    public List<Vector2> l_pointsList = new();
    internal Vector3 m_pos;

    private protected override ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.LongCap);

    /// <summary>Strictly above the line: held exactly on it the tool sparkles but does nothing.</summary>
    protected override bool Reaching => m_pos.Y > ToolTrail.WorkingLine;

    protected override void Ready()
    {
        m_pos = ToolTrail.PointerInWorld(Engine);
        mp_emision = ToolTrail.EmissionOf(mp_particle);
    }

    protected override Vector3 Follow()
    {
        m_pos = ToolTrail.PointerInWorld(Engine);
        ToolTrail.Carry(mt_transParticle, m_pos, keepDepth: false);
        if (m_pos.Y >= ToolTrail.WorkingLine)
        {
            mp_emision.Enabled = true;
            C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Spray);
        }

        return m_pos;
    }

    protected override void Touch(C_Hair hair) => hair.f_HairExtensions();

    protected override void WindDown()
    {
        m_pos = ToolTrail.PointerInWorld(Engine);
        mp_emision.Enabled = false;
    }
}
