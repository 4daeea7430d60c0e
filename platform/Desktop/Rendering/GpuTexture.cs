using CritterCurls.Engine;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop;

/// <summary>
/// A picture in GPU memory, its pixels premultiplied by alpha: the <see cref="Area"/> of a texture that may hold
/// other pictures too (an atlas page). Texture rectangles of sprites are relative to the area. Disposing it frees a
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
    {
        Name = name;
        Texture = texture;
        Area = area;
        _free = free;
    }

    public string Name { get; }

    public Texture2D Texture { get; }

    public Xna.Rectangle Area { get; }

    public int Width => Area.Width;

    public int Height => Area.Height;

    /// <summary>A rectangle of this picture as a rectangle of <see cref="Texture"/>.</summary>
    public Xna.Rectangle OnTexture(PixelRect source) => new(Area.X + source.X, Area.Y + source.Y, source.Width, source.Height);

    public void Dispose()
    {
        var free = _free;
        _free = null;
        free?.Invoke();
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
