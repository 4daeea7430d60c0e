using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// A colour spray: the locks its trail touches take its colour, and a mist of that colour flows while the spray is
/// held above the working line.
/// </summary>
public sealed class C_HairColor : TrailTool
{
    internal ParticleEmitter? mp_particle;
    internal Transform? mt_trans;
    internal EdgeCollider2D? e_dge;
    internal EmissionModule mp_emision;
    public List<Vector2> l_pointsList = new();
    internal Vector3 m_pos;
    public int m_idColor;

    private protected override ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.LongCap);

    protected override void Ready()
    {
        if (mp_particle is not null)
        {
            mp_particle.StartColor = SprayColor();
        }

        mp_emision = ToolTrail.EmissionOf(mp_particle);
    }

    protected override Vector3 Follow()
    {
        C_Player.mc_this?.f_WorkInstrument();
        m_pos = ToolTrail.Carry(mt_trans, ToolTrail.PointerInWorld(Engine));
        if (m_pos.Y < ToolTrail.WorkingLine)
        {
            mp_emision.Enabled = false;
        }
        else
        {
            C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Spray);
            mp_emision.Enabled = true;
        }

        return m_pos;
    }

    protected override void Lift() => C_Player.mc_this?.f_Happy();

    // no height test: the trail recolours locks even while the spray is too low to mist
    protected override void Touch(C_Hair hair) => hair.f_SetColor(m_idColor);

    protected override void WindDown() => mp_emision.Enabled = false;

    private Color SprayColor()
    {
        var colors = C_Variable.mc_this?.mc_hairColor;
        return colors is not null && m_idColor >= 0 && m_idColor < colors.Length ? colors[m_idColor] : Color.White;
    }
}
