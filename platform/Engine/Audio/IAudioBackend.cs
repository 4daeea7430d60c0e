using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Audio;

/// <summary>What makes clips heard: silence in tests and replays, the sound device in the window.</summary>
public interface IAudioBackend : IDisposable
{
    /// <summary>A new stopped voice for <paramref name="clip"/> whose playback clock reads <paramref name="time"/>.</summary>
    IAudioVoice CreateVoice(AudioClip clip, GameTime time);
}
