using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Audio;

/// <summary>
/// Holds the audio backend that every <see cref="AudioSource"/> plays through: the headless one until a host
/// sets another with <see cref="UseBackend"/>. Each <see cref="AudioChannel"/> has a level that scales the volume of
/// every voice on it.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _sources = new();
    private readonly float[] _levels = [1f, 1f];

    public IAudioBackend Backend { get; private set; } = new HeadlessAudioBackend();

    /// <summary>Switches every source to <paramref name="backend"/>; sources that were playing stop.</summary>
    public void UseBackend(IAudioBackend backend)
    {
        if (backend == Backend)
        {
            return;
        }

        foreach (var source in _sources)
        {
            source.ReleaseVoice();
        }

        Backend = backend;
    }

    /// <summary>0 (off) to 1 (full): what the volume of every voice on <paramref name="channel"/> is multiplied by.</summary>
    public float Level(AudioChannel channel) => _levels[(int)channel];

    /// <summary>Sets a channel's level, clamped to 0..1; the sources on it play at the new level at once.</summary>
    public void SetLevel(AudioChannel channel, float level)
    {
        _levels[(int)channel] = Math.Clamp(level, 0f, 1f);
        foreach (var source in _sources)
        {
            if (source.Channel == channel)
            {
                source.ApplyVolume();
            }
        }
    }

    /// <summary>
    /// A voice of its own for <paramref name="clip"/>, outside any scene object (overlay clicks, a lullaby), at the
    /// level of <paramref name="channel"/> when it starts; the caller disposes it.
    /// </summary>
    public IAudioVoice CreateVoice(AudioClip clip, AudioChannel channel = AudioChannel.Sounds)
    {
        var voice = Backend.CreateVoice(clip, Engine.Time);
        voice.Volume = Level(channel);
        return voice;
    }

    internal IAudioVoice CreateSourceVoice(AudioClip clip) => Backend.CreateVoice(clip, Engine.Time);

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
