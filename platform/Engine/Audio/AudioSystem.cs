using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Audio;

/// <summary>
/// Holds the audio backend that every <see cref="AudioSource"/> plays through: the headless one until a host
/// sets another with <see cref="UseBackend"/>.
/// </summary>
public sealed class AudioSystem : EngineSystem
{
    private readonly List<AudioSource> _sources = new();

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

    /// <summary>A voice of its own for <paramref name="clip"/>, outside any scene object (overlay clicks); the caller disposes it.</summary>
    public IAudioVoice CreateVoice(AudioClip clip) => Backend.CreateVoice(clip, Engine.Time);

    internal void Add(AudioSource source) => _sources.Add(source);

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
