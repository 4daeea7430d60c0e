/*
 * Lets tests see which voices an audio system asked for and how it ended them. CreateVoice wraps a
 * SilentAudioVoice in a recording one and keeps it in Voices, in order of creation and even after
 * it is disposed. Calls pass through to the inner voice, so timing and IsPlaying behave as they do
 * with silent voices.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Tests.Audio;

/// <summary>A backend whose silent voices remember what was asked of them.</summary>
internal sealed class RecordingAudioBackend : IAudioBackend
{
    public List<RecordingVoice> Voices { get; } = new();

    public IAudioVoice CreateVoice(AudioClip clip, GameTime time)
    {
        var voice = new RecordingVoice(new SilentAudioVoice(clip, time));
        Voices.Add(voice);
        return voice;
    }

    /// <summary>
    /// Leaves the voices alone, so Disposed on a voice means that its user disposed it.
    /// </summary>
    public void Dispose()
    {
    }

    internal sealed class RecordingVoice(SilentAudioVoice inner) : IAudioVoice
    {
        public int Stops { get; private set; }

        public bool Disposed { get; private set; }

        public AudioClip Clip => inner.Clip;

        public bool Loop { get => inner.Loop; set => inner.Loop = value; }

        public float Volume { get => inner.Volume; set => inner.Volume = value; }

        public float Pitch { get => inner.Pitch; set => inner.Pitch = value; }

        public bool IsPlaying => inner.IsPlaying;

        public void Play() => inner.Play();

        public void Stop()
        {
            Stops++;
            inner.Stop();
        }

        public void Dispose()
        {
            Disposed = true;
            inner.Dispose();
        }
    }
}
