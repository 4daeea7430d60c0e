
using CritterCurls.Engine.Replay;

namespace CritterCurls.App.Monkey;

/// <summary>Events cut into gestures: a press up to its release, each event keeping its own frame.</summary>
public static class GestureList
{
    public static List<MonkeyEvent[]> Cut(IReadOnlyList<MonkeyEvent> events)
    {
        var gestures = new List<MonkeyEvent[]>();
        var start = 0;
        for (var i = 0; i < events.Count; i++)
        {
            if (events[i].Action == ReplayAction.Release || i == events.Count - 1)
            {
                gestures.Add(events.Skip(start).Take(i - start + 1).ToArray());
                start = i + 1;
            }
        }

        return gestures;
    }

    public static List<MonkeyEvent> Join(IEnumerable<MonkeyEvent[]> gestures) => gestures.SelectMany(static g => g).ToList();

    /// <summary>The gestures with those from <paramref name="from"/> on played <paramref name="frames"/> frames earlier.</summary>
    public static List<MonkeyEvent[]> Sooner(IReadOnlyList<MonkeyEvent[]> gestures, int from, long frames) =>
        gestures.Select((g, i) => i < from ? g : g.Select(e => e with { Frame = e.Frame - frames }).ToArray()).ToList();
}
