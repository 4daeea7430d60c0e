namespace CritterCurls.App;

/// <summary>What the command line asked for.</summary>
public sealed record AppOptions
{
    public string? ReplayFile { get; init; }

    public string? RecordFile { get; init; }

    public bool Headless { get; init; }

    public int StartScene { get; init; }

    public int? Seed { get; init; }

    /// <summary>Window size asked for with --windowed WxH; null lets the window pick what fits the monitor.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    public bool Fullscreen { get; init; }

    public bool ShowHelp { get; init; }

    public bool ShowVersion { get; init; }

    /// <summary>Folder the photo button's pictures go to, asked for with --photos DIR; null: the default for the run.</summary>
    public string? PhotosFolder { get; init; }

    /// <summary>The album's file, asked for with --album FILE; null: the default for the run.</summary>
    public string? AlbumFile { get; init; }

    /// <summary>The grown-ups' texts' language, asked for with --lang CODE; null: the default for the run.</summary>
    public string? Language { get; init; }

    /// <summary>The grown-ups' settings file, asked for with --settings FILE; null: the default for the run.</summary>
    public string? SettingsFile { get; init; }

    /// <summary>Prints frame times, collections and the peak working set at exit.</summary>
    public bool Stats { get; init; }

    /// <summary>Paints each frame the window paints in part once more whole and logs each that differs.</summary>
    public bool CheckRepaint { get; init; }

    /// <summary>Switches ads off before the logo ends, as an outside caller of the ads-off switch would.</summary>
    public bool NoAds { get; init; }

    /// <summary>Events of a headless monkey run asked for with --monkey EVENTS; null for normal play.</summary>
    public long? MonkeyEvents { get; init; }

    /// <summary>Where a monkey run writes the replay script of a violation.</summary>
    public string? MonkeyOut { get; init; }
}
