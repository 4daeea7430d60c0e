/*
 * Checks what C_Saund plays on its separate sources for interface, tool and animal voice, both
 * when called directly and when C_Player triggers it. MakeSound wires the sources to silent clips
 * of known length and puts the object in the static slot C_Saund.mc_this, so it has to run before
 * a player makes a sound. The tests then compare the clip a source holds with the clip arrays, and
 * step the harness to let clips run out.
 */
using CritterCurls.Engine.Animation;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Salon;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Salon;

[Collection(TarvikCollection.Name)]
public class SoundTests
{
    private readonly GameFixture _game = new();

    private C_Saund MakeSound()
    {
        var shared = _game.Engine.CreateObject("Sound");
        var sound = shared.AddComponent<C_Saund>();
        AudioSource Source(string name) => _game.Engine.CreateObject(name, shared.Transform).AddComponent<AudioSource>();
        sound.ma_bg = Source("Music");
        sound.ma_ui = Source("Interface");
        sound.ma_workInstrument = Source("WorkingTool");
        sound.ma_player = Source("Voice");
        sound.mc_uiClip = Clips("UI", 15, seconds: 0.2f);
        sound.mc_workInstrumentClip = Clips("Work", 8, seconds: 1f);
        sound.mc_playerClip = Clips("Voice", 11, seconds: 0.5f);
        // The player is handed no reference to this object, so the static slot is what connects
        // the two.
        C_Saund.mc_this = sound;
        return sound;
    }

    /// <summary>
    /// At 1000 samples a second on one channel the array length sets the duration: 0.2 seconds is
    /// 200 samples.
    /// </summary>
    private static AudioClip?[] Clips(string kind, int count, float seconds) =>
        Enumerable.Range(0, count).Select(i => (AudioClip?)new AudioClip($"{kind}_{i}", 1000, 1, new short[(int)(1000 * seconds)])).ToArray();

    [Fact]
    public void AWorkingSoundPlaysToItsEndBeforeItStartsAgain()
    {
        var sound = MakeSound();
        var source = sound.ma_workInstrument!;

        sound.f_WorkInstrument(4);
        _game.Harness.StepSeconds(0.5f);
        // Half a second into a one-second clip the request for sound 3 is dropped, not queued, so
        // clip 4 stays on the source.
        sound.f_WorkInstrument(3);
        Assert.Same(sound.mc_workInstrumentClip[4], source.Clip);
        Assert.True(source.IsPlaying);

        // This brings the total to 1.05 seconds, just past the clip's end, and the next request is
        // accepted.
        _game.Harness.StepSeconds(0.55f);
        Assert.False(source.IsPlaying);
        sound.f_WorkInstrument(3);
        Assert.Same(sound.mc_workInstrumentClip[3], source.Clip);
        Assert.True(source.IsPlaying);

        sound.f_StopInstrument();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheAnimalHumsWhileWorkedOnAndCheersAfter()
    {
        var sound = MakeSound();
        var animal = _game.Engine.CreateObject("Animal");
        animal.AddComponent<Animator>();
        var player = animal.AddComponent<C_Player>();
        player.f_Init();
        int VoiceIndex() => Array.IndexOf(sound.mc_playerClip, sound.ma_player!.Clip);

        // The voice clip is picked at random from a range, 0 to 4 at work and 5 to 10 afterwards,
        // so the round is repeated twenty times.
        for (var i = 0; i < 20; i++)
        {
            // Going idle clears the working flag left by an earlier round. A call to
            // f_WorkInstrument with the flag still set would do nothing new.
            player.f_Idle();
            player.f_WorkInstrument();
            Assert.InRange(VoiceIndex(), 0, 4);
            player.f_Happy();
            Assert.InRange(VoiceIndex(), 5, 10);
            player.f_Dressing();
            Assert.InRange(VoiceIndex(), 5, 10);
            player.f_Finish();
            Assert.InRange(VoiceIndex(), 5, 10);
        }
    }

    [Fact]
    public void TheAnimalSpeaksInItsOwnVoiceLowerAndLongerForABigOne()
    {
        var sound = MakeSound();
        var animal = _game.Engine.CreateObject("Animal");
        animal.AddComponent<Animator>();
        var player = animal.AddComponent<C_Player>();
        // The pitch counts in octaves, so -1 halves the speed and stretches the half-second clip
        // to one second.
        player.m_voicePitch = -1f;
        player.f_Init();

        player.f_Happy();
        // 0.75 seconds lies between the clip's plain length of 0.5 and its stretched length of 1,
        // so the source still plays only if the pitch took effect.
        _game.Harness.StepSeconds(0.75f);

        Assert.Equal(-1f, sound.ma_player!.Pitch);
        Assert.True(sound.ma_player.IsPlaying, "an octave down, a half-second voice clip lasts a second");
    }

    [Fact]
    public void ASecondInterfaceSoundCutsTheFirst()
    {
        var sound = MakeSound();

        // 0 and 14 are the first and last of the fifteen interface clips.
        sound.f_Click(0);
        sound.f_Click(14);

        Assert.Same(sound.mc_uiClip[14], sound.ma_ui!.Clip);
        Assert.True(sound.ma_ui.IsPlaying);
    }
}
