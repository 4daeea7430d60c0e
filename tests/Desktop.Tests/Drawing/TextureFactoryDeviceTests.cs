using CritterCurls.Desktop.Rendering;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>The engine prepares its first pictures while the window opens, before any graphics device exists.</summary>
public class TextureFactoryDeviceTests
{
    [Theory]
    [InlineData(8, 8)] // an atlas picture
    [InlineData(720, 1280)] // a picture with a texture of its own
    public void PreparingAPictureLeavesTheDeviceUntilTheUpload(int width, int height)
    {
        var asked = 0;
        var factory = new GpuTextureFactory(() =>
        {
            asked++;
            throw new InvalidOperationException("no device yet");
        });

        var upload = factory.Prepare("picture", width, height, new byte[width * height * 4]);

        Assert.Equal(0, asked);
        Assert.Throws<InvalidOperationException>(() => upload());
        Assert.Equal(1, asked);
    }
}
