/*
 * Checks sprites that are known before their pixels are loaded: Hollow makes or empties them,
 * Prefetch decodes in the background, FinishPrefetched makes the textures, and Fill loads in one
 * call. Harness installs a RecordingFactory in place of real textures, so the tests can see what
 * was prepared, what was made and in which order. Since decoding runs on other threads, the tests
 * wait for it with SpinWait and a limit of 30 seconds.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Testing;
using CritterCurls.Engine.Tests.Rendering;

namespace CritterCurls.Engine.Tests.Resources;

public class HollowTests
{
    [Fact]
    public void AHollowSpriteAndItsTextureAreTheSameObjectsWhileTheyAreFilledAndEmptiedAgain()
    {
        using var folder = new ResourceFolder();
        folder.Write(SpriteManifest.FileName, """{ "sprites": { "Hair/A": { "pivot": [0.5, 0.0] } } }""");
        folder.Write("Hair/A.png", PngFile.Filled(3, 2, 200, 10, 10, 128));
        var (harness, textures) = Harness(folder);
        var resources = harness.Engine.Resources;

        // Size and pivot are known at once, 3 by 2 from the picture and 0 from the manifest, while
        // no texture has been made yet.
        resources.Hollow<Sprite>(["Hair/A"]);
        var sprite = resources.Load<Sprite>("Hair/A")!;
        // what keeps the texture (the render list's quads) draws the pixels once they are in
        var texture = Assert.IsType<FillableTexture>(sprite.Texture);
        Assert.True(sprite.IsHollow);
        Assert.Equal((new PixelRect(0, 0, 3, 2), 0f), (sprite.Rect, sprite.Pivot.Y));
        Assert.Empty(textures.Made);

        resources.Prefetch<Sprite>(["Hair/A"]);
        // Calls FinishPrefetched again and again until it returns 0, as decoded pictures may come
        // in between calls.
        Assert.True(SpinWait.SpinUntil(() => resources.FinishPrefetched(4) == 0, TimeSpan.FromSeconds(30)));
        // The wrapper now holds the real texture. Code that kept the wrapper from the start draws
        // it without being told.
        var first = Assert.IsType<RecordedTexture>(texture.Filled);
        Assert.Same(sprite, resources.Load<Sprite>("Hair/A"));

        // the way home: the texture goes, and the next game reads the file again into the same sprite
        resources.Hollow<Sprite>(["Hair/A"]);
        // Emptying disposes the texture inside but keeps the sprite and its wrapper.
        Assert.True(sprite.IsHollow && first.Disposed);
        // Without a Prefetch before it, Fill reads the file and makes the texture before it
        // returns, so the sprite is full on the next line.
        resources.Fill<Sprite>(["Hair/A"]);
        Assert.False(sprite.IsHollow);
        Assert.Same(texture, sprite.Texture);
        // One texture came from the prefetch and one from Fill; loading the sprite in between made
        // none.
        Assert.Equal(2, textures.Made.Count);
        Assert.Same(sprite, resources.Load<Sprite>("Hair/A"));
        Assert.Empty(harness.Log.Warnings);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a picture at all")]
    [InlineData("cut after its header")]
    public void AMissingOrBrokenFileWarnsOnceHoweverOftenItIsHollowedAndFilled(string? content)
    {
        using var folder = new ResourceFolder();
        if (content is not null)
        {
            // Half of a valid file keeps the header with the size but loses pixel data, so such a
            // sprite can be created and then fail to fill. With null, no file is written at all.
            var whole = PngFile.Filled(8, 8, 1, 2, 3, 255);
            folder.Write("Hair/Broken.png", content == "cut after its header" ? whole[..(whole.Length / 2)] : System.Text.Encoding.UTF8.GetBytes(content));
        }

        var (harness, _) = Harness(folder);
        var resources = harness.Engine.Resources;

        // Two rounds of hollowing, loading, prefetching and filling give the same failure many
        // chances to be reported again.
        for (var game = 0; game < 2; game++)
        {
            resources.Hollow<Sprite>(["Hair/Broken"]);
            var sprite = resources.Load<Sprite>("Hair/Broken");
            resources.Prefetch<Sprite>(["Hair/Broken"]);
            SpinWait.SpinUntil(() => !resources.IsPrefetching<Sprite>("Hair/Broken"), TimeSpan.FromSeconds(30));
            resources.FinishPrefetched(4);
            resources.Fill<Sprite>(["Hair/Broken"]);

            // Either there is no sprite, or there is one that stays hollow; a broken file must not
            // count as filled.
            Assert.True(sprite is null or { IsHollow: true });
        }

        Assert.Contains("Hair/Broken", Assert.Single(harness.Log.Warnings));
    }

    [Fact]
    public void DecodedFilesAreFinishedLargestFirstHoweverTheDecodersFinish()
    {
        using var folder = new ResourceFolder();
        folder.Write("Hair/Large.png", PngFile.Filled(40, 40, 1, 2, 3, 255));
        folder.Write("Hair/Small.png", PngFile.Filled(2, 2, 1, 2, 3, 255));
        var (harness, textures) = Harness(folder);
        var resources = harness.Engine.Resources;
        // Must come before Prefetch, or a decoder might be past the check by then.
        textures.Hold("Hair/Large");

        // The small picture is asked for first and, with the large one held, is also ready first.
        // Neither order may decide which is finished first.
        resources.Prefetch<Sprite>(["Hair/Small", "Hair/Large"]);
        Assert.True(SpinWait.SpinUntil(() => textures.Prepared.Contains("Hair/Small"), TimeSpan.FromSeconds(30)));
        textures.Release();
        // Waits until both are decoded before the first FinishPrefetched; otherwise the small one
        // might be finished simply because it was the only one ready.
        Assert.True(SpinWait.SpinUntil(() => resources.PrefetchDecoded, TimeSpan.FromSeconds(30)));

        Assert.True(SpinWait.SpinUntil(() => resources.FinishPrefetched(1) == 0, TimeSpan.FromSeconds(30)));
        // 40 by 40 pixels go before 2 by 2. Made is filled by the function that Prepare returns,
        // so it shows the order of finishing.
        Assert.Equal(["Hair/Large", "Hair/Small"], textures.Made);
    }

    private static (EngineHarness Harness, RecordingFactory Textures) Harness(ResourceFolder folder)
    {
        var harness = new EngineHarness(folder.Root);
        var textures = new RecordingFactory();
        SpriteLoader.Install(harness.Engine, textures);
        return (harness, textures);
    }

    /// <summary>Records the pictures prepared on the decoders and the textures made in order; can hold a picture's preparation.</summary>
    private sealed class RecordingFactory : ITextureFactory
    {
        /// <summary>
        /// Starts open, so preparation does not wait unless Hold has closed it.
        /// </summary>
        private readonly ManualResetEventSlim _released = new(true);
        private string? _held;

        /// <summary>
        /// A concurrent collection because decoder threads add to it while the test reads it.
        /// </summary>
        public System.Collections.Concurrent.ConcurrentBag<string> Prepared { get; } = new();

        public List<string> Made { get; } = new();

        public void Hold(string name)
        {
            _held = name;
            _released.Reset();
        }

        public void Release() => _released.Set();

        /// <summary>
        /// Goes through Prepare, so a texture made directly is recorded in both lists too.
        /// </summary>
        public ITexture Create(string name, int width, int height, byte[] rgbaStraight) => Prepare(name, width, height, rgbaStraight)();

        public Func<ITexture> Prepare(string name, int width, int height, byte[] rgbaStraight)
        {
            if (name == _held)
            {
                // The limit lets a decoder go on after 30 seconds if Release is not called.
                _released.Wait(TimeSpan.FromSeconds(30));
            }

            // Added after the wait, so a name in Prepared means that its picture was not held or
            // has been let go.
            Prepared.Add(name);
            return () =>
            {
                Made.Add(name);
                return new RecordedTexture(width, height);
            };
        }
    }

    /// <summary>
    /// Keeps no pixels, just the size and whether it was disposed, which is how a test sees that
    /// emptying a sprite gave up its texture.
    /// </summary>
    private sealed class RecordedTexture(int width, int height) : ITexture, IDisposable
    {
        public int Width => width;

        public int Height => height;

        public bool Disposed { get; private set; }

        public void Dispose() => Disposed = true;
    }
}
