namespace CritterCurls.Engine;

/// <summary>Turns decoded pictures into textures the backend can draw.</summary>
public interface ITextureFactory
{
    /// <summary>
    /// A texture of <paramref name="width"/> x <paramref name="height"/> from straight (not premultiplied) RGBA bytes,
    /// rows from the top; <paramref name="name"/> is for messages.
    /// </summary>
    ITexture Create(string name, int width, int height, byte[] rgbaStraight);
}
