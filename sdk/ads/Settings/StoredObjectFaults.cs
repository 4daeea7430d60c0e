using CritterCurls.Engine.Scene;

namespace Tarvik;

/// <summary>
/// The stored SDK objects whose fault has been told in this engine's log (settings missing or unreadable, no such
/// component), so that the SDK asking for one again, as every scene does, adds no line to that one.
/// </summary>
public sealed class StoredObjectFaults : EngineSystem
{
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);

    /// <summary>True the first time the fault of <paramref name="path"/> is to be told, false once it has been.</summary>
    public bool TellOnce(string path) => _told.Add(path);

    /// <summary>Notes that the fault of <paramref name="path"/> has been told elsewhere.</summary>
    public void Told(string path) => _told.Add(path);
}
