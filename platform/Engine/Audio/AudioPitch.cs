namespace CritterCurls.Engine.Audio;

/// <summary>A voice's pitch in octaves, as every backend applies it.</summary>
public static class AudioPitch
{
    public static float Clamp(float octaves) => Math.Clamp(octaves, -1f, 1f);

    /// <summary>How many times faster than its own a clip plays at this pitch.</summary>
    public static double Speed(float octaves) => Math.Pow(2d, Clamp(octaves));
}
