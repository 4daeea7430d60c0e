using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Services;

namespace CritterCurls.Game.Grownups;

/// <summary>
/// The grown-ups' settings for the run: loaded once from <see cref="File"/>, applied to the sound levels at once,
/// and kept again after every change and every <see cref="SaveEvery"/> seconds of play. The daily play time counts
/// the engine's frame time while the window is active, per local date. Without a file (replays, headless runs and
/// the monkey, unless told otherwise) the settings last only for the run.
/// </summary>
public sealed class GrownUps : EngineSystem
{
    public const double SaveEvery = 15.0;
    public const string FileName = "settings.json";

    private readonly SettingsWriter _writer = new();
    private GrownUpSettings _settings = GrownUpSettings.Defaults;
    private string? _file;
    private double _unsavedPlay;
    private bool _counting = true;

    /// <summary>Where the settings are kept among <paramref name="folders"/>, or null when they keep no settings.</summary>
    public static string? FileIn(IUserFolders folders) => folders.Settings is { } folder ? Path.Combine(folder, FileName) : null;

    /// <summary>The settings file; setting it reads the file (a missing one is all defaults).</summary>
    public string? File
    {
        get => _file;
        set
        {
            _file = value;
            _settings = value is null ? GrownUpSettings.Defaults : SettingsReader.Read(value, Engine.Log);
            Apply();
        }
    }

    /// <summary>The settings as of today's local date.</summary>
    public GrownUpSettings Settings => _settings = _settings.On(Today);

    /// <summary>Whether play time is being counted: false on the goodbye screen and while a grown-up is in the corner.</summary>
    public bool Counting
    {
        get => _counting;
        set
        {
            _counting = value;
            // the goodbye screen may be the last thing a child sees today: what was played is kept at once
            if (!value && _unsavedPlay > 0)
            {
                Save();
            }
        }
    }

    /// <summary>The last write started, for those who must wait for the file.</summary>
    public Task Writing => _writer.Writing;

    private DateOnly Today => DateOnly.FromDateTime(Engine.Clock.LocalNow);

    /// <summary>Changes the settings, applies them and keeps them.</summary>
    public void Change(Func<GrownUpSettings, GrownUpSettings> change)
    {
        _settings = change(Settings);
        Apply();
        Save();
    }

    protected override void LateFrame()
    {
        if (!_counting || Engine.Lifecycle.IsPaused || Settings.DailyMinutes == 0)
        {
            return;
        }

        var delta = Engine.Time.DeltaTime;
        _settings = _settings with { PlayedSeconds = _settings.PlayedSeconds + delta };
        _unsavedPlay += delta;
        if (_unsavedPlay >= SaveEvery)
        {
            Save();
        }
    }

    protected override void OnAttached() => Engine.Lifecycle.PauseChanged += paused =>
    {
        // a window sent away may not come back: keep what was played
        if (paused && _unsavedPlay > 0)
        {
            Save();
        }
    };

    private void Apply()
    {
        var audio = Engine.GetSystem<AudioSystem>();
        audio.SetLevel(AudioChannel.Music, (float)_settings.MusicLevel / GrownUpSettings.TopLevel);
        audio.SetLevel(AudioChannel.Sounds, (float)_settings.SoundLevel / GrownUpSettings.TopLevel);
    }

    private void Save()
    {
        _unsavedPlay = 0;
        if (_file is not null)
        {
            _writer.Write(_file, SettingsFile.Write(_settings), Engine.Log, Engine.MainThread);
        }
    }
}
