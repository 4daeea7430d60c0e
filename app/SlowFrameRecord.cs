namespace CritterCurls.App;

/// <summary>One long frame: its number from the first frame (1), its length in seconds, and whether it loaded a scene.</summary>
public readonly record struct SlowFrameRecord(long Number, double Seconds, bool LoadedScene);
