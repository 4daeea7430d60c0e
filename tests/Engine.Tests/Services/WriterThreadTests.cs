/*
 * Checks that work posted to a writer thread runs in order on one foreground thread other than the
 * caller's.
 */
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Tests.Services;

public class WriterThreadTests
{
    [Fact]
    public async Task WorkRunsInTheOrderPostedOnAForegroundThreadThatIsNotTheCallers()
    {
        var writer = new WriterThread("test writer");
        writer.Start();
        var seen = new List<(int Order, bool Background, int Thread)>();
        // Keeps the rest of the test from running on the writer thread inside SetResult.
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var caller = Environment.CurrentManagedThreadId;
        for (var i = 0; i < 3; i++)
        {
            // A copy for each round: the lambdas would otherwise share the loop's one variable.
            var order = i;
            writer.Post(() => seen.Add((order, Thread.CurrentThread.IsBackground, Environment.CurrentManagedThreadId)));
        }

        // Posted last, so once it has run the list is complete.
        writer.Post(done.SetResult);
        await done.Task.WaitAsync(TimeSpan.FromSeconds(30));

        Assert.Equal([0, 1, 2], seen.Select(s => s.Order));
        // while it has work, a program that ends waits for it
        Assert.All(seen, s => Assert.False(s.Background));
        Assert.Single(seen.Select(s => s.Thread).Distinct(), id => id != caller);
    }
}
