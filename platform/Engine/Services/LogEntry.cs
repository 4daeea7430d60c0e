namespace CritterCurls.Engine.Services;

/// <summary>One line written to a <see cref="MemoryLog"/>.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message);
