using System.Numerics;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The hairdryer: it follows the held pointer, and within a band of heights around the head it blows warm air at
/// the head, makes every lock flutter away from it and blows the foam off one bubble a frame. It needs no collider.
/// </summary>
public sealed class C_Hairdryer : ToolStroke
{
    private const float BandBottom = -0.4f;
    private const float BandTop = 0.85f;
    private static readonly Vector3 HeadCentre = new(0f, 0.1f, 0f);

    internal Transform? mt_transParticle;
    internal ParticleEmitter? mp_particle;
    internal EmissionModule mp_emission;

    /// <summary>The press frame blows as every held frame does.</summary>
    protected override void Press() => Hold();

    protected override void Hold()
    {
        var dryer = new Vector3(Engine.Pointer.WorldPosition, Transform.Position.Z);
        Transform.Position = dryer;
        C_Player.mc_this?.f_WorkInstrument();
        if (dryer.Y > BandBottom && dryer.Y < BandTop)
        {
            Blow(dryer);
        }
    }

    protected override void Lift() => C_Player.mc_this?.f_Happy();

    protected override void Finish() => SetEmission(false);

    private void Blow(Vector3 dryer)
    {
        SetEmission(true);
        if (mt_transParticle is not null)
        {
            // the emitter's up axis points from the head to the dryer
            var d = dryer - HeadCentre;
            var angle = d.X == 0f && d.Y == 0f ? 0f : MathF.Atan2(-d.X, d.Y);
            mt_transParticle.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle);
        }

        C_Saund.mc_this?.f_WorkInstrument(Sounds.Work.Dryer);
        C_HairController.mc_this?.f_UsedHairdryer(dryer);
        C_BubleController.mc_this?.f_Hairbray(dryer);
    }

    private void SetEmission(bool on)
    {
        if (mp_particle is null)
        {
            return;
        }

        mp_emission = mp_particle.Emission;
        mp_emission.Enabled = on;
    }
}
