namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Where two recorded frames may differ. The commands both begin and end with are set aside; of the rest, those at
/// the same place in both are paired in order and an unequal pair counts with both its boxes, and the commands left
/// unpaired with theirs. Outside those boxes every pixel sees the same commands in the same order, so it is the same.
/// </summary>
public static class FrameDamage
{
    public static void Between(RecordedFrame before, RecordedFrame after, RepaintAreas areas)
    {
        areas.Clear();
        if (before.Size != after.Size || before.Background != after.Background)
        {
            areas.Whole(after.Size);
            return;
        }

        var old = before.Commands;
        var now = after.Commands;
        var shorter = Math.Min(old.Length, now.Length);
        var head = 0;
        while (head < shorter && old[head] == now[head])
        {
            head++;
        }

        var tail = 0;
        while (tail < shorter - head && old[old.Length - 1 - tail] == now[now.Length - 1 - tail])
        {
            tail++;
        }

        old = old[head..^tail];
        now = now[head..^tail];
        for (var i = 0; i < Math.Max(old.Length, now.Length); i++)
        {
            if (i < old.Length && i < now.Length && old[i] == now[i])
            {
                continue;
            }

            if (i < old.Length)
            {
                areas.Add(old[i].Bounds);
            }

            if (i < now.Length)
            {
                areas.Add(now[i].Bounds);
            }
        }
    }
}
