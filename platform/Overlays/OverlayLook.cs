using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Overlays;

/// <summary>
/// The pictures and the click sound that the screen overlays (dialogs, toasts, the parental gate) share, so they
/// look like the game they stand over. Without them the overlays draw flat cards and stay silent. Each loads when
/// first drawn or played, once the window's device exists.
/// </summary>
public sealed class OverlayLook : EngineSystem
{
    private readonly Lazy<Sprite?>[] _pictures = new Lazy<Sprite?>[3];
    private Lazy<AudioClip?>? _click;
    private IAudioVoice? _clickVoice;

    /// <summary>A rounded card, drawn in nine slices so any size keeps its corners; white, tinted when drawn.</summary>
    public Sprite? Card => _pictures[0]?.Value;

    /// <summary>A rounded button, drawn like <see cref="Card"/>; white, tinted with each button's colour.</summary>
    public Sprite? Button => _pictures[1]?.Value;

    /// <summary>What the grown-ups' questions asked before the game (the ads question) stand over.</summary>
    public Sprite? QuestionBackdrop => _pictures[2]?.Value;

    /// <summary>Names the pictures and the click in the resources; a missing one costs its warning and its look.</summary>
    public void Use(string card, string button, string click, string questionBackdrop)
    {
        string[] paths = [card, button, questionBackdrop];
        for (var i = 0; i < paths.Length; i++)
        {
            var path = paths[i];
            _pictures[i] = new Lazy<Sprite?>(() => Engine.Resources.Load<Sprite>(path), LazyThreadSafetyMode.None);
        }

        _click = new Lazy<AudioClip?>(() => Engine.Resources.Load<AudioClip>(click), LazyThreadSafetyMode.None);
    }

    /// <summary>Plays the click of a pressed overlay button.</summary>
    public void PlayClick()
    {
        if (_click?.Value is not { } clip)
        {
            return;
        }

        // a fresh voice each time: the audio backend may have changed since the last click
        _clickVoice?.Dispose();
        _clickVoice = Engine.GetSystem<AudioSystem>().CreateVoice(clip);
        _clickVoice.Play();
    }
}
