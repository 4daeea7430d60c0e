
using CritterCurls.Engine.Services;

namespace CritterCurls.App.Monkey;

/// <summary>
/// The log of a monkey run: the engine's lines for exceptions it caught (a component's hook, a routine, a
/// callback that "failed: ...") are kept for the invariant watch, and only errors reach the next log, so a long
/// run does not drown the console in its own chatter. Other errors are the game's own words, such as the quit
/// dialog's "Continue".
/// </summary>
public sealed class WatchedLog : ILog
{
    private readonly ILog? _next;
    private const string CaughtException = " failed: ";

    private readonly List<string> _exceptions = new();

    public WatchedLog(ILog? next = null) => _next = next;

    /// <summary>The lines of exceptions the engine caught and logged.</summary>
    public IReadOnlyList<string> Exceptions => _exceptions;

    public int Warnings { get; private set; }

    public void Info(string message)
    {
    }

    public void Warning(string message) => Warnings++;

    public void Error(string message)
    {
        if (message.Contains(CaughtException, StringComparison.Ordinal))
        {
            _exceptions.Add(message);
        }

        _next?.Error(message);
    }
}
