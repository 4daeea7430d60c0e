using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Audio;

/// <summary>The backend of tests and replays: every voice is silent and keeps the frames' playback clock.</summary>
public sealed class HeadlessAudioBackend : IAudioBackend
{
    public IAudioVoice CreateVoice(AudioClip clip, GameTime time) => new SilentAudioVoice(clip, time);

    public void Dispose()
    {
    }
}
