
/*
 * Plays three clips through the desktop audio backend and checks that playback ends by engine
 * time, whether or not the machine has an audio device. It also ties the log to the backend: one
 * entry when it is silent, none otherwise.
 */
using CritterCurls.Desktop.Audio;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Desktop.Tests.Audio;

public class SilentFallbackTests
{
    [Fact]
    public void ClipsEndOnTheClocksFrameWithOrWithoutADeviceAndAMissingDeviceIsToldOnce()
    {
        // this process has whatever device the machine has (none here): both paths must keep the clock
        var harness = new EngineHarness(delta: 0.125f);
        using var backend = new MonoGameAudioBackend(harness.Log);
        harness.Engine.GetSystem<AudioSystem>().UseBackend(backend);
        var sources = Enumerable.Range(1, 3).Select(i =>
        {
            var source = harness.Engine.CreateObject($"Sound{i}").AddComponent<AudioSource>();
            // At 8000 samples a second, 4000 * i samples last 0.5, 1 and 1.5 seconds.
            source.Clip = new AudioClip($"clip{i}", 8000, 1, new short[4000 * i]);
            source.Play();
            return source;
        }).ToList();

        // Three steps of 0.125 reach 0.375 s; the fourth reaches 0.5 s, where the first clip ends.
        harness.Step(3);
        Assert.All(sources, s => Assert.True(s.IsPlaying));
        harness.Step();
        Assert.Equal(new[] { false, true, true }, sources.Select(s => s.IsPlaying));

        Assert.Equal(backend.IsSilent ? 1 : 0, harness.Log.Entries.Count);
    }
}
