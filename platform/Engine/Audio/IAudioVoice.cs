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

    /// <summary>
    /// Octaves up (positive) or down (negative), -1 to 1, applied from the next <see cref="Play"/>: the clip plays faster
    /// or slower, its voice higher or lower, and ends sooner or later.
    /// </summary>
    float Pitch { get; set; }

    bool IsPlaying { get; }

    /// <summary>Plays from the start, cutting off the voice's own sound if it still plays.</summary>
    void Play();

    void Stop();
}
