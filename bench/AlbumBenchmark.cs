using System.Diagnostics;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;
using CritterCurls.Engine.Testing;
using CritterCurls.Game.Album;
using CritterCurls.Game.Photo;

namespace CritterCurls.Bench;

/// <summary>
/// The album's figures (run under xvfb-run with <c>--album</c>): every frame of a real 540 x 960 window after the
/// photo's capture until its look is kept (but the photo's own two), beside the photo's frames after it, the time an album of 500 looks takes to open on its newest page (the
/// first use of the file, the page read and its thumbnails decoded, as the book does), and the bytes one look takes
/// in the file.
/// </summary>
public static class AlbumBenchmark
{
    public const string Switch = "--album";

    public const double MaxKeepingFrameMs = 16;

    private const int Looks = 500;

    private const int FramesAfterCapture = 120;

    /// <summary>The photo's own frames: the capture's, and the next, which renders the kept photo and starts keeping it.</summary>
    private const int PhotoFrames = 2;

    // about as many as keeping a look takes here
    private const int FramesWhileKeeping = 20;

    /// <summary>The same frames of a game without an album, in a process of its own (one window a process).</summary>
    public const string WithoutAlbum = "without";

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var folder = Directory.CreateTempSubdirectory("album-bench-").FullName;
        try
        {
            if (args.Contains(WithoutAlbum))
            {
                var plain = Timed(null).Frames.Take(FramesWhileKeeping).ToList();
                output.WriteLine($"without an album, the {plain.Count} frames after the capture: longest {plain.DefaultIfEmpty().Max():F1} ms, the first two {Photos(plain)}");
                return 0;
            }

            var keeping = Timed(Path.Combine(folder, "window.db"))!;
            var frames = keeping.Frames.Take(keeping.KeepingFrames).ToList();
            // the photo's frame goes on popping and tilting: the frames after the look was kept show the same
            var without = keeping.Frames.Skip(keeping.KeepingFrames).ToList();
            output.WriteLine($"{frames.Count} frames after the capture while the look is kept: the first two (the photo's own, see '{Switch} {WithoutAlbum}') {Photos(frames)}, "
                + $"the others at most {frames.Skip(PhotoFrames).DefaultIfEmpty().Max():F1} ms (target <= {MaxKeepingFrameMs}); the {without.Count} photo frames after it: longest {without.DefaultIfEmpty().Max():F1} ms");
            var file = Path.Combine(folder, "album.db");
            var thumbnail = File.ReadAllBytes(Path.Combine(folder, "thumbnail.png"));
            Fill(file, thumbnail);
            var opening = Enumerable.Range(0, 5).Select(_ => OpeningMs(file)).Order().ToList();
            output.WriteLine($"opening an album of {Looks} looks on its newest page: median {opening[2]:F1} ms (of 5: {string.Join(", ", opening.Select(ms => ms.ToString("F1")))})");
            var size = new FileInfo(file).Length + (File.Exists(file + "-wal") ? new FileInfo(file + "-wal").Length : 0);
            output.WriteLine($"one look in the file: {size / Looks / 1024.0:F1} KiB ({thumbnail.Length / 1024.0:F1} KiB of it the thumbnail)");
            return frames.Skip(PhotoFrames).DefaultIfEmpty().Max() <= MaxKeepingFrameMs ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Photos(IEnumerable<double> frames) => string.Join(" and ", frames.Take(PhotoFrames).Select(ms => $"{ms:F1} ms"));

    private static KeepingTimer Timed(string? album)
    {
        var timer = PhotoWindowRun.Play(replay => new KeepingTimer(replay, FramesAfterCapture), engine => engine.GetSystem<LookAlbum>().File = album);
        if (album is not null)
        {
            var kept = AlbumStore.Open(album, out _);
            File.WriteAllBytes(Path.Combine(Path.GetDirectoryName(album)!, "thumbnail.png"), kept.Page(0, 1).Single().Thumbnail);
        }

        return timer;
    }

    /// <summary>An album of <see cref="Looks"/> looks of 30 locks and two decorations, each with the photo's thumbnail.</summary>
    private static void Fill(string file, byte[] thumbnail)
    {
        var store = AlbumStore.Open(file, out _);
        var locks = Enumerable.Range(0, 30).Select(i => new KeptLock($"CrownPivot_{i}", 0.3f + i * 0.05f, i % 8, i % 3)).ToArray();
        for (var n = 0; n < Looks; n++)
        {
            store.Keep(new Look("Lion", locks, [new KeptDecoration(0, n % 5), new KeptDecoration(2, n % 5)], new DateTime(2026, 6, 1).AddMinutes(n), thumbnail));
        }
    }

    /// <summary>A fresh engine's album opened on its newest page and the page's thumbnails decoded, as the book does.</summary>
    private static double OpeningMs(string file)
    {
        var album = new EngineHarness().Engine.GetSystem<LookAlbum>();
        album.File = file;
        var clock = Stopwatch.StartNew();
        var page = album.Page(0, C_AlbumBook.PerPage).GetAwaiter().GetResult();
        var pictures = page.Cards.Select(card => StbImageSharp.ImageResult.FromMemory(card.Thumbnail, StbImageSharp.ColorComponents.RedGreenBlueAlpha)).ToList();
        clock.Stop();
        return pictures.Count == C_AlbumBook.PerPage ? clock.Elapsed.TotalMilliseconds : double.NaN;
    }

    /// <summary>
    /// Times whole frames, present included, after the photo's capture: <see cref="Frames"/> of them, and how many
    /// of those went by before the album had kept the look.
    /// </summary>
    private sealed class KeepingTimer(IFrameDriver inner, int frames) : IFrameDriver
    {
        private readonly Stopwatch _clock = new();
        private bool _captured;

        public List<double> Frames { get; } = new();

        /// <summary>Frames after the capture until the look was in the file.</summary>
        public int KeepingFrames { get; private set; }

        public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
        {
            // the frame that just ended, from its start to this one's; the capture's own frame is the photo's
            if (_captured && _clock.IsRunning && Frames.Count < frames)
            {
                Frames.Add(_clock.Elapsed.TotalMilliseconds);
            }

            _clock.Restart();
            return inner.BeginFrame(engine, realDelta, livePointer, out delta, out pointer);
        }

        public void EndFrame(GameEngine engine, IFrameCapture screen)
        {
            inner.EndFrame(engine, screen);
            var was = _captured;
            _captured = C_Photo.mc_this is { m_photto: true };
            if (was && !engine.GetSystem<LookAlbum>().Idle.IsCompleted)
            {
                KeepingFrames = Frames.Count + 1;
            }
        }
    }
}
