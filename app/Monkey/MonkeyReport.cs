using System.Globalization;

namespace CritterCurls.App.Monkey;

/// <summary>What a monkey run did and found, and the lines it prints.</summary>
public sealed class MonkeyReport
{
    public int Seed { get; init; }

    public long Events { get; set; }

    public int Sessions { get; set; }

    public long Frames { get; set; }

    public TimeSpan Elapsed { get; set; }

    /// <summary>The most scene objects seen after any frame.</summary>
    public int MostObjects { get; set; }

    public Violation? Violation { get; set; }

    /// <summary>The violation as the shrunk script shows it.</summary>
    public Violation? ShrunkViolation { get; set; }

    /// <summary>The script that shows the violation, or null without one.</summary>
    public string? Script { get; set; }

    public int ShrunkEvents { get; set; }

    public int Replays { get; set; }

    /// <summary>False when a replay of the same events did not break the same rule again.</summary>
    public bool Reproducible { get; set; } = true;

    public HashSet<string> ControlsSeen { get; } = new(StringComparer.Ordinal);

    public HashSet<string> ControlsPressed { get; } = new(StringComparer.Ordinal);

    public HashSet<string> ControlsDragged { get; } = new(StringComparer.Ordinal);

    /// <summary>Questions the parental gate asked over all sessions, and how many of them the monkey answered right.</summary>
    public int GateQuestions { get; set; }

    public int GatePasses { get; set; }

    public IEnumerable<string> Lines()
    {
        var seconds = (Frames * (double)MonkeyScript.FrameTime).ToString("0.0", CultureInfo.InvariantCulture);
        yield return $"monkey: seed {Seed}, {Events} events in {Sessions} session(s), {Frames} frames ({seconds} s of game time) in {Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture)} s";
        var never = ControlsSeen.Except(ControlsPressed).Order(StringComparer.Ordinal).ToList();
        yield return $"monkey: pressed {ControlsSeen.Count - never.Count} of {ControlsSeen.Count} controls seen, dragged {ControlsDragged.Count}; at most {MostObjects} scene objects"
            + (never.Count > 0 ? "; never pressed: " + string.Join(", ", never) : "");
        yield return $"monkey: the parental gate asked {GateQuestions} question(s), {GatePasses} answered right";
        if (Violation is null)
        {
            yield return "monkey: no violation";
            yield break;
        }

        yield return $"monkey: violation: {Violation}";
        yield return Reproducible
            ? $"monkey: shrunk to {ShrunkEvents} events in {Replays} replays: {ShrunkViolation}"
            : $"monkey: a replay of the same {ShrunkEvents} events did not break the rule again: the game does not repeat itself";
    }
}
