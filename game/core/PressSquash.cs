using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Core;

/// <summary>
/// The press of a button or icon: it squashes to 0.9, springs to 1.1 and settles at 1 (about 0.4 s at one scale
/// unit per second), then hands over to <paramref name="done"/> without a last scale update.
/// </summary>
internal static class PressSquash
{
    public static IEnumerator Run(GameEngine engine, Transform target, Action done)
    {
        var s = 1f - engine.Time.DeltaTime;
        while (s > 0.9f)
        {
            s -= engine.Time.DeltaTime;
            SetScale(target, s);
            yield return null;
        }

        s = 0.9f + engine.Time.DeltaTime;
        while (s < 1.1f)
        {
            s += engine.Time.DeltaTime;
            SetScale(target, s);
            yield return null;
        }

        s = 1.1f - engine.Time.DeltaTime;
        while (s > 1f)
        {
            s -= engine.Time.DeltaTime;
            SetScale(target, s);
            yield return null;
        }

        done();
    }

    private static void SetScale(Transform target, float s) => target.LocalScale = new Vector3(s, s, 0f);
}
