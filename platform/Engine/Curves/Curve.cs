namespace CritterCurls.Engine.Curves;

/// <summary>
/// A curve of keys evaluated as cubic Hermite segments; outside its keys it holds the first or last value.
/// Two keys with zero tangents ease as a + (b - a)(3t^2 - 2t^3).
/// </summary>
public sealed class Curve
{
    private readonly List<CurveKey> _keys = new();

    public Curve(params CurveKey[] keys)
    {
        _keys.AddRange(keys);
        _keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
    }

    /// <summary>A two-key ease from (0, from) to (1, to) with zero tangents.</summary>
    public static Curve Ease(float from, float to) => new(new CurveKey(0f, from), new CurveKey(1f, to));

    /// <summary>A curve through the given (time, value) points with slopes that keep the shape smooth.</summary>
    public static Curve Smooth(params (float Time, float Value)[] points)
    {
        var keys = new CurveKey[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            var slope = 0f;
            if (i > 0 && i < points.Length - 1)
            {
                slope = (points[i + 1].Value - points[i - 1].Value) / (points[i + 1].Time - points[i - 1].Time);
            }

            keys[i] = new CurveKey(points[i].Time, points[i].Value, slope, slope);
        }

        return new Curve(keys);
    }

    public IReadOnlyList<CurveKey> Keys => _keys;

    public int Length => _keys.Count;

    public CurveKey this[int index] => _keys[index];

    /// <summary>Replaces key <paramref name="index"/> and returns where it now sits, the keys staying sorted by time.</summary>
    public int MoveKey(int index, CurveKey key)
    {
        _keys.RemoveAt(index);
        var at = 0;
        while (at < _keys.Count && _keys[at].Time <= key.Time)
        {
            at++;
        }

        _keys.Insert(at, key);
        return at;
    }

    /// <summary>
    /// Makes the curve run from <paramref name="from"/> at time 0 to <paramref name="to"/> at time 1: the first and
    /// last keys are replaced by flat keys there, and the keys between them, which shape the way, stay as they are.
    /// </summary>
    public void Retarget(float from, float to)
    {
        if (_keys.Count < 2)
        {
            _keys.Clear();
            _keys.Add(new CurveKey(0f, from));
            _keys.Add(new CurveKey(1f, to));
            return;
        }

        MoveKey(0, new CurveKey(0f, from));
        MoveKey(_keys.Count - 1, new CurveKey(1f, to));
    }

    public float Evaluate(float time)
    {
        var count = _keys.Count;
        if (count == 0)
        {
            return 0f;
        }

        if (count == 1 || time <= _keys[0].Time)
        {
            return _keys[0].Value;
        }

        if (time >= _keys[count - 1].Time)
        {
            return _keys[count - 1].Value;
        }

        var right = 1;
        while (_keys[right].Time < time)
        {
            right++;
        }

        var a = _keys[right - 1];
        var b = _keys[right];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }

        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        var h00 = 2f * t3 - 3f * t2 + 1f;
        var h10 = t3 - 2f * t2 + t;
        var h01 = -2f * t3 + 3f * t2;
        var h11 = t3 - t2;
        return h00 * a.Value + h10 * span * a.OutTangent + h01 * b.Value + h11 * span * b.InTangent;
    }
}
