using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Audio;

/// <summary>A voice that makes no sound but keeps its playback clock, so the game sees clips start and end.</summary>
public sealed class SilentAudioVoice : IAudioVoice
{
    private readonly PlaybackClock _clock;
    private float _volume = 1f;

    public SilentAudioVoice(AudioClip clip, GameTime time)
    {
        Clip = clip;
        _clock = new PlaybackClock(time, clip.Length);
    }

    public AudioClip Clip { get; }

    public bool Loop
    {
        get => _clock.Loop;
        set => _clock.Loop = value;
    }

    public float Volume
    {
        get => _volume;
        set => _volume = Math.Clamp(value, 0f, 1f);
    }

    public float Pitch { get; set; }

    public bool IsPlaying => _clock.IsRunning;

    public void Play()
    {
        _clock.Speed = AudioPitch.Speed(Pitch);
        _clock.Start();
    }

    public void Stop() => _clock.Stop();

    public void Dispose() => _clock.Stop();
}
