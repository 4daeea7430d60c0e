/*
 * Builds one animal with an animator, a playing sound and a particle emitter, steps the engine,
 * and reads their live state back from the scene inspector's JSON. The helper turns that JSON into
 * a lookup from component type to its fields, so each assertion names a type and a property.
 */
using System.Text.Json;
using CritterCurls.Engine.Animation;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Inspection;
using CritterCurls.Engine.Particles;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Animation;

public class EffectsInspectionTests
{
    [Fact]
    public void TheInspectionShowsTheAnimatorsStateWhatASourcePlaysAndHowManyParticlesLive()
    {
        var harness = new EngineHarness(delta: 0.125f);
        var animal = harness.Engine.CreateObject("Zebra");
        var animator = animal.AddComponent<Animator>();
        animator.EntryState = new AnimatorState("Idle_0", 1f, loop: true);
        var voice = animal.AddComponent<AudioSource>();
        // One second of sound, 8000 samples at 8000 a second, so it is still playing after the two
        // steps of 0.125 s.
        voice.Clip = new AudioClip("Saund/Player/Emotion_5", 8000, 1, new short[8000]);
        voice.Play();
        var spray = animal.AddComponent<ParticleEmitter>();
        spray.Rate = 16f;
        harness.Step(2);

        var fields = Fields(harness);

        Assert.Equal("Idle_0", fields[nameof(Animator)].GetProperty(nameof(Animator.CurrentStateName)).GetString());
        Assert.Equal("Saund/Player/Emotion_5", fields[nameof(AudioSource)].GetProperty(nameof(AudioSource.Clip)).GetString());
        Assert.True(fields[nameof(AudioSource)].GetProperty(nameof(AudioSource.IsPlaying)).GetBoolean());
        // 16 particles a second over 0.25 s make 4.
        Assert.Equal(4, fields[nameof(ParticleEmitter)].GetProperty(nameof(ParticleEmitter.LiveCount)).GetInt32());
    }

    private static Dictionary<string, JsonElement> Fields(EngineHarness harness)
    {
        var json = JsonDocument.Parse(new SceneInspector([]).Serialize(harness.Engine)).RootElement;
        // Looks only at the first object, here the animal. Two components of one type on it would
        // make ToDictionary throw on the duplicate key.
        return json.GetProperty("objects")[0].GetProperty("components").EnumerateArray()
            .ToDictionary(c => c.GetProperty("type").GetString()!, c => c.GetProperty("fields"));
    }
}
