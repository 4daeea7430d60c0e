namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Where the next rectangle goes on a page. The page's free space is kept as the largest free rectangles (they
/// overlap), and a rectangle goes into the one it leaves the least of along its shorter side, topmost and leftmost on
/// a tie. Pictures arrive in no fixed order (decoders finish as they finish), and this fills a page to about nine
/// tenths in any order, where resting each on the lowest point of a skyline left a sixth of it empty.
/// </summary>
internal sealed class FreeRectanglePlacer
{
    private readonly int _width;
    private readonly int _height;
    private readonly List<Area> _free = [];
    private readonly List<Area> _next = [];

    public FreeRectanglePlacer(int width, int height)
    {
        _width = width;
        _height = height;
        _free.Add(new Area(0, 0, width, height));
    }

    /// <summary>The top-left corner for a rectangle of this size, now taken; null when the page has no room for it.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        if (width <= 0 || height <= 0 || width > _width || height > _height)
        {
            return null;
        }

        var best = -1;
        var bestFit = (Short: int.MaxValue, Long: int.MaxValue, Y: int.MaxValue, X: int.MaxValue);
        for (var i = 0; i < _free.Count; i++)
        {
            var free = _free[i];
            if (width > free.Width || height > free.Height)
            {
                continue;
            }

            var (left, below) = (free.Width - width, free.Height - height);
            var fit = (Math.Min(left, below), Math.Max(left, below), free.Y, free.X);
            if (fit.CompareTo(bestFit) < 0)
            {
                (best, bestFit) = (i, fit);
            }
        }

        if (best < 0)
        {
            return null;
        }

        var taken = new Area(_free[best].X, _free[best].Y, width, height);
        Take(taken);
        return (taken.X, taken.Y);
    }

    /// <summary>Splits every free rectangle the taken one overlaps into the up to four around it, then drops those inside others.</summary>
    private void Take(Area taken)
    {
        _next.Clear();
        foreach (var free in _free)
        {
            if (!free.Overlaps(taken))
            {
                _next.Add(free);
                continue;
            }

            if (taken.X > free.X)
            {
                _next.Add(free with { Width = taken.X - free.X });
            }

            if (taken.Right < free.Right)
            {
                _next.Add(free with { X = taken.Right, Width = free.Right - taken.Right });
            }

            if (taken.Y > free.Y)
            {
                _next.Add(free with { Height = taken.Y - free.Y });
            }

            if (taken.Bottom < free.Bottom)
            {
                _next.Add(free with { Y = taken.Bottom, Height = free.Bottom - taken.Bottom });
            }
        }

        _free.Clear();
        for (var i = 0; i < _next.Count; i++)
        {
            if (!IsInsideAnother(i))
            {
                _free.Add(_next[i]);
            }
        }
    }

    /// <summary>Whether split rectangle <paramref name="index"/> lies inside another; of equal ones, the first stays.</summary>
    private bool IsInsideAnother(int index)
    {
        var area = _next[index];
        for (var j = 0; j < _next.Count; j++)
        {
            if (j != index && _next[j].Contains(area) && (_next[j] != area || j < index))
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Area(int X, int Y, int Width, int Height)
    {
        public int Right => X + Width;

        public int Bottom => Y + Height;

        public bool Overlaps(Area other) => X < other.Right && other.X < Right && Y < other.Bottom && other.Y < Bottom;

        public bool Contains(Area other) => X <= other.X && Y <= other.Y && Right >= other.Right && Bottom >= other.Bottom;
    }
}
