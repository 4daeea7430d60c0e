/*
 * Checks how the program answers its command line: the messages for bad arguments and bad replay
 * scripts, the exit code 2 that goes with them, and the help text. The tests call GameProgram.Run
 * in the test process through the private Run helper, which hands back the exit code and what was
 * written to each of the two streams. Scripts and recordings live in a temporary folder of the
 * test's own, deleted in Dispose. Messages are compared whole nearly everywhere, so a change of
 * wording in the program has to be repeated here.
 */
using CritterCurls.App;
using CritterCurls.Engine.Replay;

namespace CritterCurls.Desktop.Tests.App;

public sealed class CommandLineTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so no two cases share this folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("command-line-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// Each case supplies the third line of a script whose first two are good. The expected text is
    /// what follows the script's path and the line number.
    /// </summary>
    [Theory]
    [InlineData("prees 0 0", "unknown command 'prees' (expected dt, seed or at)")]
    [InlineData("at 1 move 0.1 zero", "move: Y 'zero' is not a number")]
    [InlineData("at 0.2 release", "time 0.2 goes backwards (line 2 is at 0.5)")]
    [InlineData("at 1 press 0.1", "press needs X and Y world coordinates, such as 'at 1 press 0.1 -0.25'")]
    [InlineData("at 1e300 quit", "at: time 1e300 is past the longest replay, 86400 seconds (a day of game time)")]
    [InlineData("at 1 inspect ../scene.json", "inspect: file '../scene.json' must be a name inside the script's folder (no absolute path, no '..')")]
    public void ABadReplayLineStopsTheProgramBeforeTheFirstFrame(string line, string problem)
    {
        var script = Path.Combine(_folder, "bad.txt");
        // The first line would write early.json into the script's folder at time 0, which makes it
        // a tell-tale for a frame that ran. The second line, at 0.5, is the time that the "goes
        // backwards" case falls behind.
        File.WriteAllText(script, "at 0 inspect early.json\nat 0.5 move 0 0\n" + line + "\n");

        var (code, _, errors) = Run("--headless", "--replay", script);

        Assert.Equal(2, code);
        Assert.Equal($"{script}:3: {problem}", errors.Trim());
        // The whole script has to be checked before play begins: a program that read it line by
        // line would have obeyed the good first line by now.
        Assert.False(File.Exists(Path.Combine(_folder, "early.json")));
    }

    /// <summary>
    /// A value that is missing, empty or itself an option gets the same message: "--replay"
    /// followed by "--headless" asks for a script file and does not take "--headless" as its name.
    /// The message stands first in each row because the arguments after it fill the params array.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fast' (see --help)", "--fast")]
    [InlineData("--scene needs a whole number, got 'one'", "--scene", "one")]
    [InlineData("--scene 7: there is no scene with that build index", "--scene", "7")]
    [InlineData("--windowed needs a size such as 540x960, got '540'", "--windowed", "540")]
    [InlineData("--replay needs a script file", "--replay", "--headless")]
    [InlineData("--photos needs a folder", "--photos", "--no-ads")]
    [InlineData("--album needs a file", "--album")]
    [InlineData("--photos needs a folder", "--photos", "")]
    [InlineData("--replay needs a script file", "--replay", "", "--headless")]
    [InlineData("--headless needs --replay FILE: without a window the live pointer has nothing to play", "--headless")]
    [InlineData("--replay and --record cannot be used together", "--replay", "a.txt", "--record", "b.txt")]
    [InlineData("--fullscreen and --windowed cannot be used together", "--fullscreen", "--windowed", "540x960")]
    [InlineData("--monkey needs a number of events above 0, got '0'", "--monkey", "0")]
    [InlineData("--monkey needs a number of events above 0, got ''", "--monkey", "--headless")]
    [InlineData("--monkey plays its own input: it cannot be used with --replay or --record", "--monkey", "10", "--replay", "a.txt")]
    [InlineData("--monkey plays headless, or in a window of the size --windowed WxH gives, never full screen", "--monkey", "10", "--fullscreen")]
    [InlineData("--monkey plays headless or in a window, not both", "--monkey", "10", "--headless", "--windowed", "540x960")]
    [InlineData("--monkey-out needs --monkey EVENTS", "--monkey-out", "m.txt")]
    [InlineData("--monkey plays the whole game from its logo, ads on, as its scripts replay: it takes only --seed, --headless, --windowed, --album and --monkey-out", "--monkey", "10", "--no-ads")]
    public void AMistakenCommandLineGivesOneMessageAndExitCodeTwo(string message, params string[] args)
    {
        var (code, output, errors) = Run(args);

        Assert.Equal(2, code);
        Assert.Equal(message, errors.Trim());
        // Mistakes go to the error stream alone, so whoever reads the program's output is not
        // handed a message instead.
        Assert.Empty(output);
    }

    [Theory]
    [InlineData("--seed needs a whole number, got '{0}'", "--seed")]
    [InlineData("--scene needs a whole number, got '{0}'", "--scene")]
    [InlineData("--monkey needs a number of events above 0, got '{0}'", "--monkey")]
    [InlineData("--windowed needs a size such as 540x960, got '{0}'", "--windowed")]
    [InlineData("unknown option '{0}' (see --help)")]
    [InlineData("{0}: cannot read the replay script (the name is too long)", "--replay")]
    [InlineData("--record {0}: cannot write the file (the name is too long)", "--record")]
    public void AHugeValueIsCutShortInTheMessage(string message, params string[] option)
    {
        // With no option the value has to look like an option itself, so it begins with "--x".
        // Otherwise it begins with a digit, yet is no number, size or usable file name.
        var huge = (option.Length == 0 ? "--x" : "9") + new string('x', 200_000);

        var (code, _, errors) = Run([.. option, huge]);

        Assert.Equal(2, code);
        // The message keeps the first 40 characters and adds three dots: for "--seed" that is the
        // 9 and 39 of the 200,000 x's.
        Assert.Equal(string.Format(message, huge[..40] + "..."), errors.Trim());
    }

    [Fact]
    public void AReplayOfADeviceStopsTheProgramBeforeTheFirstFrame()
    {
        // /dev/zero yields bytes without end, so a program that read it to its end would never
        // come back to report anything.
        var (code, output, errors) = Run("--headless", "--replay", "/dev/zero");

        Assert.Equal(2, code);
        // Only the start is compared, as the reason in the brackets is left open. Assert.Single
        // also demands that the errors hold exactly one line that is not empty.
        Assert.StartsWith("/dev/zero: cannot read the replay script (", Assert.Single(errors.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Empty(output);
    }

    [Fact]
    public void ARecordingThatCannotBeWrittenStopsTheProgram()
    {
        // The folder in the middle of the path is never created, so the file cannot be opened for
        // writing.
        var file = Path.Combine(_folder, "no such folder", "input.txt");

        var (code, _, errors) = Run("--record", file);

        Assert.Equal(2, code);
        // The temporary folder's path differs in length between machines, so the expected path
        // goes through EchoedText.Cut and is not written out here.
        Assert.Equal($"--record {EchoedText.Cut(file)}: cannot write the file (no such folder)", errors.Trim());
    }

    [Fact]
    public void HelpListsEveryOption()
    {
        var (code, output, _) = Run("--help");

        Assert.Equal(0, code);
        // This list is kept by hand: an option new to the program is checked only once it is added
        // here.
        foreach (var option in new[] { "--replay", "--headless", "--record", "--scene", "--seed", "--windowed", "--fullscreen", "--photos", "--album", "--no-ads", "--stats", "--check-repaint", "--monkey", "--monkey-out", "--version", "--help" })
        {
            Assert.Contains(option, output);
        }
    }

    private static (int Code, string Output, string Errors) Run(params string[] args)
    {
        // Two writers stand in for the console, so a test can tell what went to the output from
        // what went to the errors.
        var output = new StringWriter();
        var errors = new StringWriter();
        var code = GameProgram.Run(args, output, errors);
        return (code, output.ToString(), errors.ToString());
    }
}
