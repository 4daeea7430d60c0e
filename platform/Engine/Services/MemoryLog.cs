namespace CritterCurls.Engine.Services;

/// <summary>A log that keeps every line, optionally passing it on: for tests and for the headless host.</summary>
public sealed class MemoryLog : ILog
{
    private readonly List<LogEntry> _entries = new();
    private readonly ILog? _next;

    public MemoryLog(ILog? next = null) => _next = next;

    /// <summary>The lines so far; lines may come from other threads, such as the photo writer's.</summary>
    public IReadOnlyList<LogEntry> Entries
    {
        get
        {
            lock (_entries)
            {
                return _entries.ToArray();
            }
        }
    }

    /// <summary>The warnings as they stand when enumerated.</summary>
    public IEnumerable<string> Warnings
    {
        get
        {
            foreach (var entry in Entries)
            {
                if (entry.Level == LogLevel.Warning)
                {
                    yield return entry.Message;
                }
            }
        }
    }

    public void Info(string message) => Add(LogLevel.Info, message);

    public void Warning(string message) => Add(LogLevel.Warning, message);

    public void Error(string message) => Add(LogLevel.Error, message);

    private void Add(LogLevel level, string message)
    {
        lock (_entries)
        {
            _entries.Add(new LogEntry(level, message));
        }

        switch (level)
        {
            case LogLevel.Info: _next?.Info(message); break;
            case LogLevel.Warning: _next?.Warning(message); break;
            default: _next?.Error(message); break;
        }
    }
}
