/*
 * Checks that a text resource parsed ahead through PrefetchParsed gives later LoadParsed calls its
 * result without parsing again. Both tests write a file into a temporary folder, hand the store a
 * local Parse function that counts its runs, then compare results, run count and logged warnings.
 * The second test passes the parses of one store to another through ParsedAhead and TakeParsed
 * before either loads. A problem found while parsing stays silent until a load asks for the text.
 */
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Tests.Rendering;

namespace CritterCurls.Engine.Tests.Resources;

public sealed class ParsedTextTests
{
    [Theory]
    [InlineData("{ \"good\": 1 }", "good", false)]
    [InlineData("{ broken", null, false)]
    [InlineData(null, null, false)]
    [InlineData("{ \"good\": 1 }", "good", true)]
    [InlineData("{ broken", null, true)]
    [InlineData(null, null, true)]
    public void ATextIsParsedOnceAndItsProblemWarnedOfOnceAtItsFirstLoadHoweverOftenItIsAskedFor(string? text, string? parsed, bool ahead)
    {
        using var folder = new ResourceFolder();
        if (text is not null)
        {
            folder.Write("Animals/Rig.json", text);
        }

        var harness = folder.Harness();
        var parses = 0;
        string? Parse(string content, ILog log)
        {
            // Interlocked keeps the count right even when a parse runs on another thread than the
            // test's.
            Interlocked.Increment(ref parses);
            if (content.Contains("good", StringComparison.Ordinal))
            {
                return "good";
            }

            log.Warning("Animals/Rig is unreadable");
            return null;
        }

        if (ahead)
        {
            harness.Engine.Resources.PrefetchParsed<string>("Animals/Rig", Parse);
            harness.Engine.Resources.PrefetchParsed<string>("Animals/Rig", Parse);
            // Asking ahead twice must leave the log quiet, even for the broken and the missing
            // file.
            Assert.DoesNotContain(harness.Log.Warnings, w => w.Contains("Animals/Rig", StringComparison.Ordinal));
        }

        var results = Enumerable.Range(0, 3).Select(_ => harness.Engine.Resources.LoadParsed<string>("Animals/Rig", Parse)).ToList();

        Assert.All(results, r => Assert.Equal(parsed, r));
        // A missing file never reaches Parse, so the count is 0; otherwise two prefetches and
        // three loads share one run.
        Assert.Equal(text is null ? 0 : 1, parses);
        // Broken and missing files both expect one warning over three loads, though only the
        // broken one warns from inside Parse.
        Assert.Equal(parsed is null ? 1 : 0, harness.Log.Warnings.Count(w => w.Contains("Animals/Rig", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("{ \"good\": 1 }", true)]
    [InlineData("{ broken", false)]
    public void AStoreGivenAnothersParsesAheadTakesTheirValuesAndEachWarnsInItsOwnLog(string text, bool readable)
    {
        using var folder = new ResourceFolder();
        folder.Write("Animals/Rig.json", text);
        var game = folder.Harness();
        var rehearsal = folder.Harness();
        var parses = 0;
        object? Parse(string content, ILog log)
        {
            Interlocked.Increment(ref parses);
            if (content.Contains("good", StringComparison.Ordinal))
            {
                // A new object per run makes Assert.Same below fail if each store parsed for
                // itself.
                return new object();
            }

            log.Warning("Animals/Rig is unreadable");
            return null;
        }

        game.Engine.Resources.PrefetchParsed<object>("Animals/Rig", Parse);
        // The hand-over must come before the rehearsal's load, which would otherwise parse the
        // file itself and raise the count to 2.
        rehearsal.Engine.Resources.TakeParsed(game.Engine.Resources.ParsedAhead());

        var taken = rehearsal.Engine.Resources.LoadParsed<object>("Animals/Rig", Parse);
        var loaded = game.Engine.Resources.LoadParsed<object>("Animals/Rig", Parse);

        Assert.Same(loaded, taken);
        Assert.Equal(readable, loaded is not null);
        Assert.Equal(1, parses);
        // Parse logged its problem in a single run, yet the warning must reach both logs, once in
        // each.
        Assert.All(new[] { game, rehearsal }, harness => Assert.Equal(readable ? 0 : 1, harness.Log.Warnings.Count(w => w.Contains("Animals/Rig", StringComparison.Ordinal))));
    }
}
