/*
 * Runs each system validator on its file, skipping where the tool is absent, and separately
 * compares the metainfo with the repository's version and screenshots folder. The second test
 * needs no outside tool.
 */
using System.Xml.Linq;

namespace CritterCurls.Packaging.Tests;

/// <summary>The menu entry and the software centres' description, as the freedesktop validators judge them.</summary>
public class DesktopEntryTests
{
    private static readonly string DesktopEntry = Repository.PathOf("packaging", "linux", "com.crittercurls.salon.desktop");
    private static readonly string Metainfo = Repository.PathOf("packaging", "linux", "com.crittercurls.salon.metainfo.xml");

    [SkippableTheory]
    [InlineData("desktop-file-validate", "entry")]
    [InlineData("appstreamcli", "metainfo")]
    public void TheValidatorFindsNothingToSay(string validator, string file)
    {
        Skip.IfNot(Tool.IsOnPath(validator), $"{validator} is not installed");
        string[] args = file == "entry" ? [DesktopEntry] : ["validate", "--no-net", "--pedantic", Metainfo];

        var result = Tool.Run(validator, args);

        Assert.True(result.ExitCode == 0, $"{validator} exited with {result.ExitCode}:\n{result.Both}");
        // Exit code 0 is not enough, because remarks can come with it; only silence or the bare
        // success line passes.
        Assert.True(result.Both.Trim() is "" or "✔ Validation was successful.", result.Both);
    }

    [Fact]
    public void TheNewestReleaseIsTheGamesVersionAndEveryScreenshotIsOneOfTheReadmes()
    {
        var component = XDocument.Load(Metainfo).Root!;

        // First() goes by document order, so a new release belongs at the top of the list.
        Assert.Equal(Repository.Version, component.Element("releases")!.Elements("release").First().Attribute("version")!.Value);
        // Only the last part of the address counts: one ending in /screenshots/play.png gives
        // play.png.
        var screenshots = component.Descendants("image").Select(image => new Uri(image.Value).Segments[^1]).ToList();
        // Assert.All passes on an empty list, so this must come first.
        Assert.NotEmpty(screenshots);
        Assert.All(screenshots, name => Assert.True(File.Exists(Repository.PathOf("docs", "screenshots", name)), $"{name} is not in docs/screenshots"));
    }
}
