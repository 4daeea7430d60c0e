namespace CritterCurls.Engine.Services;

/// <summary>The engine's log: information, warnings and errors, one line each.</summary>
public interface ILog
{
    void Info(string message);
    void Warning(string message);
    void Error(string message);
}
