namespace CritterCurls.Desktop;

/// <summary>
/// Where the next rectangle goes on a page: the lowest spot along the skyline of what is placed so far
/// (leftmost on a tie), so pictures of mixed heights fill the page with little waste in any order of arrival.
/// </summary>
internal sealed class SkylinePlacer
{
    private readonly int _width;
    private readonly int _height;

    // the skyline, left to right: each piece runs from X over Width at height Y
    private readonly List<(int X, int Width, int Y)> _skyline = new();

    public SkylinePlacer(int width, int height)
    {
        _width = width;
        _height = height;
        _skyline.Add((0, width, 0));
    }

    /// <summary>The top-left corner for a rectangle of this size, now taken; null when the page has no room for it.</summary>
    public (int X, int Y)? Place(int width, int height)
    {
        var best = (X: -1, Y: int.MaxValue);
        for (var i = 0; i < _skyline.Count && _skyline[i].X + width <= _width; i++)
        {
            var y = RestingHeight(i, width);
            if (y + height <= _height && y < best.Y)
            {
                best = (_skyline[i].X, y);
            }
        }

        if (best.X < 0)
        {
            return null;
        }

        Raise(best.X, width, best.Y + height);
        return best;
    }

    /// <summary>How high a rectangle starting at piece <paramref name="start"/> would rest: the tallest piece under it.</summary>
    private int RestingHeight(int start, int width)
    {
        var y = 0;
        var end = _skyline[start].X + width;
        for (var j = start; j < _skyline.Count && _skyline[j].X < end; j++)
        {
            y = Math.Max(y, _skyline[j].Y);
        }

        return y;
    }

    private void Raise(int x, int width, int y)
    {
        var end = x + width;
        var pieces = new List<(int X, int Width, int Y)>(_skyline.Count + 2);
        foreach (var piece in _skyline)
        {
            var pieceEnd = piece.X + piece.Width;
            if (pieceEnd <= x || piece.X >= end)
            {
                pieces.Add(piece);
                continue;
            }

            if (piece.X < x)
            {
                pieces.Add((piece.X, x - piece.X, piece.Y));
            }

            if (piece.X <= x)
            {
                pieces.Add((x, width, y));
            }

            if (pieceEnd > end)
            {
                pieces.Add((end, pieceEnd - end, piece.Y));
            }
        }

        _skyline.Clear();
        foreach (var piece in pieces)
        {
            // neighbours at one height become one piece
            if (_skyline.Count > 0 && _skyline[^1].Y == piece.Y && _skyline[^1].X + _skyline[^1].Width == piece.X)
            {
                _skyline[^1] = (_skyline[^1].X, _skyline[^1].Width + piece.Width, piece.Y);
            }
            else
            {
                _skyline.Add(piece);
            }
        }
    }
}
