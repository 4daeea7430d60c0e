/*
 * Checks the script language of ReplayScript: what Parse accepts, the exact message for what it
 * refuses, and which files Load will read. Failures come as ReplayScriptException, with the file,
 * then the line number where a line is at fault, then the reason. Tests of Parse pass the text
 * directly, and the path given with it need not exist. Those of links and special files build
 * temporary folders and delete them in a finally block.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using CritterCurls.Engine.Replay;

namespace CritterCurls.Engine.Tests.Replay;

public sealed class ReplayScriptTests
{
    [Fact]
    public void ParsesEveryCommandWithCommentsAndDefaults()
    {
        // No dt is given, so the default frame time applies. A # starts a comment even after a
        // command, two events may share a time, and a file name runs to the end of its line,
        // spaces included.
        var script = ReplayScript.Parse("r.txt", """
            # a comb stroke
            seed 7   # fixed
            at 0 press 0.1 -0.25
            at 0.5 move -0.2 0.3
            at 0.5 release
            at 1 shot shots/after stroke.png
            at 1 inspect scene.json
            at 2 quit
            """);

        Assert.Equal(ReplayScript.DefaultFrameTime, script.FrameTime);
        Assert.Equal(7, script.Seed);
        Assert.Equal(
            new[] { ReplayAction.Press, ReplayAction.Move, ReplayAction.Release, ReplayAction.Shot, ReplayAction.Inspect, ReplayAction.Quit },
            script.Events.Select(e => e.Action));
        Assert.Equal(new Vector2(0.1f, -0.25f), script.Events[0].World);
        Assert.Equal("shots/after stroke.png", script.Events[3].File);
        Assert.Equal(8, script.Events[5].Line);
    }

    [Theory]
    [InlineData("prees 1 2", "r.txt:3: unknown command 'prees' (expected dt, seed or at)")]
    [InlineData("at 1 tap 0 0", "r.txt:3: unknown action 'tap' (expected press, move, release, shot, inspect or quit)")]
    [InlineData("dt fast", "r.txt:3: dt: 'fast' is not a number")]
    [InlineData("dt 0", "r.txt:3: dt must be from 0.0001 to 0.333333 seconds, got 0")]
    [InlineData("dt 1e-30", "r.txt:3: dt must be from 0.0001 to 0.333333 seconds, got 1e-30")]
    [InlineData("dt 0.34", "r.txt:3: dt must be from 0.0001 to 0.333333 seconds, got 0.34")]
    [InlineData("at 1e300 quit", "r.txt:3: at: time 1e300 is past the longest replay, 86400 seconds (a day of game time)")]
    [InlineData("at 86400.5 quit", "r.txt:3: at: time 86400.5 is past the longest replay, 86400 seconds (a day of game time)")]
    [InlineData("dt 0.02\ndt 0.03", "r.txt:4: dt is set twice")]
    [InlineData("seed 1.5", "r.txt:3: seed: '1.5' is not a whole number")]
    [InlineData("seed", "r.txt:3: seed needs one whole number, such as 'seed 7'")]
    [InlineData("at soon quit", "r.txt:3: at: time 'soon' is not a number of seconds")]
    [InlineData("at -1 quit", "r.txt:3: at: time -1 is before the start")]
    [InlineData("at 1", "r.txt:3: 'at' needs a time and an action, such as 'at 1.5 press 0 -0.25'")]
    [InlineData("at 1 press 0.2", "r.txt:3: press needs X and Y world coordinates, such as 'at 1 press 0.1 -0.25'")]
    [InlineData("at 1 move 0.2 up", "r.txt:3: move: Y 'up' is not a number")]
    [InlineData("at 1 release now", "r.txt:3: release takes no arguments")]
    [InlineData("at 1 shot", "r.txt:3: shot needs a file name, such as 'at 1 shot out.png'")]
    [InlineData("at 1 inspect scene.txt", "r.txt:3: inspect: file 'scene.txt' must end in .json")]
    [InlineData("at 0.5 quit", "r.txt:3: time 0.5 goes backwards (line 2 is at 2)")]
    public void BadLineGivesOneMessageNamingFileAndLine(string line, string message)
    {
        var text = "# header\nat 2 move 0 0\n" + line + "\nat 3 quit\n";

        var error = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse("r.txt", text));

        Assert.Equal(message, error.Message);
    }

    [Theory]
    [InlineData("dt {0}", "dt: '{0}' is not a number")]
    [InlineData("at {0} quit", "at: time '{0}' is not a number of seconds")]
    [InlineData("at 2 press 0 {0}", "press: Y '{0}' is not a number")]
    [InlineData("at 2 shot {0}", "shot: file '{0}' must end in .png")]
    [InlineData("{0}", "unknown command '{0}' (expected dt, seed or at)")]
    public void AHugeWordIsCutShortInTheMessage(string line, string message)
    {
        // The leading 9 makes the word look like a number at first. At 4001 characters it still
        // fits within the limit of 4096 for a line, so the message about the word is the one that
        // appears.
        var huge = "9" + new string('x', 4000);
        var text = "at 2 move 0 0\n" + string.Format(line, huge);

        var error = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse("r.txt", text));

        // The echo keeps the first 40 characters and adds three dots.
        Assert.Equal("r.txt:2: " + string.Format(message, huge[..40] + "..."), error.Message);
    }

    [Fact]
    public void ALineLongerThanTheLongestIsRefusedWhateverItHolds()
    {
        // The long line is a comment, which would otherwise be ignored, so the length must be
        // checked before the contents.
        var text = "at 2 move 0 0\n# " + new string('x', 5_000_000);

        var error = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse("r.txt", text));

        Assert.Equal("r.txt:2: the line is longer than 4096 characters", error.Message);
    }

    /// <summary>
    /// Both ends of the ranges for dt and time are inclusive. The test passes when Parse does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData("dt 0.0001\nat 86400 quit")]
    [InlineData("dt 0.333333\nat 0 quit")]
    public void TheBoundsThemselvesAreAllowed(string text) => ReplayScript.Parse("r.txt", text);

    /// <summary>
    /// The row "sub/../x.json" would resolve to a place inside the folder and is refused all the
    /// same: the rule looks for '..' in the name, not at where the path ends up.
    /// </summary>
    [Theory]
    [InlineData("at 1 shot ../x.png", "shot: file '../x.png'")]
    [InlineData("at 1 inspect sub/../../x.json", "inspect: file 'sub/../../x.json'")]
    [InlineData("at 1 inspect sub/../x.json", "inspect: file 'sub/../x.json'")]
    [InlineData("at 1 shot /tmp/x.png", "shot: file '/tmp/x.png'")]
    public void AnOutputOutsideTheScriptsFolderIsRefused(string line, string start)
    {
        var error = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse("r.txt", line));

        Assert.Equal($"r.txt:1: {start} must be a name inside the script's folder (no absolute path, no '..')", error.Message);
    }

    [Theory]
    [InlineData("out/x.png")]
    [InlineData("scene.json")]
    public void AnOutputThroughALinkIsRefused(string name)
    {
        var folder = Directory.CreateTempSubdirectory("replay-links-").FullName;
        var elsewhere = Directory.CreateTempSubdirectory("replay-elsewhere-").FullName;
        try
        {
            // One row has a link as a folder on the way, the other as the file itself. The target
            // "kept.json" is not created, so a link must be recognised even when it leads to
            // nothing.
            Directory.CreateSymbolicLink(Path.Combine(folder, "out"), elsewhere);
            File.CreateSymbolicLink(Path.Combine(folder, "scene.json"), Path.Combine(elsewhere, "kept.json"));
            var script = Path.Combine(folder, "r.txt");
            // The extension picks the action, since a shot must end in .png and an inspection in
            // .json; otherwise that error would come first.
            var action = name.EndsWith(".png", StringComparison.Ordinal) ? "shot" : "inspect";

            var error = Assert.Throws<ReplayScriptException>(() => ReplayScript.Parse(script, $"at 1 {action} {name}"));

            Assert.Equal($"{script}:1: {action}: file '{name}' goes through a link: shots and inspections are written only inside the script's folder", error.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
            Directory.Delete(elsewhere, recursive: true);
        }
    }

    [SkippableTheory]
    [InlineData("a device")]
    [InlineData("a pipe")]
    [InlineData("a folder")]
    [InlineData("a 1.2 GB file")]
    public void OnlyARegularFileOfAFewMegabytesIsReadAndNothingWaits(string kind)
    {
        // The device and mkfifo used below do not exist on Windows.
        Skip.If(OperatingSystem.IsWindows(), "devices and pipes are Unix files");
        var folder = Directory.CreateTempSubdirectory("replay-kinds-").FullName;
        try
        {
            // /dev/zero has no end, and opening a pipe that nobody writes to blocks, so a plain
            // read would hang on either. The pipe and the big file share the last path and are
            // made below.
            var path = kind switch
            {
                "a device" => "/dev/zero",
                "a folder" => folder,
                _ => Path.Combine(folder, "script.txt"),
            };
            if (kind == "a pipe")
            {
                using var mkfifo = System.Diagnostics.Process.Start("mkfifo", path);
                // The pipe must exist before the load starts, or the test would meet a missing
                // file instead.
                mkfifo.WaitForExit();
            }
            else if (kind == "a 1.2 GB file")
            {
                // sparse: no disk is taken
                using var file = File.Create(path);
                file.SetLength(1_200_000_000);
            }

            // Loads on another thread so that a load that blocks fails the test after 10 seconds
            // and does not hang the whole run.
            var load = Task.Run(() => Assert.Throws<ReplayScriptException>(() => ReplayScript.Load(path)));

            Assert.True(load.Wait(TimeSpan.FromSeconds(10)), "the load waited");
            var reason = kind == "a 1.2 GB file" ? $"longer than the {ReplayScript.MaxBytes} bytes" : "not a regular file";
            // The path is escaped because it may hold characters with a meaning in a pattern, and
            // it goes through EchoedText.Cut as the message's own path does. Result does not block
            // here, since the task has ended.
            Assert.Matches($"^{Regex.Escape(EchoedText.Cut(path))}: cannot read the replay script \\(.*{reason}.*\\)$", load.Result.Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void MissingFileIsReportedLikeABadScript()
    {
        // The new Guid makes the name one that cannot be there already. The message has no line
        // number because no line was read.
        var path = Path.Combine(Path.GetTempPath(), "no-such-replay-" + Guid.NewGuid() + ".txt");

        var error = Assert.Throws<ReplayScriptException>(() => ReplayScript.Load(path));

        Assert.Equal(EchoedText.Cut(path) + ": cannot read the replay script (no such file)", error.Message);
    }
}
