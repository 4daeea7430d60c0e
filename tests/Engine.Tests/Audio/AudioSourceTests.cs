/*
 * Checks when an audio source counts as playing, using clips of exact length and a harness that
 * advances 0.125 seconds a step. Make builds an engine with one source holding the half-second
 * clip; a test then changes the source, calls Play, steps a number of frames and reads IsPlaying.
 * The clips contain silence, since time alone decides the results. One test swaps in a recording
 * backend to see what happens to the voices behind the source.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Audio;

public class AudioSourceTests
{
    // half a second at 8 kHz; frames of 1/8 s add up exactly
    private static readonly AudioClip HalfSecond = new("half", 8000, 1, new short[4000]);
    /// <summary>
    /// 16000 samples in two channels are 8000 frames, one second at 8 kHz or eight steps.
    /// </summary>
    private static readonly AudioClip Other = new("other", 8000, 2, new short[16000]);

    private static (EngineHarness Harness, AudioSource Source) Make()
    {
        var harness = new EngineHarness(delta: 0.125f);
        var source = harness.Engine.CreateObject("Sound").AddComponent<AudioSource>();
        source.Clip = HalfSecond;
        return (harness, source);
    }

    /// <summary>
    /// Four steps of 0.125 s reach 0.5 s, so the clip is over on the fourth frame itself and not
    /// one later. 400 steps take the looping source through a hundred passes.
    /// </summary>
    [Theory]
    [InlineData(false, 3, true)]
    [InlineData(false, 4, false)]
    [InlineData(true, 4, true)]
    [InlineData(true, 400, true)]
    public void AClipEndsOnTheFrameItsLengthIsReachedUnlessItLoops(bool loop, int frames, bool playing)
    {
        var (harness, source) = Make();
        source.Loop = loop;
        source.Play();

        harness.Step(frames);

        Assert.Equal(playing, source.IsPlaying);
    }

    /// <summary>Half a second lasts four frames of 1/8 s: an octave up it ends after two, an octave down after eight.</summary>
    [Theory]
    [InlineData(1f, 1, true)]
    [InlineData(1f, 2, false)]
    [InlineData(-1f, 7, true)]
    [InlineData(-1f, 8, false)]
    [InlineData(3f, 2, false)]
    public void APitchedClipEndsSoonerOrLaterByItsSpeedWithinAnOctave(float pitch, int frames, bool playing)
    {
        var (harness, source) = Make();
        // Pitch is in octaves, so the speed is two to its power: 1 plays 0.25 s of the clip a
        // step, -1 plays 0.0625 s. A pitch of 3 would have ended the clip by the second frame even
        // unlimited, so it is the range check below that proves the limit.
        source.Pitch = pitch;
        source.Play();

        harness.Step(frames);

        Assert.Equal(playing, source.IsPlaying);
        Assert.InRange(source.Pitch, -1f, 1f);
    }

    [Fact]
    public void PlayingAgainRestartsTheClip()
    {
        var (harness, source) = Make();
        source.Play();
        harness.Step(3);

        // Without a restart the clip would end one frame after this. The three further frames
        // reach only 0.375 s of the new run, and the fourth ends it.
        source.Play();
        harness.Step(3);

        Assert.True(source.IsPlaying);
        harness.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LeavingALoopPlaysTheCurrentPassToItsEnd()
    {
        var (harness, source) = Make();
        source.Loop = true;
        source.Play();
        harness.Step(5); // 0.125 s into the second pass

        source.Loop = false;
        // Two frames bring the second pass to 0.375 s and the third to 0.5 s, where it ends now
        // that the loop is off.
        harness.Step(2);
        Assert.True(source.IsPlaying);
        harness.Step();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipWhilePlayingStopsTheOldVoice()
    {
        var (harness, source) = Make();
        var backend = new RecordingAudioBackend();
        // The backend has to be in place before Play, so that the voice is made by it and
        // recorded.
        harness.Engine.GetSystem<AudioSystem>().UseBackend(backend);
        source.Play();

        source.Clip = Other;

        // Single also shows that setting the clip makes no new voice; that waits for the next
        // Play.
        var old = Assert.Single(backend.Voices);
        Assert.True(old is { Stops: 1, Disposed: true });
        Assert.False(source.IsPlaying);
        source.Play();
        // Seven steps are 0.875 s, well past the old clip's end but short of the new one's.
        harness.Step(7);
        Assert.True(source.IsPlaying);
        Assert.Same(Other, backend.Voices[^1].Clip);
    }

    [Fact]
    public void DeactivatingOrDestroyingTheObjectStopsIt()
    {
        var (harness, source) = Make();
        source.Loop = true;
        source.Play();

        source.SceneObject.SetActive(false);
        Assert.False(source.IsPlaying);
        // Play on an inactive object must not start anything. The source is played again after
        // reactivation so that Destroy has a sounding clip to stop, and the stop must show without
        // a step in between.
        source.Play();
        Assert.False(source.IsPlaying);

        source.SceneObject.SetActive(true);
        source.Play();
        harness.Engine.Destroy(source.SceneObject);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayingWithoutAClipDoesNothing()
    {
        var (harness, source) = Make();
        source.Clip = null;

        source.Play();
        harness.Step();

        Assert.False(source.IsPlaying);
        Assert.Empty(harness.Log.Entries);
    }
}
