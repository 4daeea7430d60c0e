namespace CritterCurls.Engine.Services;

/// <summary>A log that writes "[level] message" lines to a text writer (the console in the desktop program).</summary>
public sealed class TextWriterLog : ILog
{
    private readonly TextWriter _writer;

    public TextWriterLog(TextWriter writer) => _writer = writer;

    public void Info(string message) => _writer.WriteLine("[info] " + message);

    public void Warning(string message) => _writer.WriteLine("[warning] " + message);

    public void Error(string message) => _writer.WriteLine("[error] " + message);
}
