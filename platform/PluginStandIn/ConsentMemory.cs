using System.Globalization;
using System.Text;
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
    public const int Yes = 0;
    public const int No = 1;

    /// <summary>More than an answer and the spaces around it: a longer file is no answer, and is never read whole.</summary>
    private const int MaxBytes = 64;

    private readonly string? _file;
    private readonly ILog _log;
    private int? _answer;

    /// <param name="folder">The settings folder (<see cref="IUserFolders.Settings"/>), or null to keep the answer only for the run.</param>
    public ConsentMemory(string? folder, ILog log)
    {
        _file = folder is null ? null : Path.Combine(folder, FileName);
        _log = log;
    }

    public int? Load()
    {
        if (_file is null || _answer is not null)
        {
            return _answer;
        }

        try
        {
            return KeptFile.Read(_file, MaxBytes) is { } bytes
                && int.TryParse(Encoding.ASCII.GetString(bytes).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var answer)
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
            KeptFile.Write(_file, stream => stream.Write(Encoding.ASCII.GetBytes(answer.ToString(CultureInfo.InvariantCulture))));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Warning($"consent answer not saved to {_file}: {e.Message}");
        }
    }
}
