/*
 * Runs the whole game as a separate process under a stream of seeded random events and expects it
 * to report no broken rule. One test plays three seeds headless side by side, the other a shorter
 * run in a window on a virtual X display. Both judge a run by its exit code and its printed
 * verdict, and put the script it wrote, if there is one, into the failure message.
 */
using CritterCurls.Desktop.Tests.App;

namespace CritterCurls.Desktop.Tests.Monkey;

public sealed class MonkeyRunTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("monkey-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task TwentyThousandRandomEventsOnEachOfThreeSeedsBreakNoRuleOfTheGame()
    {
        // one program run a seed, all three at once: the game's singletons allow one game a process
        var runs = new[] { 1, 2, 3 }.Select(seed => Task.Run(() =>
        {
            // Named by seed, so the runs going on at the same time do not write over each other's
            // script.
            var script = Path.Combine(_folder, $"seed{seed}.txt");
            return (Seed: seed, Script: script, Result: AppProcess.Run([], ["--headless", "--monkey", "20000", "--seed", $"{seed}", "--monkey-out", script]));
        }));

        foreach (var (seed, script, result) in await Task.WhenAll(runs))
        {
            // A run may leave no script, and a missing one must not hide the real result.
            var shrunk = File.Exists(script) ? File.ReadAllText(script) : "";
            Assert.True(result.ExitCode == 0, $"seed {seed}: exit code {result.ExitCode}\n{result.Output}\n{shrunk}\n{result.Errors}");
            Assert.Contains("monkey: no violation", result.Output);
        }
    }

    [SkippableFact]
    public void TheMonkeyPlaysInAWindowAndBreaksNoRuleOfTheGame()
    {
        Skip.IfNot(AppProcess.IsOnPath("xvfb-run"), "xvfb-run is not installed: the window test needs an X server (apt-get install xvfb xauth)");
        var script = Path.Combine(_folder, "window.txt");

        // the window's own textures, atlas pages, captures and sounds, which the headless runs never reach
        var result = AppProcess.Run(["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"], ["--monkey", "1000", "--seed", "4", "--windowed", "540x960", "--monkey-out", script]);

        var shrunk = File.Exists(script) ? File.ReadAllText(script) : "";
        Assert.True(result.ExitCode == 0, $"exit code {result.ExitCode}\n{result.Output}\n{shrunk}\n{result.Errors}");
        // Accepts 1000 to 1099 events, as a run may go a little past the number asked for; the
        // line must open the output.
        Assert.Matches("^monkey: seed 4, 10[0-9]{2} events in ", result.Output);
        Assert.Contains("monkey: no violation", result.Output);
    }
}
