
/*
 * Checks that the libraries to compile ahead include the glyph rasterizer, and that warming them
 * all up finishes without an exception.
 */
using CritterCurls.Desktop.Hosting;
using CritterCurls.Engine.Hosting;

namespace CritterCurls.Desktop.Tests.Drawing;

public class FontLibrariesTests
{
    [Fact]
    public async Task TheTextLibraryAndItsGlyphRasterizerCompileAhead()
    {
        var libraries = FontLibraries.All();

        Assert.Contains(libraries, library => library.GetName().Name == "StbTrueTypeSharp");
        await CodeWarmUp.Start(libraries);
    }
}
