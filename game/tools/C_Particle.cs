/*
 * Puts its transform under the pointer on held frames and at the parking point on the release
 * frame. MoveTo skips every move until mt_trans is set, which f_Init does before parking.
 */
using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Tools;

/// <summary>A particle effect that follows the pointer while it is held and waits below the screen otherwise.</summary>
public sealed class C_Particle : Component
{
    private static readonly Vector2 Parked = new(0f, -3f);

    internal Transform? mt_trans;

    public static C_Particle? mc_this;

    public void f_Init()
    {
        // Only an empty slot is filled, so a later instance leaves mc_this alone but still parks
        // itself.
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        mt_trans = Transform;
        MoveTo(Parked);
    }

    protected override void Update()
    {
        var pointer = Engine.Pointer;
        if (pointer.Held)
        {
            MoveTo(pointer.WorldPosition);
        }
        else if (pointer.Released)
        {
            MoveTo(Parked);
        }
    }

    private void MoveTo(Vector2 point)
    {
        if (mt_trans is not null)
        {
            mt_trans.Position = new Vector3(point, mt_trans.Position.Z);
        }
    }
}
