using System.Globalization;
using CritterCurls.Engine.Testing;
using CritterCurls.Overlays;

namespace CritterCurls.Game.Tests.Grownups;

/// <summary>Answers the parental gate on its number pad as a grown-up would, or wrongly as a guessing child would.</summary>
internal static class GateAnswers
{
    public static void Answer(EngineHarness harness, ParentalGate gate, bool right)
    {
        var answer = gate.Question!.Answer + (right ? 0 : 1);
        foreach (var digit in answer.ToString(CultureInfo.InvariantCulture))
        {
            Press(harness, gate, PadKey.Digit0 + (digit - '0'));
        }

        Press(harness, gate, PadKey.Tick);
    }

    private static void Press(EngineHarness harness, ParentalGate gate, PadKey key)
    {
        var at = gate.KeyRect(key)!.Value.Center;
        harness.TapScreen(at.X, at.Y);
    }
}
