namespace CritterCurls.Overlays;

/// <summary>
/// Counts the parental gate's wrong answers in a row; the third starts a rest of <see cref="RestSeconds"/>, during
/// which no question is asked. A right answer, or the end of a rest, starts the count again.
/// </summary>
public sealed class GateRest
{
    public const int WrongAnswersAllowed = 3;
    public const double RestSeconds = 60.0;

    private int _wrongInARow;
    private double _restsUntil = double.NegativeInfinity;

    public bool IsResting(double now) => now < _restsUntil;

    /// <summary>Seconds of rest left at <paramref name="now"/>; 0 when not resting.</summary>
    public double SecondsLeft(double now) => Math.Max(0.0, _restsUntil - now);

    /// <summary>Counts a wrong answer given at <paramref name="now"/>; true when it starts a rest.</summary>
    public bool Wrong(double now)
    {
        if (++_wrongInARow < WrongAnswersAllowed)
        {
            return false;
        }

        _wrongInARow = 0;
        _restsUntil = now + RestSeconds;
        return true;
    }

    public void Right() => _wrongInARow = 0;
}
