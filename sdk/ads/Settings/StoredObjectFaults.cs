using CritterCurls.Engine.Scene;

namespace Tarvik;

/// <summary>
/// The stored SDK objects whose fault has been told in this engine's log (settings missing or unreadable, no such
/// component), so that the SDK asking for one again, as every scene does, adds no line to that one.
/// </summary>
public sealed class StoredObjectFaults : EngineSystem
{
    private readonly HashSet<string> _told = new(StringComparer.Ordinal);

    public bool WasTold(string path) => _told.Contains(path);

    /// <summary>Notes that the fault of <paramref name="path"/> has been told.</summary>
    public void Told(string path) => _told.Add(path);
}
