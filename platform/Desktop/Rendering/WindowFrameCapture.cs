using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>Saves the game viewport of the frame just drawn, as the window shows it.</summary>
internal sealed class WindowFrameCapture : IFrameCapture
{
    private readonly GraphicsDevice _device;
    private readonly Func<PixelRect> _viewport;

    public WindowFrameCapture(GraphicsDevice device, Func<PixelRect> viewport)
    {
        _device = device;
        _viewport = viewport;
    }

    public bool CanCapture => true;

    public void SavePng(string path)
    {
        var area = _viewport();
        var pixels = new Xna.Color[area.Width * area.Height];
        _device.GetBackBufferData(new Xna.Rectangle(area.X, area.Y, area.Width, area.Height), pixels, 0, pixels.Length);
        for (var i = 0; i < pixels.Length; i++)
        {
            pixels[i].A = 255;
        }

        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        using var texture = new Texture2D(_device, area.Width, area.Height, false, SurfaceFormat.Color);
        texture.SetData(pixels);
        using var file = File.Create(path);
        texture.SaveAsPng(file, area.Width, area.Height);
    }
}
