namespace CritterCurls.Engine.Rendering;

/// <summary>Keeps textures as pixels in memory: for the headless host and tests, where nothing is drawn.</summary>
public sealed class HeadlessTextureFactory : ITextureFactory
{
    public ITexture Create(string name, int width, int height, byte[] rgbaStraight) => new PixelTexture(name, width, height, rgbaStraight);
}
