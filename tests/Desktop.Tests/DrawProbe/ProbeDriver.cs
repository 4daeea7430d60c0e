using System.Globalization;
using System.Numerics;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.DrawProbe;

/// <summary>
/// Frame 1 captures the area of the plain square off screen (as game code does, between frames) and shows the
/// capture 1:1 beside it; frame 3 saves the screen; then the probe ends.
/// </summary>
internal sealed class ProbeDriver : IFrameDriver
{
    /// <summary>The plain square's area and the screen strip's, in target pixels from the top-left.</summary>
    private static readonly PixelRect[] Areas = { new(30, 768, 96, 96), new(0, 900, 100, 60) };

    private readonly string _folder;
    private int _frame;

    public ProbeDriver(string folder) => _folder = folder;

    public bool BeginFrame(GameEngine engine, float realDelta, PointerSnapshot livePointer, out float delta, out PointerSnapshot pointer)
    {
        delta = 1f / 60f;
        pointer = default;
        if (_frame == 1)
        {
            var capture = engine.GetSystem<ScreenCapture>();
            var lines = new List<string>();
            foreach (var area in Areas)
            {
                var picture = capture.Capture(engine.Screen.Width, engine.Screen.Height, area);
                lines.Add(Describe(area, picture));
                if (area == Areas[0])
                {
                    var shown = engine.CreateObject("capture");
                    shown.Transform.LocalPosition = new Vector3(0.3f, -0.3f, 0f);
                    shown.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(picture, new PixelRect(0, 0, picture.Width, picture.Height), new Vector2(0.5f, 0.5f), 480f);
                }
            }

            File.WriteAllLines(Path.Combine(_folder, "capture.txt"), lines);
        }

        return _frame < 4;
    }

    public void EndFrame(GameEngine engine, IFrameCapture screen)
    {
        if (_frame == 3)
        {
            screen.SavePng(Path.Combine(_folder, "shot.png"));
        }

        _frame++;
    }

    /// <summary>The size and the pixels at the quarter points of a capture: "w h" then "x y r g b a" per point.</summary>
    private static string Describe(PixelRect area, CapturedTexture picture)
    {
        var parts = new List<string> { $"{picture.Width} {picture.Height}" };
        foreach (var (fx, fy) in new[] { (1, 1), (3, 1), (1, 3), (3, 3) })
        {
            var (x, y) = (picture.Width * fx / 4, picture.Height * fy / 4);
            var i = (y * picture.Width + x) * 4;
            parts.Add(string.Join(' ', new[] { x, y, picture.Pixels[i], picture.Pixels[i + 1], picture.Pixels[i + 2], picture.Pixels[i + 3] }.Select(v => v.ToString(CultureInfo.InvariantCulture))));
        }

        return string.Join(" | ", parts);
    }
}
