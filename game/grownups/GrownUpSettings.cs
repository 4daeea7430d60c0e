namespace CritterCurls.Game.Grownups;

/// <summary>
/// What a grown-up sets in the corner and what the daily play time has used so far: levels in five steps (0 off,
/// 4 full), the daily limit in minutes (0 none), and the play counted on <see cref="PlayDate"/>.
/// </summary>
public sealed record GrownUpSettings
{
    public const int TopLevel = 4;

    /// <summary>The daily limits offered, in minutes; 0 is no limit.</summary>
    public static IReadOnlyList<int> DailyLimits { get; } = [0, 15, 30, 45, 60, 90];

    public static GrownUpSettings Defaults { get; } = new();

    public int MusicLevel { get; init; } = TopLevel;

    public int SoundLevel { get; init; } = TopLevel;

    public int DailyMinutes { get; init; }

    public DateOnly PlayDate { get; init; }

    /// <summary>Seconds played on <see cref="PlayDate"/>, counted while the window was active.</summary>
    public double PlayedSeconds { get; init; }

    /// <summary>Seconds a grown-up added to <see cref="PlayDate"/>'s limit ("10 more minutes").</summary>
    public double ExtraSeconds { get; init; }

    /// <summary>A grown-up lifted the limit for <see cref="PlayDate"/>.</summary>
    public bool NoLimitToday { get; init; }

    /// <summary>The same settings on <paramref name="today"/>: a new day starts with nothing played and no exceptions.</summary>
    public GrownUpSettings On(DateOnly today) =>
        today == PlayDate ? this : this with { PlayDate = today, PlayedSeconds = 0, ExtraSeconds = 0, NoLimitToday = false };

    /// <summary>Seconds of play left today; infinite without a limit.</summary>
    public double SecondsLeft => DailyMinutes == 0 || NoLimitToday ? double.PositiveInfinity : DailyMinutes * 60.0 + ExtraSeconds - PlayedSeconds;
}
