
using CritterCurls.Engine.Timing;

namespace CritterCurls.App;

/// <summary>The machine's local date and time, for normal play (replays use a manual clock).</summary>
public sealed class SystemClock : IClock
{
    public DateTime LocalNow => DateTime.Now;
}
