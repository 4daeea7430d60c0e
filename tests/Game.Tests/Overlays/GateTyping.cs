using CritterCurls.Overlays;

namespace CritterCurls.Game.Tests.Overlays;

internal static class GateTyping
{
    /// <summary>The keys a grown-up presses to answer <paramref name="answer"/> (two digits): its digits, then the tick.</summary>
    public static PadKey[] Keys(int answer) => [Digit(answer / 10 % 10), Digit(answer % 10), PadKey.Tick];

    public static PadKey Digit(int value) => PadKey.Digit0 + value;
}
