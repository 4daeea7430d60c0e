namespace CritterCurls.Engine.Animation;

/// <summary>A local transform value a <see cref="TransformTrack"/> drives.</summary>
public enum AnimatedProperty
{
    PositionX,
    PositionY,
    /// <summary>Rotation about the view axis in degrees.</summary>
    Angle,
    ScaleX,
    ScaleY,
}
