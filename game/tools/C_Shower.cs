/*
 * Moves a spraying head through the steps of ToolStroke: Press places it and starts the emission,
 * Hold keeps it under the pointer, and Finish parks it and stops the emission. Physics callbacks
 * read the head's current position to decide whether the water reaches foam or hair.
 */
using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The shower: its head follows the held pointer and sprays; above the middle of the screen the water wets the locks
/// and pops the foam it reaches. On release it goes back below the screen.
/// </summary>
public sealed class C_Shower : ToolStroke
{
    private const string HairTag = "Hair";
    private const string BubleTag = "Buble";
    private static readonly Vector2 Parked = new(0f, -1f);

    internal ParticleEmitter? mg_particle;
    internal Transform? mt_trans;
    internal EmissionModule mp_emision;

    protected override void Press()
    {
        MoveHead(Engine.Pointer.WorldPosition);
        SetEmission(true);
    }

    protected override void Hold()
    {
        C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Shower);
        C_Player.mc_this?.f_WorkInstrument();
        MoveHead(Engine.Pointer.WorldPosition);
    }

    protected override void Lift() => C_Player.mc_this?.f_Happy();

    protected override void Finish()
    {
        // Parking here rather than in Lift also covers a tool deactivated mid-stroke, which ends
        // without Lift.
        MoveHead(Parked);
        SetEmission(false);
    }

    protected override void OnTriggerStay(Collider2D other)
    {
        // The head's height decides, not the collider's: exactly 0 does nothing, and neither does
        // the parked height of -1.
        if (mt_trans is null || mt_trans.Position.Y <= 0f)
        {
            return;
        }

        if (other.Tag == BubleTag)
        {
            other.SceneObject.GetComponent<C_Buble>()?.f_Shower();
        }
        else if (other.Tag == HairTag)
        {
            var head = mt_trans.Position;
            other.SceneObject.GetComponent<C_Hair>()?.f_Shower(new Vector2(head.X, head.Y));
        }
    }

    private void MoveHead(Vector2 point)
    {
        if (mt_trans is not null)
        {
            mt_trans.Position = new Vector3(point, mt_trans.Position.Z);
        }
    }

    private void SetEmission(bool on)
    {
        if (mg_particle is null)
        {
            return;
        }

        // Fetched again at each switch, so no earlier setup step is needed; without an emitter the
        // field keeps its previous value.
        mp_emision = mg_particle.Emission;
        mp_emision.Enabled = on;
    }
}
