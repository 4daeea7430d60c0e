/*
 * Runs the game headless under random input, one process for each seed, and requires exit code 0
 * and the line that reports no violation. The results are judged only after all runs have ended.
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
            // Each seed writes to its own file, so the parallel runs cannot overwrite each
            // other's; its text, if present, goes into the failure message.
            var script = Path.Combine(_folder, $"seed{seed}.txt");
            return (Seed: seed, Script: script, Result: AppProcess.Run([], ["--headless", "--monkey", "20000", "--seed", $"{seed}", "--monkey-out", script]));
        }));

        foreach (var (seed, script, result) in await Task.WhenAll(runs))
        {
            var shrunk = File.Exists(script) ? File.ReadAllText(script) : "";
            Assert.True(result.ExitCode == 0, $"seed {seed}: exit code {result.ExitCode}\n{result.Output}\n{shrunk}\n{result.Errors}");
            Assert.Contains("monkey: no violation", result.Output);
        }
    }
}
