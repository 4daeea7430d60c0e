using System.Runtime;

namespace CritterCurls.Engine.Resources;

/// <summary>
/// The collector's part in start-up. Start-up decodes the pictures of the first scenes into large buffers, reads
/// the sounds and builds the game's code and scenes ahead: a burst in which the collector's own budgets would start
/// several collections that find most of it still in use. <see cref="HoldCollections"/> asks the runtime for none
/// while that much is allocated; <see cref="CollectOnce"/>, when start-up is done, collects and compacts once and
/// leaves play to collections that never block for the whole heap unless memory runs short.
/// </summary>
public static class StartupHeap
{
    /// <summary>What start-up allocates, with room to spare: about 90 MiB here, 45 of them large buffers.</summary>
    public const long StartupBytes = 256L << 20;

    public const long StartupLargeBytes = 128L << 20;

    /// <summary>
    /// No collection until <see cref="CollectOnce"/> or until start-up has allocated more than
    /// <see cref="StartupBytes"/>, when the runtime collects as it would have; false when the runtime cannot promise it.
    /// </summary>
    public static bool HoldCollections()
    {
        try
        {
            return GC.TryStartNoGCRegion(StartupBytes, StartupLargeBytes, disallowFullBlockingGC: true);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Ends the hold, then one aggressive collection compacts the heap, large buffers included, and gives what it
    /// freed back to the system; from then on a full collection runs beside the game instead of stopping it.
    /// </summary>
    public static void CollectOnce()
    {
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
        {
            try
            {
                GC.EndNoGCRegion();
            }
            catch (InvalidOperationException)
            {
                // start-up allocated more than it asked for, and the runtime has collected already
            }
        }

        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
    }
}
