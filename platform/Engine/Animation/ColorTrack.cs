/*
 * Turns a list of timed colours into the goal of an AnimatedColorValue, which CreateValue makes
 * for the renderer on the target itself. Keys may be given in any order, as the constructor sorts
 * them by time.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Animation;

/// <summary>The colour of a child's sprite renderer, straight from key to key and held outside the keys.</summary>
public sealed class ColorTrack : AnimatorTrack
{
    private readonly (float Time, Color Color)[] _keys;

    public ColorTrack(string childPath, params (float Time, Color Color)[] keys)
        : base(childPath)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a colour track needs at least one key", nameof(keys));
        }

        _keys = keys.OrderBy(static k => k.Time).ToArray();
    }

    public IReadOnlyList<(float Time, Color Color)> Keys => _keys;

    internal override AnimatedValue? CreateValue(Transform target) =>
        target.SceneObject.GetComponent<SpriteRenderer>() is { } renderer ? new AnimatedColorValue(renderer) : null;

    internal override void Sample(float time, AnimatedValue value) => ((AnimatedColorValue)value).Goal = ColorAt(time);

    private Color ColorAt(float time)
    {
        if (time <= _keys[0].Time)
        {
            return _keys[0].Color;
        }

        for (var i = 1; i < _keys.Length; i++)
        {
            var (end, to) = _keys[i];
            // The strict comparison skips keys that share a time, so end is later than start and
            // the division is never by zero. With keys at 1 and 3, time 1.5 gives a quarter of the
            // way.
            if (time < end)
            {
                var (start, from) = _keys[i - 1];
                return Color.Lerp(from, to, (time - start) / (end - start));
            }
        }

        return _keys[^1].Color;
    }
}
