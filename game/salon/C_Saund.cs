
/*
 * Loads the game's clips and plays them by index, each kind on its own source, so a new sound cuts
 * off only the one before it on that source. f_Init has to run before any play method, because the
 * clip arrays start empty and indexing them would throw. Other code reaches the component through
 * mc_this.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;

namespace CritterCurls.Game.Salon;

/// <summary>Every sound of the game on four sources: music, interface, the working tool and the animal's voice.</summary>
public sealed class C_Saund : Component
{
    internal AudioSource? ma_bg;
    internal AudioSource? ma_ui;
    internal AudioSource? ma_workInstrument;
    internal AudioSource? ma_player;
    internal AudioClip? mc_bgClip;
    internal AudioClip?[] mc_uiClip = Array.Empty<AudioClip?>();
    internal AudioClip?[] mc_workInstrumentClip = Array.Empty<AudioClip?>();
    internal AudioClip?[] mc_playerClip = Array.Empty<AudioClip?>();

    public static C_Saund? mc_this;

    public void f_Init()
    {
        // A later component leaves a filled slot alone but still loads its own clips below.
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        f_AddSaund();
    }

    public void f_AddSaund()
    {
        mc_bgClip = Engine.Resources.Load<AudioClip>("Saund/BG");
        if (ma_bg is not null)
        {
            ma_bg.Clip = mc_bgClip;
            ma_bg.Play();
        }

        mc_uiClip = LoadAll(Sounds.Ui.Paths);
        mc_workInstrumentClip = LoadAll(Sounds.Work.Paths);
        // Emotion_0 to Emotion_10, so f_PlayerSaund accepts ids 0 to 10.
        mc_playerClip = new AudioClip?[11];
        for (var i = 0; i < mc_playerClip.Length; i++)
        {
            mc_playerClip[i] = Engine.Resources.Load<AudioClip>("Saund/Player/Emotion_" + i);
        }
    }

    /// <summary>
    /// The index is read before PlayOn tests the source, so a bad id throws even without a source.
    /// </summary>
    public void f_Click(int _idClick) => PlayOn(ma_ui, mc_uiClip[_idClick]);

    public void f_WorkInstrument(int _idInstrument)
    {
        // Held tools call this every frame; restarting each time would keep the clip at its
        // beginning. Another tool's id is ignored too until the clip ends or f_StopInstrument
        // runs.
        if (ma_workInstrument is null || ma_workInstrument.IsPlaying)
        {
            return;
        }

        PlayOn(ma_workInstrument, mc_workInstrumentClip[_idInstrument]);
    }

    public void f_StopInstrument() => ma_workInstrument?.Stop();

    /// <summary>Plays one of the voice clips, at the speaking animal's pitch (octaves).</summary>
    public void f_PlayerSaund(int _idEmotions, float pitch = 0f)
    {
        // Set on every call, so omitting the pitch resets it to 0 instead of keeping the last
        // animal's.
        if (ma_player is not null)
        {
            ma_player.Pitch = pitch;
        }

        PlayOn(ma_player, mc_playerClip[_idEmotions]);
    }

    private AudioClip?[] LoadAll(string[] paths)
    {
        var clips = new AudioClip?[paths.Length];
        for (var i = 0; i < paths.Length; i++)
        {
            clips[i] = Engine.Resources.Load<AudioClip>(paths[i]);
        }

        return clips;
    }

    private static void PlayOn(AudioSource? source, AudioClip? clip)
    {
        if (source is null)
        {
            return;
        }

        source.Stop();
        source.Clip = clip;
        source.Play();
    }
}
