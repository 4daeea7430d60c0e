namespace CritterCurls.Engine.Audio;

/// <summary>
/// One clip made playable by a backend. <see cref="IsPlaying"/> follows a <see cref="PlaybackClock"/> on every
/// backend, so it turns false on the same frame whether or not anything is heard.
/// </summary>
public interface IAudioVoice : IDisposable
{
    AudioClip Clip { get; }

    bool Loop { get; set; }

    /// <summary>0 (silent) to 1 (full).</summary>
    float Volume { get; set; }

    bool IsPlaying { get; }

    /// <summary>Plays from the start, cutting off the voice's own sound if it still plays.</summary>
    void Play();

    void Stop();
}
