using CritterCurls.Engine.Tests.Rendering;

namespace CritterCurls.Engine.Tests.Resources;

public sealed class ParsedTextTests
{
    [Theory]
    [InlineData("{ \"good\": 1 }", "good")]
    [InlineData("{ broken", null)]
    [InlineData(null, null)]
    public void ATextIsParsedOnceAndItsProblemWarnedOfOnceHoweverOftenItIsAskedFor(string? text, string? parsed)
    {
        using var folder = new ResourceFolder();
        if (text is not null)
        {
            folder.Write("Animals/Rig.json", text);
        }

        var harness = folder.Harness();
        var parses = 0;
        string? Parse(string content)
        {
            parses++;
            if (content.Contains("good", StringComparison.Ordinal))
            {
                return "good";
            }

            harness.Log.Warning("Animals/Rig is unreadable");
            return null;
        }

        var results = Enumerable.Range(0, 3).Select(_ => harness.Engine.Resources.LoadParsed("Animals/Rig", Parse)).ToList();

        Assert.All(results, r => Assert.Equal(parsed, r));
        Assert.Equal(text is null ? 0 : 1, parses);
        Assert.Equal(parsed is null ? 1 : 0, harness.Log.Warnings.Count(w => w.Contains("Animals/Rig", StringComparison.Ordinal)));
    }
}
