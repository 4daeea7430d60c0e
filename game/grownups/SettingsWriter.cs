using System.Text;
using CritterCurls.Engine.Services;

namespace CritterCurls.Game.Grownups;

/// <summary>
/// Keeps the settings file off the main thread, one write at a time; a change made while a write runs is written
/// after it, so the newest settings always end on disk. A failure costs one warning, never the game.
/// </summary>
internal sealed class SettingsWriter
{
    private readonly object _gate = new();
    private string? _pending;
    private string? _file;

    public Task Writing { get; private set; } = Task.CompletedTask;

    public void Write(string file, string text, ILog log, MainThreadQueue mainThread)
    {
        lock (_gate)
        {
            var idle = _pending is null;
            _pending = text;
            _file = file;
            if (idle)
            {
                Writing = Task.Run(() => Drain(log, mainThread));
            }
        }
    }

    private void Drain(ILog log, MainThreadQueue mainThread)
    {
        while (true)
        {
            string text, file;
            lock (_gate)
            {
                if (_pending is null)
                {
                    return;
                }

                (text, file) = (_pending, _file!);
            }

            try
            {
                KeptFile.Write(file, stream => stream.Write(Encoding.UTF8.GetBytes(text)));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                mainThread.Post(() => log.Warning($"settings not kept in {file}: {e.Message}"));
            }

            lock (_gate)
            {
                if (ReferenceEquals(_pending, text))
                {
                    _pending = null;
                    return;
                }
            }
        }
    }
}
