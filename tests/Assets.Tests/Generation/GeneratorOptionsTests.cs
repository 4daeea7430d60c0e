/*
 * Pins how the generator's command line becomes options, without touching the disk for output.
 */
using CritterCurls.ArtGen;

namespace CritterCurls.Assets.Tests.Generation;

public class GeneratorOptionsTests
{
    [Fact]
    public void Every_option_is_read_and_the_output_defaults_to_the_resources_folder()
    {
        // The fallback folder must lose to --out, and the relative preview name must come back as
        // a full path.
        var given = GeneratorOptions.Parse(["--only", "Hair/Wave", "--preview", "sheet.png", "--out", "/tmp/art"], () => "/unused", out _)!;
        var defaulted = GeneratorOptions.Parse([], () => "/repo/assets/Resources", out _)!;

        Assert.Equal(("/tmp/art", "Hair/Wave", Path.GetFullPath("sheet.png")), (given.OutputDirectory, given.PathPrefix, given.PreviewFile));
        Assert.Equal(("/repo/assets/Resources", "", null), (defaulted.OutputDirectory, defaulted.PathPrefix, defaulted.PreviewFile));
    }

    [Theory]
    [InlineData("--only")]
    [InlineData("--size", "2")]
    [InlineData("Hair")]
    public void A_bad_command_line_gives_a_reason_instead_of_options(params string[] args)
    {
        // Failure is a null result plus an error text, which must quote the first argument.
        Assert.Null(GeneratorOptions.Parse(args, () => "/unused", out var error));
        Assert.Contains(args[0], error);
    }
}
