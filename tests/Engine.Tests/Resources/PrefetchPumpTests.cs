using CritterCurls.Engine.Tests.Rendering;

namespace CritterCurls.Engine.Tests.Resources;

public class PrefetchPumpTests
{
    [Fact]
    public void WorkDoneAheadIsFollowedByACollectionOnTheNextFrame()
    {
        using var folder = new ResourceFolder();
        var harness = new EngineHarness(folder.Root);
        var pump = harness.Engine.GetSystem<PrefetchPump>();
        var work = new TaskCompletionSource();
        pump.CollectAfter(work.Task);
        harness.Step();

        var before = GC.CollectionCount(GC.MaxGeneration);
        work.SetResult();
        harness.Step();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
    }
}
