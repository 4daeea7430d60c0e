/*
 * Checks the resource store's prefetching: files are decoded ahead, then turned into resources by
 * Load or by FinishPrefetched on the calling thread. The tests run against a temporary folder of
 * small pictures and swap in texture factories that record threads, counts or disposal. They hold
 * the store to a few rules: prefetching never changes what a load returns, a failure is warned of
 * only at its load, decoding stays within ResourceStore.DecodedAhead, and a release drops both
 * finished and unfinished work. Folder and LoadAll supply the shared files and a comparable text
 * of the results.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Tests.Audio;
using CritterCurls.Engine.Tests.Rendering;

namespace CritterCurls.Engine.Tests.Resources;

public class PrefetchTests
{
    /// <summary>
    /// Three readable pictures and one that cannot be decoded, matching the files Folder writes;
    /// the expected counts of 3 textures and 1 warning come from this.
    /// </summary>
    private static readonly string[] Pictures = { "Hair/A", "Hair/B", "Menu/Icons/C", "Menu/Broken" };

    [Fact]
    public void APrefetchedResourceIsTheObjectEveryLaterLoadReturns()
    {
        using var folder = Folder();
        folder.Write("Saund/Beep.wav", WavFile.Pcm16(8000, 1, new short[] { 1, 2, 3 }));
        var harness = folder.Harness();
        var resources = harness.Engine.Resources;

        resources.Prefetch<Sprite>(Pictures);
        resources.Prefetch<AudioClip>(["Saund/Beep"]);
        // Loads right after the prefetch without waiting, so the load has to cope with a decode
        // that may still be under way.
        var first = resources.Load<Sprite>("Hair/A");

        Assert.NotNull(first);
        Assert.Same(first, resources.Load<Sprite>("Hair/A"));
        Assert.Equal(new short[] { 1, 2, 3 }, resources.Load<AudioClip>("Saund/Beep")!.Samples.ToArray());
    }

    /// <summary>
    /// With null no file is written, so the path is missing; the other two cases write content that
    /// cannot be decoded.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not a picture at all")]
    [InlineData("\u0089PNG\r\n\u001a\n truncated")]
    public void AMissingOrCorruptFileWarnsOnceAndOnlyWhenLoadedEvenAfterItsRelease(string? content)
    {
        using var folder = new ResourceFolder();
        if (content is not null)
        {
            folder.Write("Hair/Broken.png", content);
        }

        var harness = folder.Harness();
        var resources = harness.Engine.Resources;

        // The path is given twice in one call and again in the next, so repeats must not add
        // warnings either.
        resources.Prefetch<Sprite>(["Hair/Broken", "Hair/Broken"]);
        resources.Prefetch<Sprite>(["Hair/Broken"]);
        Assert.Empty(harness.Log.Warnings);

        Assert.Null(resources.Load<Sprite>("Hair/Broken"));
        Assert.Null(resources.Load<Sprite>("Hair/Broken"));
        // released as a scene's pictures are when the next one loads, and asked for again by it
        resources.Release<Sprite>(["Hair/Broken"]);
        Assert.Null(resources.Load<Sprite>("Hair/Broken"));
        // Three loads and a release in between still leave a single warning, so the store
        // remembers the failure beyond the release.
        Assert.Contains("Hair/Broken", Assert.Single(harness.Log.Warnings));
    }

    [Fact]
    public void APrefetchReleasedOnItsWayIsNeverFinishedAndALaterLoadReadsTheFile()
    {
        using var folder = Folder();
        var harness = folder.Harness();
        var resources = harness.Engine.Resources;

        resources.Prefetch<Sprite>(["Hair/A"]);
        // Stays true until a load, a finish or a release takes the entry, so it holds here even if
        // the decoding is already done.
        Assert.True(resources.IsPrefetching<Sprite>("Hair/A"));
        resources.Release<Sprite>(["Hair/A"]);

        Assert.False(resources.IsPrefetching<Sprite>("Hair/A"));
        // FinishPrefetched returns how many prefetches still wait; 0 shows that the release
        // removed the entry rather than leaving it to be finished later.
        Assert.Equal(0, resources.FinishPrefetched(4));
        Assert.False(resources.IsLoaded<Sprite>("Hair/A"));
        Assert.NotNull(resources.Load<Sprite>("Hair/A"));
    }

    [Fact]
    public void PrefetchOrderChangesNeitherPixelsNorWarnings()
    {
        using var folder = Folder();

        // The run without prefetching is the standard that both prefetched runs must match
        // character for character.
        var plain = LoadAll(folder, prefetch: null);
        var inOrder = LoadAll(folder, Pictures);
        var reversed = LoadAll(folder, Pictures.Reverse());

        Assert.Equal(plain, inOrder);
        Assert.Equal(plain, reversed);
        // Makes sure the compared texts really hold the broken file's warning, so that equality
        // covers warnings and not only pixels.
        Assert.Contains("warning: resource 'Menu/Broken'", plain);
    }

    [Fact]
    public void OnlyTheFactorysPreparationLeavesTheThreadThatLoads()
    {
        using var folder = Folder();
        var textures = new ThreadRecordingFactory();
        var harness = new EngineHarness(folder.Root);
        SpriteLoader.Install(harness.Engine, textures);

        harness.Engine.Resources.Prefetch<Sprite>(Pictures);
        foreach (var path in Pictures)
        {
            harness.Engine.Resources.Load<Sprite>(path);
        }

        // Four paths are loaded but only three textures made, because Menu/Broken never gets as
        // far as the factory's Create.
        Assert.Equal(3, textures.CreatedOn.Count);
        Assert.All(textures.CreatedOn, thread => Assert.Equal(Environment.CurrentManagedThreadId, thread));
    }

    [Fact]
    public void FinishingAheadMakesAtMostTheLimitEachCallAndLeavesFailuresToTheirLoad()
    {
        using var folder = Folder();
        var textures = new ThreadRecordingFactory();
        var harness = new EngineHarness(folder.Root);
        SpriteLoader.Install(harness.Engine, textures);
        var resources = harness.Engine.Resources;

        resources.Prefetch<Sprite>(Pictures);
        var madePerCall = new List<int>();
        // Repeats until one prefetch is left waiting: the broken picture, which finishing ahead
        // passes over. Calls may make nothing while decoding is still going on, so the counts
        // could run 0, 2, 1.
        var onlyTheBrokenWaits = SpinWait.SpinUntil(() =>
        {
            var before = textures.CreatedOn.Count;
            var waiting = resources.FinishPrefetched(2);
            madePerCall.Add(textures.CreatedOn.Count - before);
            return waiting == 1;
        }, TimeSpan.FromSeconds(30));

        Assert.True(onlyTheBrokenWaits);
        Assert.All(madePerCall, made => Assert.InRange(made, 0, 2));
        Assert.Equal(3, textures.CreatedOn.Count);
        // The broken file has been tried by now, but its warning must wait for the load below.
        Assert.Empty(harness.Log.Warnings);
        foreach (var path in Pictures)
        {
            resources.Load<Sprite>(path);
        }

        // Loading pictures that were finished ahead must hand out the existing sprites, so the
        // count stays at 3.
        Assert.Equal(3, textures.CreatedOn.Count);
        Assert.Contains("Menu/Broken", Assert.Single(harness.Log.Warnings));
    }

    [Fact]
    public void DecodingStaysAFewFilesAheadOfTheirFinishing()
    {
        using var folder = new ResourceFolder();
        // Three times the limit leaves two thirds of the files queued when the decoders stop at
        // it.
        var paths = Enumerable.Range(0, 3 * ResourceStore.DecodedAhead).Select(i => $"Hair/P{i:D2}").ToList();
        foreach (var path in paths)
        {
            folder.Write(path + ".png", PngFile.Filled(2, 2, 9, 9, 9, 255));
        }

        var textures = new CountingFactory();
        var harness = new EngineHarness(folder.Root);
        SpriteLoader.Install(harness.Engine, textures);
        var resources = harness.Engine.Resources;

        resources.Prefetch<Sprite>(paths);
        Assert.True(SpinWait.SpinUntil(() => textures.Prepared >= ResourceStore.DecodedAhead, TimeSpan.FromSeconds(30)));
        // the decoders had time to run further ahead, had they been let
        Thread.Sleep(100);
        // Nothing has been finished yet, so the decoders must stand exactly at the limit.
        Assert.Equal(ResourceStore.DecodedAhead, textures.Prepared);

        // a file still queued loads as if it had never been prefetched
        var queued = paths[^1];
        // The last path lies well beyond the limit and is still undecoded; loading it must not
        // wait for the files before it.
        Assert.Equal(queued, resources.Load<Sprite>(queued)!.Name);
        var finished = SpinWait.SpinUntil(() =>
        {
            var waiting = resources.FinishPrefetched(2);
            // The difference is the number of pictures decoded but not yet made into textures. It
            // must stay within the limit while finishing frees room for more decoding.
            Assert.InRange(textures.Prepared - textures.Created, 0, ResourceStore.DecodedAhead);
            return waiting == 0;
        }, TimeSpan.FromSeconds(30));

        Assert.True(finished);
        // Both counts equal the number of files, so the one loaded out of turn was not decoded or
        // created a second time by its old place in the queue.
        Assert.Equal((paths.Count, paths.Count), (textures.Prepared, textures.Created));
        Assert.Empty(harness.Log.Warnings);
    }

    [Fact]
    public void AReleasedPictureFreesItsTextureAndALaterLoadReadsTheFileAgain()
    {
        using var folder = Folder();
        var textures = new DisposableTextureFactory();
        var harness = new EngineHarness(folder.Root);
        SpriteLoader.Install(harness.Engine, textures);
        var resources = harness.Engine.Resources;
        var first = resources.Load<Sprite>("Hair/A")!;
        var kept = resources.Load<Sprite>("Hair/B")!;

        // Hair/A is loaded, Menu/Icons/C has not been loaded and Nowhere does not exist; releasing
        // the last two must do no harm and log nothing.
        resources.Release<Sprite>(["Hair/A", "Menu/Icons/C", "Nowhere"]);
        var again = resources.Load<Sprite>("Hair/A")!;

        Assert.True(((DisposableTexture)first.Texture).Disposed);
        Assert.False(((DisposableTexture)kept.Texture).Disposed);
        Assert.NotSame(first, again);
        // The size of Hair/A as Folder writes it, which shows that the new sprite has a usable
        // texture of its own.
        Assert.Equal((3, 2), (again.Texture.Width, again.Texture.Height));
        Assert.Same(kept, resources.Load<Sprite>("Hair/B"));
        Assert.Empty(harness.Log.Warnings);
    }

    [Fact]
    public void PathsUnderAFolderAreItsFilesWithoutExtensionInOrdinalOrder()
    {
        using var folder = Folder();
        // Shares its path with C.png once the extension is gone, so the list below must name
        // Menu/Icons/C only once.
        folder.Write("Menu/Icons/C.json", "{}");

        var resources = folder.Harness().Engine.Resources;

        // Ordinal order puts "Broken" before "Icons" because B comes before I. This first call
        // also fills the remembered list that the later checks rely on.
        Assert.Equal(new[] { "Menu/Broken", "Menu/Icons/C" }, resources.PathsUnder("Menu"));
        Assert.Empty(resources.PathsUnder("Nowhere"));

        // each scene load asks again, and the game's files do not change while it runs: the folder is searched once
        folder.Write("Menu/Late.png", PngFile.Filled(1, 1, 0, 0, 0, 255));
        // Assert.Same compares references: the second call must return the same list, not an equal
        // one from a new search.
        Assert.Same(resources.PathsUnder("Menu"), resources.PathsUnder("Menu"));
        Assert.DoesNotContain("Menu/Late", resources.PathsUnder("Menu"));
    }

    /// <summary>
    /// Gives the pictures different sizes and colours, with alpha 128, 255 and 0, so that a mix-up
    /// or an altered pixel shows in a comparison. The caller owns the folder and must dispose it.
    /// </summary>
    private static ResourceFolder Folder()
    {
        var folder = new ResourceFolder();
        folder.Write("Hair/A.png", PngFile.Filled(3, 2, 200, 10, 10, 128));
        folder.Write("Hair/B.png", PngFile.Filled(1, 5, 0, 90, 0, 255));
        folder.Write("Menu/Icons/C.png", PngFile.Filled(4, 4, 1, 2, 3, 0));
        folder.Write("Menu/Broken.png", "not a picture");
        return folder;
    }

    /// <summary>
    /// Builds a fresh harness each time so that nothing loaded in one run serves the next. Loads
    /// follow the order of Pictures whatever order was prefetched, which keeps the texts
    /// comparable.
    /// </summary>
    private static string LoadAll(ResourceFolder folder, IEnumerable<string>? prefetch)
    {
        var harness = folder.Harness();
        if (prefetch is not null)
        {
            harness.Engine.Resources.Prefetch<Sprite>(prefetch);
        }

        // The query is lazy: the loads happen only while Join below walks it. Concat reads the
        // warnings after the pictures, so those raised by the loads are included.
        var pixels = Pictures
            .Select(path => harness.Engine.Resources.Load<Sprite>(path))
            .Select(sprite => sprite is null ? "null" : $"{sprite.Name} {sprite.Rect} {Convert.ToHexString(((PixelTexture)sprite.Texture).Pixels)}");
        return string.Join("\n", pixels.Concat(harness.Log.Warnings.Select(warning => "warning: " + warning)));
    }

    /// <summary>
    /// Defines only Create and leaves the other factory methods to the interface's defaults, so
    /// what is recorded is the thread on which the texture itself is made.
    /// </summary>
    private sealed class ThreadRecordingFactory : ITextureFactory
    {
        private readonly HeadlessTextureFactory _inner = new();

        public List<int> CreatedOn { get; } = new();

        public ITexture Create(string name, int width, int height, byte[] rgbaStraight)
        {
            CreatedOn.Add(Environment.CurrentManagedThreadId);
            return _inner.Create(name, width, height, rgbaStraight);
        }
    }

    /// <summary>Counts pictures prepared on the decoders and textures made from them on the loading thread.</summary>
    private sealed class CountingFactory : ITextureFactory
    {
        private readonly HeadlessTextureFactory _inner = new();
        private int _prepared;

        public int Prepared => Volatile.Read(ref _prepared);

        public int Created { get; private set; }

        public ITexture Create(string name, int width, int height, byte[] rgbaStraight)
        {
            // A direct creation counts as prepared and created together, which leaves the
            // difference between the two counters unchanged.
            Interlocked.Increment(ref _prepared);
            Created++;
            return _inner.Create(name, width, height, rgbaStraight);
        }

        public Func<ITexture> Prepare(string name, int width, int height, byte[] rgbaStraight)
        {
            // The first half may run on several decoder threads at once, hence Interlocked; the
            // returned half runs on the thread that loads or finishes, so Created needs none.
            Interlocked.Increment(ref _prepared);
            return () =>
            {
                Created++;
                return _inner.Create(name, width, height, rgbaStraight);
            };
        }
    }

    private sealed class DisposableTextureFactory : ITextureFactory
    {
        public ITexture Create(string name, int width, int height, byte[] rgbaStraight) => new DisposableTexture(width, height);
    }

    /// <summary>
    /// Only notes that it was disposed, which lets a test tell a freed texture from a kept one.
    /// </summary>
    private sealed class DisposableTexture(int width, int height) : ITexture, IDisposable
    {
        public int Width => width;

        public int Height => height;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
