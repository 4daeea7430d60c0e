namespace CritterCurls.Engine.Rendering;

/// <summary>A texture that lives in memory only: its size and straight RGBA pixels, rows from the top.</summary>
public sealed class PixelTexture : ITexture
{
    public PixelTexture(string name, int width, int height, byte[] rgbaStraight)
    {
        if (width < 0 || height < 0 || rgbaStraight.Length != width * height * 4)
        {
            throw new ArgumentException($"texture '{name}': {rgbaStraight.Length} bytes do not make {width} x {height} RGBA pixels");
        }

        Name = name;
        Width = width;
        Height = height;
        Pixels = rgbaStraight;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>The pixel at column <paramref name="x"/>, row <paramref name="y"/> from the top.</summary>
    public Color GetPixel(int x, int y)
    {
        var i = (y * Width + x) * 4;
        return Color.FromBytes(Pixels[i], Pixels[i + 1], Pixels[i + 2], Pixels[i + 3]);
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
