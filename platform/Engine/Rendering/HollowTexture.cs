namespace CritterCurls.Engine.Rendering;

/// <summary>The size of a picture whose pixels are not in memory: what a hollow sprite holds, and draws as nothing.</summary>
public sealed class HollowTexture(int width, int height) : ITexture
{
    public int Width { get; } = width;

    public int Height { get; } = height;
}
