using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;
using Microsoft.Xna.Framework.Audio;

namespace CritterCurls.Desktop.Audio;

/// <summary>
/// Plays clips on the sound device through MonoGame: one sound effect per clip, one instance per voice. The device
/// copies a clip's samples when its effect is made, at its first play, and the clip lets go of its own; a clip that
/// stays in its file (the music) is streamed from it, a voice reading it as it plays.
/// Without a usable device every voice is a <see cref="SilentAudioVoice"/> from the first failure on, told once in the log.
/// The window's game loop must pump MonoGame's framework dispatcher so finished instances are recycled.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    private readonly ILog _log;
    private readonly Dictionary<AudioClip, SoundEffect?> _effects = new();
    private readonly HashSet<MonoGameAudioVoice> _voices = new();

    private Task? _deviceOpening;

    public MonoGameAudioBackend(ILog log) => _log = log;

    /// <summary>
    /// Opens the sound device on the thread pool while the window opens, so that the first sound does not wait for
    /// it inside a frame; the first clip waits until it is open.
    /// </summary>
    public void OpenDeviceAhead() => _deviceOpening = Task.Run(static () =>
    {
        try
        {
            using var probe = new SoundEffect(new byte[2], 22050, AudioChannels.Mono);
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            // the first clip meets the same fault and goes silent
        }
    });

    /// <summary>True once the device failed; from then on nothing is heard.</summary>
    public bool IsSilent { get; private set; }

    public IAudioVoice CreateVoice(AudioClip clip, GameTime time)
    {
        if (!IsSilent && clip.FrameCount > 0 && VoiceFor(clip, time) is { } voice)
        {
            _voices.Add(voice);
            return voice;
        }

        return new SilentAudioVoice(clip, time);
    }

    /// <summary>Holds every sound where it is while the game is paused (the window minimised), and lets them go on after.</summary>
    public void SetPaused(bool paused)
    {
        foreach (var voice in _voices)
        {
            voice.SetPaused(paused);
        }
    }

    public void Dispose()
    {
        foreach (var effect in _effects.Values)
        {
            effect?.Dispose();
        }

        _effects.Clear();
    }

    private MonoGameAudioVoice? VoiceFor(AudioClip clip, GameTime time) =>
        clip.File is { } file
            ? OnDevice(clip, () => new MonoGameAudioVoice(new ClipStream(clip, file, _log), clip, time, _log, _voices.Remove))
            : EffectFor(clip) is { } effect ? new MonoGameAudioVoice(clip, effect.CreateInstance(), time, _log, _voices.Remove) : null;

    private SoundEffect? EffectFor(AudioClip clip)
    {
        if (_effects.TryGetValue(clip, out var known))
        {
            return known;
        }

        // the device keeps a copy of its own: the clip's goes once the effect is made, or could not be
        var samples = clip.HandOverSamples();
        if (samples is null)
        {
            _log.Warning($"audio: clip '{clip.Name}' was handed to another sound device and is not heard here");
        }

        var effect = samples is null ? null : OnDevice(clip, () => new SoundEffect(samples, clip.SampleRate, clip.Channels == 2 ? AudioChannels.Stereo : AudioChannels.Mono));
        _effects[clip] = effect;
        return effect;
    }

    /// <summary>
    /// Makes a sound of <paramref name="clip"/> on the device once it is open. Without a device the game goes silent,
    /// told once; a clip the device cannot take (such as an unusual sample rate) stays silent on its own.
    /// </summary>
    private T? OnDevice<T>(AudioClip clip, Func<T> make) where T : class
    {
        _deviceOpening?.Wait();
        _deviceOpening = null;
        try
        {
            return make();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            // MonoGame throws again on every later load: go silent once and stop asking
            IsSilent = true;
            _log.Info($"audio: no sound device ({e.GetType().Name}), the game plays silently");
            return null;
        }
        catch (ArgumentException e)
        {
            _log.Warning($"audio: clip '{clip.Name}' cannot be played: {e.Message}");
            return null;
        }
    }
}
