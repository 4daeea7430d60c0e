using CritterCurls.Engine;
using Microsoft.Xna.Framework.Graphics;

namespace CritterCurls.Desktop;

/// <summary>A texture in GPU memory, its pixels premultiplied by alpha.</summary>
public sealed class GpuTexture : ITexture
{
    public GpuTexture(string name, Texture2D texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public int Width => Texture.Width;

    public int Height => Texture.Height;

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
