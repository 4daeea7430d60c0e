using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// A colour spray: the locks its trail touches take its colour, and a mist of that colour flows while the spray is
/// held above the working line.
/// </summary>
public sealed class C_HairColor : Component
{
    private const int WorkSound = 6;

    internal ParticleEmitter? mp_particle;
    internal Transform? mt_trans;
    internal EdgeCollider2D? e_dge;
    internal EmissionModule mp_emision;
    public List<Vector2> l_pointsList = new();
    internal Vector3 m_pos;
    public int m_idColor;

    private ToolTrail Trail => new(l_pointsList, e_dge, ToolTrail.LongCap);

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Pressed)
        {
            if (mp_particle is not null)
            {
                mp_particle.StartColor = SprayColor();
            }

            mp_emision = ToolTrail.EmissionOf(mp_particle);
            Trail.Restart();
        }
        else if (pointer.Held)
        {
            C_Player.mc_this?.f_WorkInstrument();
            m_pos = ToolTrail.Carry(mt_trans, ToolTrail.PointerInWorld(Engine));
            if (m_pos.Y < ToolTrail.WorkingLine)
            {
                mp_emision.Enabled = false;
            }
            else
            {
                C_Saund.mc_this?.f_WorkInstrument(WorkSound);
                mp_emision.Enabled = true;
            }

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
        // no height test: the trail recolours locks even while the spray is too low to mist
        ToolTrail.LockOf(other)?.f_SetColor(m_idColor);
        ToolTrail.PopIfFoam(other);
    }

    private Color SprayColor()
    {
        var colors = C_Variable.mc_this?.mc_hairColor;
        return colors is not null && m_idColor >= 0 && m_idColor < colors.Length ? colors[m_idColor] : Color.White;
    }

    private void EndStroke()
    {
        C_Saund.mc_this?.f_StopInstrument();
        Trail.End();
        mp_emision.Enabled = false;
    }
}
