/*
 * Plays one clip through a device instance while a separate clock, built from the game time and
 * the clip's length, answers whether it is playing. Both public constructors meet in the private
 * one; the streamed form takes its instance from the stream. Play and Stop drive clock and
 * instance together, whereas SetPaused touches only the instance. Dispose first hands the voice to
 * the callback it was given, then stops the clock and releases the sound.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;
using Microsoft.Xna.Framework.Audio;

namespace CritterCurls.Desktop.Audio;

/// <summary>
/// A clip played by one sound effect instance, or by a stream of it read from its file; whether it plays is the playback
/// clock's word, not the device's.
/// </summary>
internal sealed class MonoGameAudioVoice : IAudioVoice
{
    private readonly SoundEffectInstance _instance;
    private readonly ClipStream? _stream;
    private readonly PlaybackClock _clock;
    private readonly ILog _log;
    private readonly Func<MonoGameAudioVoice, bool> _disposed;
    /// <summary>
    /// True only while SetPaused itself holds the instance; Play and Stop clear it, so a later
    /// unpause cannot resume a sound restarted or stopped meanwhile.
    /// </summary>
    private bool _heldByPause;

    public MonoGameAudioVoice(AudioClip clip, SoundEffectInstance instance, GameTime time, ILog log, Func<MonoGameAudioVoice, bool> disposed)
        : this(clip, instance, null, time, log, disposed)
    {
    }

    public MonoGameAudioVoice(ClipStream stream, AudioClip clip, GameTime time, ILog log, Func<MonoGameAudioVoice, bool> disposed)
        : this(clip, stream.Instance, stream, time, log, disposed)
    {
    }

    private MonoGameAudioVoice(AudioClip clip, SoundEffectInstance instance, ClipStream? stream, GameTime time, ILog log, Func<MonoGameAudioVoice, bool> disposed)
    {
        Clip = clip;
        _instance = instance;
        _stream = stream;
        _clock = new PlaybackClock(time, clip.Length);
        _log = log;
        _disposed = disposed;
    }

    public AudioClip Clip { get; }

    public bool Loop
    {
        get => _clock.Loop;
        set
        {
            _clock.Loop = value;
            // A streamed clip repeats through its stream, so the instance's own flag is set only
            // where there is none.
            if (_stream is not null)
            {
                _stream.Loop = value;
            }
            else
            {
                _instance.IsLooped = value;
            }
        }
    }

    public float Volume
    {
        get => _instance.Volume;
        set => _instance.Volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Read only in Play: a change made while the sound is heard waits for the next Play.
    /// </summary>
    public float Pitch { get; set; }

    public bool IsPlaying => _clock.IsRunning;

    public void Play()
    {
        _heldByPause = false;
        _instance.Stop();
        _instance.Pitch = AudioPitch.Clamp(Pitch);
        _clock.Speed = AudioPitch.Speed(Pitch);
        // Started before the device is tried, so the clock runs even when the instance limit
        // throws below.
        _clock.Start();
        try
        {
            _stream?.Rewind();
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
        _heldByPause = false;
        _clock.Stop();
        _instance.Stop();
    }

    /// <summary>Pauses the sound if it is heard, and resumes only what this paused.</summary>
    public void SetPaused(bool paused)
    {
        if (paused && _instance.State == SoundState.Playing)
        {
            _instance.Pause();
            _heldByPause = true;
        }
        else if (!paused && _heldByPause)
        {
            _heldByPause = false;
            _instance.Resume();
        }
    }

    public void Dispose()
    {
        _disposed(this);
        _clock.Stop();
        // The stream supplied the instance, so here only the stream is disposed.
        if (_stream is not null)
        {
            _stream.Dispose();
        }
        else
        {
            _instance.Dispose();
        }
    }
}
