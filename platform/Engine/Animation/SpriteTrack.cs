using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Animation;

/// <summary>
/// The sprite of a child's sprite renderer, switched at key times: each key holds until the next
/// (before the first key, the first holds). A null sprite hides the renderer.
/// </summary>
public sealed class SpriteTrack : AnimatorTrack
{
    private readonly (float Time, Sprite? Sprite)[] _keys;

    public SpriteTrack(string childPath, params (float Time, Sprite? Sprite)[] keys)
        : base(childPath)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("a sprite track needs at least one key", nameof(keys));
        }

        _keys = keys.OrderBy(static k => k.Time).ToArray();
    }

    public IReadOnlyList<(float Time, Sprite? Sprite)> Keys => _keys;

    internal override AnimatedValue? CreateValue(Transform target) =>
        target.SceneObject.GetComponent<SpriteRenderer>() is { } renderer ? new AnimatedSpriteValue(renderer) : null;

    internal override void Sample(float time, AnimatedValue value)
    {
        var at = 0;
        while (at + 1 < _keys.Length && _keys[at + 1].Time <= time)
        {
            at++;
        }

        ((AnimatedSpriteValue)value).Goal = _keys[at].Sprite;
    }
}
