/*
 * Lists the scenery pictures by path, size and drawing method; the iterator only hands over the
 * delegates and paints nothing itself.
 */
namespace CritterCurls.ArtGen;

/// <summary>The full-screen pictures: the menu's meadow, the photo's frame, backdrops and after-photo background, the logo and its backgrounds.</summary>
public sealed class SceneryPictureSet : IPictureSet
{
    public string Name => "Scenery";

    public IEnumerable<Picture> Pictures()
    {
        // Pivots are fractions of the picture's size, so 0 puts this one on the left edge that the
        // game aligns with the screen.
        yield return new Picture("Menu/Background", MenuBackground.Width, MenuBackground.Height, MenuBackground.Draw) { PivotX = 0f };
        yield return new Picture("Photo/Frame", PhotoArt.FrameWidth, PhotoArt.FrameHeight, PhotoArt.Frame);
        yield return new Picture("Photo/Backdrop_0", PhotoArt.BackdropWidth, PhotoArt.BackdropHeight, PhotoArt.StarBackdrop);
        yield return new Picture("Photo/Backdrop_1", PhotoArt.BackdropWidth, PhotoArt.BackdropHeight, PhotoArt.HeartBackdrop);
        yield return new Picture("Photo/AfterBackground", PhotoArt.AfterWidth, PhotoArt.AfterHeight, PhotoArt.After);
        yield return new Picture("Logo/Logo", LogoArt.Width, LogoArt.Height, LogoArt.Logo);
        // The size is written twice, once for the canvas and once for the painter, and both must
        // agree for the background to fill the picture.
        yield return new Picture("Logo/BackgroundPortrait", 720, 1280, c => LogoArt.Background(c, 720, 1280));
        yield return new Picture("Logo/BackgroundLandscape", 1280, 720, c => LogoArt.Background(c, 1280, 720));
    }
}
