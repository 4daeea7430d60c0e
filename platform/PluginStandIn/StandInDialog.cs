
using CritterCurls.Overlays;

namespace CritterCurls.PluginStandIn;

/// <summary>One dialog the stand-in shows: its look, what a button press answers, and what a tap outside answers.</summary>
internal sealed class StandInDialog
{
    public StandInDialog(ModalDialog view, Action<int> answer, int outsideAnswer = -1)
    {
        View = view;
        Answer = answer;
        OutsideAnswer = outsideAnswer;
    }

    public ModalDialog View { get; }

    /// <summary>Called with the pressed button's index, or with <see cref="OutsideAnswer"/>.</summary>
    public Action<int> Answer { get; }

    /// <summary>The answer for a tap outside the card, or -1 when such a tap does nothing.</summary>
    public int OutsideAnswer { get; }

    /// <summary>Runs every frame while the dialog is shown, with the frame's delta.</summary>
    public Action<float>? Tick { get; init; }
}
