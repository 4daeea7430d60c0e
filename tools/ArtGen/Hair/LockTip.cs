namespace CritterCurls.ArtGen;

/// <summary>How a lock ends at the top.</summary>
public enum LockTip
{
    Point,
    Round,
    Fringe,
}
