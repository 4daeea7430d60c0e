namespace CritterCurls.App.Monkey;

/// <summary>A broken rule of the game seen after a frame: which rule (<see cref="Kind"/>) and what was wrong.</summary>
public sealed record Violation(long Frame, string Kind, string Detail)
{
    public override string ToString() => $"{Kind} after frame {Frame}: {Detail}";
}
