
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Salon;

/// <summary>Every sound of the game on four sources: music, interface, the working tool and the animal's voice.</summary>
public sealed class C_Saund : Component
{
    private static readonly string[] UiPaths =
    {
        "Saund/UI/ButtonClick", "Saund/UI/Scroll", "Saund/UI/ShampooClick", "Saund/UI/InstrumentClik",
        "Saund/UI/ScissorClick", "Saund/UI/HairGrowClick", "Saund/UI/SprayClick", "Saund/UI/Decor_0",
        "Saund/UI/Decor_1", "Saund/UI/Decor_2", "Saund/UI/Decor_3", "Saund/UI/Decor_4", "Saund/UI/Photo",
        "Saund/UI/ResaultCamera", "Saund/UI/IconMuve",
    };

    private static readonly string[] WorkPaths =
    {
        "Saund/WorkInstrument/Buble", "Saund/WorkInstrument/Shower", "Saund/WorkInstrument/Towel",
        "Saund/WorkInstrument/Hairdryer", "Saund/WorkInstrument/Combo", "Saund/WorkInstrument/Scissors",
        "Saund/WorkInstrument/Spray", "Saund/WorkInstrument/Curl",
    };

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

        mc_uiClip = LoadAll(UiPaths);
        mc_workInstrumentClip = LoadAll(WorkPaths);
        mc_playerClip = new AudioClip?[11];
        for (var i = 0; i < mc_playerClip.Length; i++)
        {
            mc_playerClip[i] = Engine.Resources.Load<AudioClip>("Saund/Player/Emotion_" + i);
        }
    }

    public void f_Click(int _idClick) => PlayOn(ma_ui, mc_uiClip[_idClick]);

    public void f_WorkInstrument(int _idInstrument)
    {
        if (ma_workInstrument is null || ma_workInstrument.IsPlaying)
        {
            return;
        }

        PlayOn(ma_workInstrument, mc_workInstrumentClip[_idInstrument]);
    }

    public void f_StopInstrument() => ma_workInstrument?.Stop();

    public void f_PlayerSaund(int _idEmotions) => PlayOn(ma_player, mc_playerClip[_idEmotions]);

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
