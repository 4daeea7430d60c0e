namespace CritterCurls.Overlays;

/// <summary>A key of the parental gate's number pad: the digits by their value, then delete and the tick.</summary>
public enum PadKey
{
    Digit0,
    Digit1,
    Digit2,
    Digit3,
    Digit4,
    Digit5,
    Digit6,
    Digit7,
    Digit8,
    Digit9,
    Delete,
    Tick,
}
