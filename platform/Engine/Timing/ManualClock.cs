namespace CritterCurls.Engine.Timing;

/// <summary>A clock that shows a set local time and moves only with the game's frames, for tests and replays.</summary>
public sealed class ManualClock : IClock
{
    public ManualClock(DateTime start) => LocalNow = start;

    public DateTime LocalNow { get; set; }

    /// <summary>When true, every engine frame moves the clock on by the frame's delta.</summary>
    public bool FollowsGameTime { get; init; } = true;

    internal void Advance(float delta)
    {
        if (FollowsGameTime)
        {
            LocalNow = LocalNow.AddSeconds(delta);
        }
    }
}
