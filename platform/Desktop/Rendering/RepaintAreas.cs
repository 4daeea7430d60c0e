using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// The rectangles of a target to paint again, kept few: one that overlaps or touches another is merged with it, and
/// past <see cref="MaxAreas"/> the new one joins the rectangle it grows least.
/// </summary>
public sealed class RepaintAreas
{
    public const int MaxAreas = 8;

    private readonly List<Xna.Rectangle> _areas = new(MaxAreas + 1);

    public int Count => _areas.Count;

    public Xna.Rectangle this[int index] => _areas[index];

    /// <summary>The pixels to paint, none counted twice.</summary>
    public long Pixels => _areas.Sum(static a => (long)a.Width * a.Height);

    public void Clear() => _areas.Clear();

    /// <summary>The whole target, as one rectangle.</summary>
    public void Whole(Xna.Point size)
    {
        _areas.Clear();
        Add(new Xna.Rectangle(Xna.Point.Zero, size));
    }

    public void Add(Xna.Rectangle area)
    {
        if (area.Width <= 0 || area.Height <= 0)
        {
            return;
        }

        var merged = true;
        while (merged)
        {
            merged = false;
            for (var i = 0; i < _areas.Count; i++)
            {
                if (Touch(_areas[i], area))
                {
                    area = Xna.Rectangle.Union(_areas[i], area);
                    _areas.RemoveAt(i);
                    merged = true;
                    break;
                }
            }
        }

        if (_areas.Count < MaxAreas)
        {
            _areas.Add(area);
            return;
        }

        var best = 0;
        for (var i = 1; i < _areas.Count; i++)
        {
            if (Growth(_areas[i], area) < Growth(_areas[best], area))
            {
                best = i;
            }
        }

        var joined = Xna.Rectangle.Union(_areas[best], area);
        _areas.RemoveAt(best);
        // the larger rectangle may now reach others
        Add(joined);
    }

    private static bool Touch(Xna.Rectangle a, Xna.Rectangle b) =>
        a.Left <= b.Right && b.Left <= a.Right && a.Top <= b.Bottom && b.Top <= a.Bottom;

    private static long Growth(Xna.Rectangle kept, Xna.Rectangle added)
    {
        var union = Xna.Rectangle.Union(kept, added);
        return (long)union.Width * union.Height - (long)kept.Width * kept.Height;
    }
}
