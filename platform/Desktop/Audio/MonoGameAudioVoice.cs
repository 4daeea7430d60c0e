using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;
using Microsoft.Xna.Framework.Audio;

namespace CritterCurls.Desktop.Audio;

/// <summary>A clip played by one sound effect instance; whether it plays is the playback clock's word, not the device's.</summary>
internal sealed class MonoGameAudioVoice : IAudioVoice
{
    private readonly SoundEffectInstance _instance;
    private readonly PlaybackClock _clock;
    private readonly ILog _log;

    public MonoGameAudioVoice(AudioClip clip, SoundEffectInstance instance, GameTime time, ILog log)
    {
        Clip = clip;
        _instance = instance;
        _clock = new PlaybackClock(time, clip.Length);
        _log = log;
    }

    public AudioClip Clip { get; }

    public bool Loop
    {
        get => _clock.Loop;
        set
        {
            _clock.Loop = value;
            _instance.IsLooped = value;
        }
    }

    public float Volume
    {
        get => _instance.Volume;
        set => _instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    public bool IsPlaying => _clock.IsRunning;

    public void Play()
    {
        _instance.Stop();
        _clock.Start();
        try
        {
            _instance.Play();
        }
        catch (InstancePlayLimitException)
        {
            // too many sounds at once: this one stays silent but still keeps time
            _log.Warning($"audio: too many sounds at once, '{Clip.Name}' is not heard");
        }
    }

    public void Stop()
    {
        _clock.Stop();
        _instance.Stop();
    }

    public void Dispose()
    {
        _clock.Stop();
        _instance.Dispose();
    }
}
