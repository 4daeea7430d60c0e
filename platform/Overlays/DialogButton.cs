using CritterCurls.Engine.Rendering;

namespace CritterCurls.Overlays;

/// <summary>One button of a <see cref="ModalDialog"/>: its label, its colour and whether it is the larger, inviting one.</summary>
public sealed record DialogButton(string Label, Color Fill, bool Large = false)
{
    /// <summary>A plain button in the calm colour.</summary>
    public static implicit operator DialogButton(string label) => new(label, OverlayPaint.Calm);
}
