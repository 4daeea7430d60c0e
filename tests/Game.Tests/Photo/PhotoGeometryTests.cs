
/*
 * Checks the cut of the screen that becomes the photo, for landscape, portrait and odd window
 * sizes.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Game.Photo;

namespace CritterCurls.Game.Tests.Photo;

public class PhotoGeometryTests
{
    [Theory]
    [InlineData(1920, 1280, 565, 134, 790, 1012, 1f)]
    [InlineData(1280, 720, 418, 75, 444, 569, 1.777778f)]
    [InlineData(500, 1280, 0, 134, 500, 1012, 1f)]
    // portrait windows from the narrowest to the widest shape the viewport keeps, and the reference screen
    [InlineData(540, 960, 0, 100, 540, 759, 1.333333f)]
    [InlineData(576, 1280, 0, 134, 576, 1012, 1f)]
    [InlineData(720, 1280, 0, 134, 720, 1012, 1f)]
    [InlineData(960, 1280, 85, 134, 790, 1012, 1f)]
    [InlineData(541, 961, 0, 101, 541, 759, 1.331946f)]
    public void ThePictureIsACentredPortraitCutOfTheWholeScreen(int width, int height, int x, int y, int pw, int ph, float scale)
    {
        var geometry = PhotoGeometry.For(width, height);

        Assert.Equal((width, height), (geometry.TargetWidth, geometry.TargetHeight));
        // The cut is centred across: at 1920 x 1280 it starts at (1920 - 790) / 2 = 565. A
        // narrower window gives its whole width.
        Assert.Equal(new PixelRect(x, y, pw, ph), geometry.Picture);
        // The scale is 1280 over the window's height, so 960 gives 1.333333.
        Assert.Equal(scale, geometry.PictureScale, 5);
    }
}
