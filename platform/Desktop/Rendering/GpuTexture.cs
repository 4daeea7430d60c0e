using CritterCurls.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// A picture in GPU memory, its pixels premultiplied by alpha: the <see cref="Area"/> of a texture that may hold
/// other pictures too (an atlas page). The area may hold only the <see cref="Kept"/> part of the picture, the rest
/// being wholly transparent; texture rectangles of sprites are relative to the whole picture. Disposing it frees a
/// texture of its own, or tells the atlas the picture's place on the page is no longer drawn.
/// </summary>
public sealed class GpuTexture : ITexture, IDisposable
{
    private Action? _free;

    public GpuTexture(string name, Texture2D texture)
        : this(name, texture, texture.Bounds, texture.Dispose)
    {
    }

    /// <param name="free">What disposing does, once; nothing when null.</param>
    public GpuTexture(string name, Texture2D texture, Xna.Rectangle area, Action? free = null)
        : this(name, texture, area, new PixelRect(0, 0, area.Width, area.Height), area.Width, area.Height, free)
    {
    }

    /// <param name="kept">The part of the <paramref name="width"/> x <paramref name="height"/> picture that <paramref name="area"/> holds.</param>
    public GpuTexture(string name, Texture2D texture, Xna.Rectangle area, PixelRect kept, int width, int height, Action? free)
    {
        Name = name;
        Texture = texture;
        Area = area;
        Kept = kept;
        Width = width;
        Height = height;
        _free = free;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public Xna.Rectangle Area { get; }

    /// <summary>The part of the picture on the texture, in the picture's pixels.</summary>
    public PixelRect Kept { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The part of <paramref name="source"/>, a rectangle of this picture, on <see cref="Texture"/>; null when it holds none of it.</summary>
    public TexturePart? Part(PixelRect source)
    {
        var left = Math.Max(source.X, Kept.X);
        var top = Math.Max(source.Y, Kept.Y);
        var right = Math.Min(source.X + source.Width, Kept.X + Kept.Width);
        var bottom = Math.Min(source.Y + source.Height, Kept.Y + Kept.Height);
        if (right <= left || bottom <= top)
        {
            return null;
        }

        var onTexture = new Xna.Rectangle(Area.X + left - Kept.X, Area.Y + top - Kept.Y, right - left, bottom - top);
        return new TexturePart(
            onTexture,
            (left - source.X) / (float)source.Width,
            (top - source.Y) / (float)source.Height,
            (right - source.X) / (float)source.Width,
            (bottom - source.Y) / (float)source.Height);
    }

    public void Dispose()
    {
        var free = _free;
        _free = null;
        free?.Invoke();
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
