using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Audio;

/// <summary>
/// Plays one clip at a time on its object. Changing the clip stops the old one; deactivating or destroying the
/// object stops it too. <see cref="IsPlaying"/> turns false on the frame a clip that does not loop reaches its end.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private bool _loop;
    private float _volume = 1f;
    private float _pitch;

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (value == _clip)
            {
                return;
            }

            ReleaseVoice();
            _clip = value;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice is not null)
            {
                _voice.Loop = value;
            }
        }
    }

    /// <summary>0 (silent) to 1 (full), before the level of its <see cref="Channel"/>.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            ApplyVolume();
        }
    }

    /// <summary>Which of the listener's levels this source follows: the sounds unless it plays the music.</summary>
    public AudioChannel Channel { get; set; }

    /// <summary>Octaves up or down, -1 to 1, from the next <see cref="Play"/>.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = AudioPitch.Clamp(value);
    }

    [Inspected]
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    /// <summary>Plays the clip from its start, cutting it off if it still plays; nothing without a clip or while inactive.</summary>
    public void Play()
    {
        if (_clip is null || IsDestroyed || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        _voice ??= Engine.GetSystem<AudioSystem>().CreateSourceVoice(_clip);
        _voice.Loop = _loop;
        ApplyVolume();
        _voice.Pitch = _pitch;
        _voice.Play();
    }

    public void Stop() => _voice?.Stop();

    internal void ApplyVolume()
    {
        if (_voice is not null)
        {
            _voice.Volume = _volume * Engine.GetSystem<AudioSystem>().Level(Channel);
        }
    }

    internal void ReleaseVoice()
    {
        _voice?.Stop();
        _voice?.Dispose();
        _voice = null;
    }

    protected internal override void OnAttached()
    {
        // a copied source must not share the original's voice
        _voice = null;
        Engine.GetSystem<AudioSystem>().Add(this);
    }

    protected internal override void OnDeactivated() => Stop();

    protected internal override void OnDestroyed()
    {
        ReleaseVoice();
        Engine.GetSystem<AudioSystem>().Remove(this);
    }
}
