/*
 * Checks how PrefetchPump spreads work over frames, driving it with harness.Step and watching it
 * through a counting texture factory. The first test gives the pump a task and expects a trim of
 * buffers and a full garbage collection in the frame after that task ends, and no second trim
 * later. The second expects a frame that makes a texture page to upload nothing, leaving the
 * waiting pictures to the next frame. PagedFactory enforces that order itself, since its upload
 * step asserts that the page exists.
 */
using System.Runtime;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Tests.Rendering;

namespace CritterCurls.Engine.Tests.Resources;

public class PrefetchPumpTests
{
    [Fact]
    public void WorkDoneAheadIsFollowedByOneCollectionThatFindsTheDecodingBuffersTrimmed()
    {
        using var folder = new ResourceFolder();
        var harness = new EngineHarness(folder.Root);
        var textures = new PagedFactory();
        SpriteLoader.Install(harness.Engine, textures);
        var pump = harness.Engine.GetSystem<PrefetchPump>();
        var work = new TaskCompletionSource();
        pump.CollectAfter(work.Task);
        // The task is still open here, so this frame must trim nothing.
        harness.Step();
        Assert.Equal(0, textures.Dropped);

        // Taken just before the task ends, so that only later collections count; the check uses
        // "greater than" because the runtime may collect on its own too.
        var before = GC.CollectionCount(GC.MaxGeneration);
        work.SetResult();
        harness.Step();

        Assert.True(GC.CollectionCount(GC.MaxGeneration) > before);
        Assert.Equal(1, textures.Dropped);
        Assert.Equal(GCLatencyMode.SustainedLowLatency, GCSettings.LatencyMode);

        // Three more frames show that the finished task is acted on once, not every frame.
        harness.Step(3);
        Assert.Equal(1, textures.Dropped);
    }

    [Fact]
    public void AFrameThatMakesAPageAheadFinishesNoFileAndTheNextOneUploadsToIt()
    {
        using var folder = new ResourceFolder();
        string[] paths = ["Hair/A", "Hair/B"];
        foreach (var path in paths)
        {
            folder.Write(path + ".png", PngFile.Filled(2, 2, 9, 9, 9, 255));
        }

        var textures = new PagedFactory();
        var harness = new EngineHarness(folder.Root);
        harness.Engine.GetSystem<PrefetchPump>();
        SpriteLoader.Install(harness.Engine, textures);
        harness.Engine.Resources.Prefetch<Sprite>(paths);
        // the decoder's task ends after the factory's part, so wait for the tasks themselves; the limit only guards a hang
        Assert.True(SpinWait.SpinUntil(() => harness.Engine.Resources.PrefetchDecoded, TimeSpan.FromMinutes(2)));
        Assert.Equal(paths.Length, textures.Prepared);

        harness.Step();
        // Pages is 1 and Created 0: both pictures were ready, but making the page used up this
        // frame's turn.
        Assert.Equal((1, 0), (textures.Pages, textures.Created));

        harness.Step();
        Assert.Equal((1, 2), (textures.Pages, textures.Created));
    }

    /// <summary>A factory whose pictures share one page, made ahead once a picture for it is prepared.</summary>
    private sealed class PagedFactory : ITextureFactory
    {
        private readonly HeadlessTextureFactory _inner = new();
        /// <summary>
        /// Raised while pictures are decoded off the test's thread and read from the test, hence
        /// Interlocked and Volatile; the other counters are plain properties.
        /// </summary>
        private int _prepared;

        public int Prepared => Volatile.Read(ref _prepared);

        public int Pages { get; private set; }

        public int Created { get; private set; }

        public int Dropped { get; private set; }

        public void TrimKeptBuffers() => Dropped++;

        /// <summary>
        /// Goes through Prepare and runs its result at once, so a direct creation counts as
        /// prepared and needs the page as well.
        /// </summary>
        public ITexture Create(string name, int width, int height, byte[] rgbaStraight) => Prepare(name, width, height, rgbaStraight)();

        public Func<ITexture> Prepare(string name, int width, int height, byte[] rgbaStraight)
        {
            Interlocked.Increment(ref _prepared);
            return () =>
            {
                // Fails the test if a picture is uploaded before MakePageAhead has made the page.
                Assert.Equal(1, Pages);
                Created++;
                return _inner.Create(name, width, height, rgbaStraight);
            };
        }

        public bool MakePageAhead()
        {
            // A page is made only once, and only when a picture has been prepared for it; true
            // tells the caller that this call made one.
            if (Pages > 0 || Prepared == 0)
            {
                return false;
            }

            Pages++;
            return true;
        }
    }
}
