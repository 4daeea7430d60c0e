using System.Globalization;

namespace CritterCurls.Bench;

/// <summary>
/// Frame times of drawing in a real window (run under xvfb-run): our renderer (render list and sprite-batch sink)
/// against a bare sprite-batch loop drawing the same sprites, phases interleaved in one run.
/// Run with <c>--draw [sprites] [frames per phase] [rounds]</c>.
/// </summary>
public static class DrawBenchmark
{
    public const string Switch = "--draw";

    /// <summary>Our frame may take at most this much longer than the bare loop's.</summary>
    public const double MaxRatio = 1.25;

    public const double MinFramesPerSecond = 120;

    public static int Run(IReadOnlyList<string> args, TextWriter output)
    {
        var numbers = new[] { 1000, 40, 10 };
        for (var i = 0; i < args.Count; i++)
        {
            if (i >= numbers.Length || !int.TryParse(args[i], NumberStyles.None, CultureInfo.InvariantCulture, out numbers[i]) || numbers[i] < 1)
            {
                output.WriteLine($"usage: {Switch} [sprites] [frames per phase] [rounds], whole numbers from 1 (default 1000 40 10)");
                return 2;
            }
        }

        var (sprites, frames, rounds) = (numbers[0], numbers[1], numbers[2]);
        using var game = new DrawBenchmarkGame(sprites, frames, rounds);
        game.Run();

        output.WriteLine($"drawing {sprites} sprites at {game.Width} x {game.Height}, {rounds} rounds of {frames} frames per phase");
        output.WriteLine($"{"phase",-28} {"mean ms",9} {"median ms",10} {"fps",8}");
        foreach (var phase in game.Results)
        {
            output.WriteLine($"{phase.Name,-28} {phase.MeanMs,9:F3} {phase.MedianMs,10:F3} {1000.0 / phase.MeanMs,8:F0}");
        }

        output.WriteLine($"our renderer allocates {game.OursBytesPerFrame:F0} bytes a frame");
        var ours = game.Results.Single(r => r.Name == DrawBenchmarkGame.OursPhase);
        var bare = game.Results.Single(r => r.Name == DrawBenchmarkGame.BarePhase);
        var ratio = ours.MeanMs / bare.MeanMs;
        var fps = 1000.0 / ours.MeanMs;
        var met = ratio <= MaxRatio && fps >= MinFramesPerSecond;
        output.WriteLine($"ours / bare = {ratio:F3} (target <= {MaxRatio}), ours {fps:F0} fps (target >= {MinFramesPerSecond}): {(met ? "met" : "MISSED")}");
        return met ? 0 : 1;
    }
}
