namespace CritterCurls.Engine.Audio;

/// <summary>A sound in memory: interleaved 16-bit PCM samples at a sample rate, mono or stereo.</summary>
public sealed class AudioClip
{
    private readonly short[] _samples;

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        }

        if (samples.Length % channels != 0)
        {
            throw new ArgumentException($"{samples.Length} samples do not fill whole frames of {channels} channels", nameof(samples));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples;
    }

    /// <summary>The resource path it was loaded from, or a name given at run time.</summary>
    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Interleaved samples, left first in stereo.</summary>
    public ReadOnlySpan<short> Samples => _samples;

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount => _samples.Length / Channels;

    /// <summary>Seconds the clip plays for.</summary>
    public double Length => (double)FrameCount / SampleRate;

    public override string ToString() => Name;
}
