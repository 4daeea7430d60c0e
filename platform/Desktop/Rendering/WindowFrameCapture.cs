using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Services;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>Saves the game viewport of the frame just drawn, as the window shows it: read from the window's kept picture.</summary>
internal sealed class WindowFrameCapture : IFrameCapture
{
    private readonly GraphicsDevice _device;
    private readonly Func<PixelRect> _viewport;
    private readonly Func<RenderTarget2D?> _picture;

    public WindowFrameCapture(GraphicsDevice device, Func<PixelRect> viewport, Func<RenderTarget2D?> picture)
    {
        _device = device;
        _viewport = viewport;
        _picture = picture;
    }

    public bool CanCapture => true;

    /// <summary>Writes the picture through <see cref="KeptFile"/>: whole or not at all, never through a link.</summary>
    public void SavePng(string path) => KeptFile.Write(path, WritePng);

    /// <summary>Writes the game viewport of the frame just drawn as a PNG.</summary>
    public void WritePng(Stream stream)
    {
        var area = _viewport();
        var pixels = new Xna.Color[area.Width * area.Height];
        var picture = _picture() ?? throw new InvalidOperationException("no frame has been drawn yet");
        picture.GetData(0, new Xna.Rectangle(area.X, area.Y, area.Width, area.Height), pixels, 0, pixels.Length);
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i].A = 255;
        }

        using var texture = new Texture2D(_device, area.Width, area.Height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        texture.SaveAsPng(stream, area.Width, area.Height);
    }
}
