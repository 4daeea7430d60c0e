namespace CritterCurls.Engine.Services;

/// <summary>A log that writes "[level] message" lines to a text writer (the console in the desktop program).</summary>
public sealed class TextWriterLog : ILog
{
    private readonly TextWriter _writer;

    public TextWriterLog(TextWriter writer) => _writer = writer;

    public void Info(string message) => Write("[info] " + message);

    public void Warning(string message) => Write("[warning] " + message);

    public void Error(string message) => Write("[error] " + message);

    // a line may come from a writer's thread, such as the photo's
    private void Write(string line)
    {
        lock (_writer)
        {
            _writer.WriteLine(line);
        }
    }
}
