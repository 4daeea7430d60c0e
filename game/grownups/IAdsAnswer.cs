namespace CritterCurls.Game.Grownups;

/// <summary>The grown-up's answer to the advertising-id question, as the ads plugin keeps it.</summary>
public interface IAdsAnswer
{
    /// <summary>True allowed, false not allowed, null not answered yet.</summary>
    bool? Allowed { get; }

    /// <summary>Whether a new answer changes the ads at once, or only from the next start.</summary>
    bool TakesEffectAtOnce { get; }

    void Answer(bool allowed);
}
