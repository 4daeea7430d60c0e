using System.Runtime;

namespace CritterCurls.Engine;

/// <summary>
/// Each frame, makes the textures and clips of a few decoded prefetched files, so that the pictures a scene will
/// ask for reach the GPU over the frames before it (the logo's, a fade's) instead of all in the frame that loads it.
/// When the last one is done, one full collection returns the decoded pixels' memory, which nothing else would ask
/// the collector for on a machine with memory to spare.
/// </summary>
public sealed class PrefetchPump : EngineSystem
{
    /// <summary>Files finished per frame: a few small uploads each, never a whole scene's.</summary>
    public const int PerFrame = 4;

    private int _waiting;

    protected internal override void LateFrame()
    {
        var waiting = Engine.Resources.FinishPrefetched(PerFrame);
        if (waiting == 0 && _waiting > 0)
        {
            GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        }

        _waiting = waiting;
    }
}
