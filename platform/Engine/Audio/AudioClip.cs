using System.Buffers.Binary;
using System.Runtime.InteropServices;

namespace CritterCurls.Engine.Audio;

/// <summary>
/// A sound: interleaved 16-bit PCM samples at a sample rate, mono or stereo. A sound device that keeps a copy of its
/// own takes the samples over (<see cref="HandOverSamples"/>), so that they are not held twice. A long clip (the
/// music) is not held at all: it names where its samples lie in its <see cref="File"/>, for a device to read as it plays.
/// </summary>
public sealed class AudioClip
{
    // the samples as native 16-bit integers, as a sound device takes them; null once handed over
    private byte[]? _pcm;

    public AudioClip(string name, int sampleRate, int channels, short[] samples)
        : this(name, sampleRate, channels, MemoryMarshal.AsBytes(samples.AsSpan()).ToArray())
    {
    }

    private AudioClip(string name, int sampleRate, int channels, byte[] pcm, ClipFile? file = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        if (channels is not (1 or 2))
        {
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "a clip is mono or stereo");
        }

        if (pcm.Length % (sizeof(short) * channels) != 0)
        {
            throw new ArgumentException($"{pcm.Length} bytes do not fill whole frames of {channels} 16-bit channels", nameof(pcm));
        }

        Name = name;
        SampleRate = sampleRate;
        Channels = channels;
        FrameCount = (int)((file?.Length ?? pcm.Length) / sizeof(short) / channels);
        _pcm = file is null ? pcm : null;
        File = file;
    }

    /// <summary>A clip whose samples stay in <paramref name="file"/>, little-endian as a WAV file holds them.</summary>
    public static AudioClip InFile(string name, int sampleRate, int channels, ClipFile file)
    {
        if (file.Length % (sizeof(short) * channels) != 0)
        {
            throw new ArgumentException($"{file.Length} bytes do not fill whole frames of {channels} 16-bit channels", nameof(file));
        }

        return new AudioClip(name, sampleRate, channels, [], file);
    }

    /// <summary>A clip of little-endian 16-bit samples, as a WAV file holds them; the array becomes the clip's own.</summary>
    public static AudioClip FromLittleEndian(string name, int sampleRate, int channels, byte[] pcm)
    {
        if (!BitConverter.IsLittleEndian)
        {
            var samples = MemoryMarshal.Cast<byte, short>(pcm.AsSpan(0, pcm.Length & ~1));
            BinaryPrimitives.ReverseEndianness(samples, samples);
        }

        return new AudioClip(name, sampleRate, channels, pcm);
    }

    /// <summary>The resource path it was loaded from, or a name given at run time.</summary>
    public string Name { get; }

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>Where the samples of a clip read as it plays lie; null for a clip held in memory.</summary>
    public ClipFile? File { get; }

    /// <summary>Interleaved samples, left first in stereo; none once they were handed over, nor for a clip in its file.</summary>
    public ReadOnlySpan<short> Samples => MemoryMarshal.Cast<byte, short>(_pcm);

    /// <summary>Sample frames: one sample per channel each.</summary>
    public int FrameCount { get; }

    /// <summary>Seconds the clip plays for.</summary>
    public double Length => (double)FrameCount / SampleRate;

    /// <summary>
    /// The samples as native 16-bit integers, for a sound device that copies them, and the clip lets go of its own;
    /// null when they were handed over already.
    /// </summary>
    public byte[]? HandOverSamples()
    {
        var pcm = _pcm;
        _pcm = null;
        return pcm;
    }

    public override string ToString() => Name;
}
