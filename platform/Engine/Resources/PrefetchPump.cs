using System.Runtime;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Resources;

/// <summary>
/// Each frame, makes the textures and clips of a few decoded prefetched files (or, in a frame of its own, a texture
/// page they will share), so that the pictures a scene will ask for reach the GPU over the frames before it (the
/// logo's, a fade's) instead of all in the frame that loads it.
/// The decoded pixels are garbage once uploaded, and nothing else would ask the collector for their memory on a
/// machine with memory to spare: while files are finished, a full collection follows every
/// <see cref="CollectEveryBytes"/> allocated, so that they never pile up, and when the last one is done, one aggressive
/// collection compacts the heap and gives what it freed back to the system. Work that other threads do ahead (such
/// as compiling) leaves its garbage too: <see cref="CollectAfter"/> collects the same way once it is done.
/// </summary>
public sealed class PrefetchPump : EngineSystem
{
    /// <summary>Files finished per frame: a few small uploads each, never a whole scene's.</summary>
    public const int PerFrame = 4;

    /// <summary>About the pixels of one full-screen picture: a collection of a heap this small is quick.</summary>
    public const long CollectEveryBytes = 8L << 20;

    private readonly List<Task> _background = new();
    private int _waiting;
    private long _allocatedAtCollection;

    /// <summary>Collects and gives memory back, on the main thread between frames, once <paramref name="work"/> is done.</summary>
    public void CollectAfter(Task work) => _background.Add(work);

    protected internal override void LateFrame()
    {
        if (Engine.Resources.WorkAhead())
        {
            // that was this frame's work: the files and the collector wait for the next
            return;
        }

        var waiting = Engine.Resources.FinishPrefetched(PerFrame);
        var finished = _background.RemoveAll(work => work.IsCompleted) > 0;
        if ((waiting == 0 && _waiting > 0) || (finished && waiting == 0))
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            Collect(GCCollectionMode.Aggressive);
        }
        else if (waiting > 0 && GC.GetTotalAllocatedBytes() - _allocatedAtCollection > CollectEveryBytes)
        {
            Collect(GCCollectionMode.Forced);
        }

        _waiting = waiting;
    }

    private void Collect(GCCollectionMode mode)
    {
        GC.Collect(GC.MaxGeneration, mode, blocking: true, compacting: mode == GCCollectionMode.Aggressive);
        _allocatedAtCollection = GC.GetTotalAllocatedBytes();
    }
}
