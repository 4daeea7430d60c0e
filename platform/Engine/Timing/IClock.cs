namespace CritterCurls.Engine.Timing;

/// <summary>The device's local date and time.</summary>
public interface IClock
{
    DateTime LocalNow { get; }
}
