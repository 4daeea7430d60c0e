using System.Globalization;
using CritterCurls.Engine.Services;

namespace CritterCurls.PluginStandIn;

/// <summary>
/// Remembers the advertising-id consent answer in the user's settings folder, as a phone's plugin keeps it, so a
/// returning player is not asked again. Without a folder (replays, tests) the answer lasts only for the run.
/// A file that cannot be read or written, or holds anything but a yes (0) or a no (1), only costs asking again.
/// </summary>
public sealed class ConsentMemory
{
    public const string FileName = "tarvik-consent.txt";
    private const int Yes = 0;
    private const int No = 1;

    private readonly string? _file;
    private readonly ILog _log;
    private int? _answer;

    public ConsentMemory(string? folder, ILog log)
    {
        _file = folder is null ? null : Path.Combine(folder, FileName);
        _log = log;
    }

    /// <summary>The user's settings folder for this game (under the XDG config folder on Linux).</summary>
    public static string DefaultFolder =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), "CritterCurls");

    public int? Load()
    {
        if (_file is null || _answer is not null)
        {
            return _answer;
        }

        try
        {
            return File.Exists(_file)
                && int.TryParse(File.ReadAllText(_file).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var answer)
                && answer is Yes or No
                ? answer
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"consent answer not readable from {_file}: {e.Message}");
            return null;
        }
    }

    public void Save(int answer)
    {
        _answer = answer;
        if (_file is null)
        {
            return;
        }

        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_file)!);
            File.WriteAllText(_file, answer.ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"consent answer not saved to {_file}: {e.Message}");
        }
    }
}
