namespace CritterCurls.Packaging.Tests;

/// <summary>
/// The self-contained build plays a first game in a real window, so a picture, a sound or a library missing from the
/// published folder is caught before a parent sees it.
/// </summary>
[Collection(ShippedBuildsCollection.Name)]
public sealed class PublishedBuildTests(ShippedBuilds builds)
{
    public static readonly string FirstGame = Repository.PathOf("tests", "Packaging.Tests", "Replays", "first-game.txt");

    [SkippableFact]
    public void ThePublishedBuildPlaysAFirstGameInAWindowAndSavesItsPhoto()
    {
        Skip.IfNot(Tool.IsOnPath("xvfb-run"), "xvfb-run is not installed: the window cannot be opened");
        var photos = Path.Combine(builds.Scratch("published-photos"), "photos");

        var run = Tool.Run("xvfb-run", [
            "-a", "-s", "-screen 0 1280x1024x24", Path.Combine(builds.LinuxPublish, "CritterCurls"),
            "--windowed", "540x960", "--no-ads", "--photos", photos, "--replay", FirstGame]);

        Assert.True(run.ExitCode == 0, $"the published build exited with {run.ExitCode}:\n{run.Errors}");
        Assert.DoesNotContain("[error]", run.Errors);
        Assert.DoesNotContain("[warning] missing", run.Errors);
        var saved = Directory.Exists(photos) ? Directory.GetFiles(photos) : [];
        Assert.True(saved.Length == 1, $"the game saved {saved.Length} photos: has the way to its photo button moved?\n{run.Errors}");
        var photo = saved[0];
        Assert.EndsWith(" Bear.png", photo);
        Assert.True(new FileInfo(photo).Length > 100_000, "the photo is nearly empty");
    }
}
