/*
 * Calls the game's entry method inside the test process, with string writers for its output and
 * errors.
 */
using CritterCurls.App;

namespace CritterCurls.Packaging.Tests;

public class VersionTests
{
    /// <summary>
    /// The second case puts the switch between others, so its place must not matter.
    /// </summary>
    [Theory]
    [InlineData("--version")]
    [InlineData("--no-ads", "--version", "--seed", "3")]
    public void VersionPrintsTheVersionOfDirectoryBuildPropsAndStartsNothing(params string[] args)
    {
        var output = new StringWriter();
        var errors = new StringWriter();

        var code = GameProgram.Run(args, output, errors);

        Assert.Equal(0, code);
        Assert.Equal($"Critter Curls {Repository.Version}", output.ToString().Trim());
        Assert.Empty(errors.ToString());
    }
}
