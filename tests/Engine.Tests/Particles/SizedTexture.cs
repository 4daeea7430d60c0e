using CritterCurls.Engine.Rendering;

namespace CritterCurls.Engine.Tests.Particles;

internal sealed record SizedTexture(int Width, int Height) : ITexture
{
    /// <summary>A square sprite of the whole texture, pivot in the middle.</summary>
    public static Sprite Square(int pixels = 64) =>
        Sprite.Create(new SizedTexture(pixels, pixels), new PixelRect(0, 0, pixels, pixels), new System.Numerics.Vector2(0.5f));
}
