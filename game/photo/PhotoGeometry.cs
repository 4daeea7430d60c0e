
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Game.Photo;

/// <summary>
/// What the photo cuts out of a W x H screen: a portrait picture of 790 x 1012 reference pixels (no wider than the
/// screen), centred, and the scale that shows it at the same world size on every screen.
/// </summary>
public readonly record struct PhotoGeometry(int TargetWidth, int TargetHeight, PixelRect Picture, float PictureScale)
{
    public const int ReferenceHeight = 1280;
    public const int PictureWidth = 790;
    public const int PictureHeight = 1012;

    /// <summary>What a kept photo is cut from, whatever the window: the reference screen, 720 x 1280.</summary>
    public static PhotoGeometry Kept { get; } = For(GameScreen.ReferenceWidth, ReferenceHeight);

    /// <summary>The picture's width where the screen is wide enough not to cut it.</summary>
    public int UncutWidth => TargetHeight * PictureWidth / ReferenceHeight;

    public static PhotoGeometry For(int width, int height)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        var pw = Math.Min(height * PictureWidth / ReferenceHeight, width);
        var ph = height * PictureHeight / ReferenceHeight;
        var picture = new PixelRect((width - pw) / 2, (height - ph) / 2, pw, ph);
        return new PhotoGeometry(width, height, picture, ReferenceHeight / (float)height);
    }
}
