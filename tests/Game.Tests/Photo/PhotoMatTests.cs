using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Game.Photo;

namespace CritterCurls.Game.Tests.Photo;

public class PhotoMatTests
{
    /// <summary>A 400 x 400 backdrop at 100 pixels per unit, drawn twice as large around (0, 0.5): 50 pixels a world unit.</summary>
    private static readonly Sprite Backdrop = new("Backdrop", new PixelTexture("Backdrop", 400, 400, new byte[400 * 400 * 4]), new PixelRect(0, 0, 400, 400), new Vector2(0.5f), 100f);

    [Theory]
    // around the camera: the backdrop's pixels behind the rectangle, its centre behind the picture's
    [InlineData(0f, 0f, 150, 150, 100, 150, 0.5f, 0.5f)]
    // off to the right and below: centred in the cut all the same
    [InlineData(1f, -1f, 200, 200, 100, 150, 0.5f, 0.5f)]
    // reaching past the backdrop's top: cut at its edge, the picture's centre lower in what is left
    [InlineData(0f, 3.5f, 150, 0, 100, 125, 0.5f, 0.6f)]
    public void TheMatIsTheBackdropBehindThePicturesFullSize(float x, float y, int left, int top, int width, int height, float pivotX, float pivotY)
    {
        var mat = PhotoMat.Cut(Backdrop, new Vector2(0f, 0.5f), 2f, new Vector2(x, y), new Vector2(2f, 3f));

        Assert.Equal(new PixelRect(left, top, width, height), mat!.Value.Area);
        Assert.Equal(pivotX, mat.Value.Pivot.X, 4);
        Assert.Equal(pivotY, mat.Value.Pivot.Y, 4);
        // drawn at scale 1 under the frame, it has the backdrop's world size
        Assert.Equal(50f, mat.Value.PixelsPerUnit);
    }

    [Fact]
    public void APictureBesideTheBackdropGetsNoMat() =>
        Assert.Null(PhotoMat.Cut(Backdrop, new Vector2(0f, 0.5f), 2f, new Vector2(9f, 0f), new Vector2(2f, 3f)));
}
