using CritterCurls.Desktop.Tests.App;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>
/// The game played in a window with bands beside its screen and the test banner below it, every frame painted in
/// part checked against the same frame painted whole and every frame against the back buffer (--check-repaint): the
/// menu coming in, an animal chosen, the
/// ads' card, the shampoo lifted and rubbed over the head and dragged off the screen, Home, and the leave question.
/// </summary>
public sealed class PartialRepaintWindowTests : IDisposable
{
    private const string Script = """
        dt 0.0166667
        seed 7
        at 2.2 press -0.24 -0.38
        at 2.25 release
        at 4.8 press 0 -0.617
        at 4.85 release
        at 7.6 press -0.17 -0.8
        at 7.65 release
        at 7.9 press -0.1 0.38
        at 8.1 move 0.05 0.42
        at 8.3 move 0.15 0.36
        at 8.5 move -0.05 0.45
        at 8.6 move 0.7 1.2
        at 8.7 release
        at 9.5 press -0.62 0.86
        at 9.55 release
        at 13.4 press -0.62 0.86
        at 13.45 release
        at 14.4 shot leave.png
        at 14.6 quit
        """;

    private readonly string _folder = Directory.CreateTempSubdirectory("partial-repaint-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [SkippableFact]
    public void EveryFramePaintedInPartIsTheFramePaintedWhole()
    {
        Skip.IfNot(AppProcess.IsOnPath("xvfb-run"), "xvfb-run is not installed: the window test needs an X server (apt-get install xvfb xauth)");
        var script = Path.Combine(_folder, "repaint.txt");
        File.WriteAllText(script, Script);

        var run = AppProcess.Run(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"], ["--windowed", "700x960", "--scene", "1", "--check-repaint", "--replay", script]);

        Assert.True(run.ExitCode == 0, run.Errors);
        Assert.DoesNotContain("repaint check: frame", run.Errors);
        var summary = run.Errors.Split('\n').Single(line => line.Contains("repaint check:"));
        var counts = summary.Split(' ').Where(word => int.TryParse(word, out _)).Select(int.Parse).ToArray();
        // 14.6 s of frames, nearly all painted in part; none differing
        Assert.InRange(counts[1], 600, counts[0]);
        Assert.Equal(0, counts[2]);
        Assert.True(File.Exists(Path.Combine(_folder, "leave.png")), "the replay did not reach its shot");
    }

    [SkippableFact]
    public void AWindowResizedWhilePlayingShowsEveryFrameAtItsNewSize()
    {
        Skip.IfNot(AppProcess.IsOnPath("xvfb-run") && AppProcess.IsOnPath("xdotool"), "the resize test needs xvfb-run and xdotool");
        var script = Path.Combine(_folder, "resize.txt");
        File.WriteAllText(script, "dt 0.0166667\nat 2.2 press -0.24 -0.38\nat 2.25 release\nat 30 shot end.png\nat 30.1 quit\n");
        // wider with bands beside the screen, then narrower and taller than it was: the game's screen shrinks
        const string Resizes = """
            "$@" & game=$!
            window=$(xdotool search --sync --name "Critter Curls" | head -1)
            sleep 3; xdotool windowsize --sync "$window" 700 960
            sleep 3; xdotool windowsize --sync "$window" 400 1000
            wait $game
            """;

        var run = AppProcess.Run(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24", "sh", "-c", Resizes, "resize"], ["--windowed", "540x960", "--scene", "1", "--check-repaint", "--replay", script]);

        Assert.True(run.ExitCode == 0, run.Errors);
        // the frame the X server resizes the window under can be read back at neither size: one a resize at most
        var differing = run.Errors.Split('\n').Count(line => line.Contains("repaint check: frame"));
        Assert.InRange(differing, 0, 2);
        var png = File.ReadAllBytes(Path.Combine(_folder, "end.png"));
        Assert.Equal(400, System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)));
    }
}
