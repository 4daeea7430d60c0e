
using CritterCurls.Engine.Curves;

namespace CritterCurls.Scenes.Game;

/// <summary>Curve shapes the scene uses again and again.</summary>
internal static class Curves
{
    /// <summary>From <paramref name="from"/> to <paramref name="to"/>, shooting past by <paramref name="overshoot"/> of the way and settling.</summary>
    public static Curve Springy(float from, float to, float overshoot = 0.08f) =>
        Curve.Smooth((0f, from), (0.7f, to + (to - from) * overshoot), (1f, to));

    /// <summary>Stays at <paramref name="value"/>.</summary>
    public static Curve Constant(float value) => Curve.Ease(value, value);
}
