using System.Runtime.CompilerServices;
using CritterCurls.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = CritterCurls.Engine.Rendering.Color;
using Num = System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Takes the render list's quads and texts down as sprite-batch draws in a <see cref="RecordedFrame"/>: world quads
/// through the main camera (world y up, target y down), screen rectangles and text in game-screen pixels (origin
/// bottom-left), each layer at its place on the target and clipped to it. Quads are drawn as rotated, scaled
/// rectangles; a shear from non-uniform parent scale is not reproduced.
/// </summary>
public sealed class FrameRecorder : IDrawSink, IDisposable
{
    /// <summary>Pixels around a quad's or a text's box that its edges or glyphs may still touch.</summary>
    private const int Slack = 1;

    private readonly Texture2D _white;
    private readonly Lazy<FontSystem?> _fonts;
    private readonly GpuTextureFactory _factory;
    private readonly ConditionalWeakTable<PixelTexture, GpuTexture> _uploads = new();
    private readonly ConditionalWeakTable<PixelTexture, GpuTexture>.CreateValueCallback _upload;
    private RecordedFrame? _frame;
    private Num.Matrix3x2 _view;
    private Xna.Rectangle _clip;
    private bool _worldOnly;

    /// <param name="fonts">Gives the font (or null: no text) the first time text is drawn or measured.</param>
    public FrameRecorder(GraphicsDevice device, Func<FontSystem?> fonts)
    {
        _white = new Texture2D(device, 1, 1);
        // as bytes, like every picture's upload, so the first frame compiles one upload path and not two
        _white.SetData(new byte[] { 255, 255, 255, 255 }, 0, 4);
        _fonts = new Lazy<FontSystem?>(fonts, LazyThreadSafetyMode.None);
        _factory = new GpuTextureFactory(device);
        _upload = pixels => new GpuTexture(pixels.Name, _factory.Upload(pixels.Width, pixels.Height, GpuTextureFactory.Premultiplied(pixels.Pixels)));
    }

    /// <summary>
    /// Starts a layer of <paramref name="frame"/>: the <paramref name="width"/> x <paramref name="height"/> pixels
    /// from <paramref name="topLeft"/> of its target, as <paramref name="camera"/> sees the world;
    /// <paramref name="worldOnly"/> leaves out screen overlays (off-screen captures).
    /// </summary>
    public void Begin(RecordedFrame frame, Camera camera, int width, int height, Xna.Point topLeft, bool worldOnly = false)
    {
        _frame = frame;
        _clip = new Xna.Rectangle(topLeft.X, topLeft.Y, width, height);
        _worldOnly = worldOnly;
        _view = WorldToTarget(camera, width, height) * Num.Matrix3x2.CreateTranslation(topLeft.X, topLeft.Y);
    }

    public void End() => _frame = null;

    /// <summary>World units to target pixels (y down) for <paramref name="camera"/> filling a target of the given size.</summary>
    public static Num.Matrix3x2 WorldToTarget(Camera camera, int width, int height)
    {
        var pixelsPerUnit = height / (2f * camera.OrthographicSize);
        return Num.Matrix3x2.CreateTranslation(-camera.Position.X, -camera.Position.Y)
            * Num.Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Num.Matrix3x2.CreateTranslation(width * 0.5f, height * 0.5f);
    }

    /// <summary>A straight engine colour as the premultiplied tint the batch blends with.</summary>
    public static Xna.Color Premultiplied(EngineColor color)
    {
        var alpha = Math.Clamp(color.A, 0f, 1f);
        return new Xna.Color(color.R * alpha, color.G * alpha, color.B * alpha, alpha);
    }

    public void DrawQuad(ITexture texture, PixelRect source, in Num.Matrix3x2 world, EngineColor color)
    {
        var gpu = Resolve(texture);
        if (gpu is null || source.Width <= 0 || source.Height <= 0 || gpu.Part(source) is not { } part)
        {
            return;
        }

        var m = part.Within(world * _view);
        var bounds = Bounds(
            m.M31 + MathF.Min(0f, m.M11) + MathF.Min(0f, m.M21),
            m.M32 + MathF.Min(0f, m.M12) + MathF.Min(0f, m.M22),
            m.M31 + MathF.Max(0f, m.M11) + MathF.Max(0f, m.M21),
            m.M32 + MathF.Max(0f, m.M12) + MathF.Max(0f, m.M22));
        // a quad wholly off its layer (the table's other pages) would only break the batch for nothing
        if (bounds.IsEmpty)
        {
            return;
        }

        var placement = SpritePlacement.Of(m, part.OnTexture.Width, part.OnTexture.Height);
        Add(new DrawCommand(gpu.Texture, part.OnTexture, placement.Position, placement.Rotation, placement.Scale, Premultiplied(color), null, null, _clip, bounds));
    }

    public void DrawScreenRect(Num.Vector2 bottomLeft, Num.Vector2 size, EngineColor color)
    {
        if (_worldOnly)
        {
            return;
        }

        AddScreen(_white, new Xna.Rectangle(0, 0, 1, 1), bottomLeft, size, new Xna.Vector2(size.X, size.Y), color);
    }

    public void DrawScreenTexture(ITexture texture, PixelRect source, Num.Vector2 bottomLeft, Num.Vector2 size, EngineColor color)
    {
        var gpu = Resolve(texture);
        if (_worldOnly || gpu is null || source.Width <= 0 || source.Height <= 0 || gpu.Part(source) is not { } part)
        {
            return;
        }

        var (corner, shown) = part.Within(bottomLeft, size);
        AddScreen(gpu.Texture, part.OnTexture, corner, shown, new Xna.Vector2(shown.X / part.OnTexture.Width, shown.Y / part.OnTexture.Height), color);
    }

    public void DrawScreenText(string text, Num.Vector2 topLeft, float size, EngineColor color)
    {
        if (_worldOnly || string.IsNullOrEmpty(text) || size <= 0f || _fonts.Value is not { } fonts)
        {
            return;
        }

        var font = fonts.GetFont(FontSize(size));
        var position = new Xna.Vector2(_clip.X + topLeft.X, _clip.Y + _clip.Height - topLeft.Y);
        var measured = font.MeasureString(text);
        // glyphs may reach out of the measured line (italics, accents): a margin of half the size is kept around it
        var margin = size * 0.5f;
        var bounds = Bounds(position.X - margin, position.Y - margin, position.X + measured.X + margin, position.Y + measured.Y + margin);
        if (!bounds.IsEmpty)
        {
            Add(new DrawCommand(null, Xna.Rectangle.Empty, position, 0f, Xna.Vector2.One, Premultiplied(color), text, font, _clip, bounds));
        }
    }

    public Num.Vector2 MeasureText(string text, float size)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || _fonts.Value is not { } fonts)
        {
            return Num.Vector2.Zero;
        }

        var measured = fonts.GetFont(FontSize(size)).MeasureString(text);
        return new Num.Vector2(measured.X, measured.Y);
    }

    public void Dispose() => _white.Dispose();

    private void AddScreen(Texture2D texture, Xna.Rectangle source, Num.Vector2 bottomLeft, Num.Vector2 size, Xna.Vector2 scale, EngineColor color)
    {
        var position = new Xna.Vector2(_clip.X + bottomLeft.X, _clip.Y + _clip.Height - bottomLeft.Y - size.Y);
        var bounds = Bounds(
            position.X + MathF.Min(0f, size.X),
            position.Y + MathF.Min(0f, size.Y),
            position.X + MathF.Max(0f, size.X),
            position.Y + MathF.Max(0f, size.Y));
        if (!bounds.IsEmpty)
        {
            Add(new DrawCommand(texture, source, position, 0f, scale, Premultiplied(color), null, null, _clip, bounds));
        }
    }

    private void Add(in DrawCommand command) =>
        (_frame ?? throw new InvalidOperationException("drawn outside Begin and End")).Add(command);

    /// <summary>The whole pixels a box of target pixels may touch, within the layer; empty when it misses the layer.</summary>
    private Xna.Rectangle Bounds(float left, float top, float right, float bottom)
    {
        // NaN or a box far off the layer falls outside the clamp and leaves nothing
        if (!(right >= _clip.Left && left <= _clip.Right && bottom >= _clip.Top && top <= _clip.Bottom))
        {
            return Xna.Rectangle.Empty;
        }

        var x0 = Math.Max(_clip.Left, (int)MathF.Floor(MathF.Max(left, _clip.Left)) - Slack);
        var y0 = Math.Max(_clip.Top, (int)MathF.Floor(MathF.Max(top, _clip.Top)) - Slack);
        var x1 = Math.Min(_clip.Right, (int)MathF.Ceiling(MathF.Min(right, _clip.Right)) + Slack);
        var y1 = Math.Min(_clip.Bottom, (int)MathF.Ceiling(MathF.Min(bottom, _clip.Bottom)) + Slack);
        return x1 > x0 && y1 > y0 ? new Xna.Rectangle(x0, y0, x1 - x0, y1 - y0) : Xna.Rectangle.Empty;
    }

    /// <summary>The GPU texture behind an engine texture; memory-only pictures are uploaded once.</summary>
    private GpuTexture? Resolve(ITexture texture) => texture switch
    {
        GpuTexture gpu => gpu,
        CapturedTexture captured => Resolve(captured.Image),
        FillableTexture fillable => fillable.Filled is { } filled ? Resolve(filled) : null,
        PixelTexture pixels => _uploads.GetValue(pixels, _upload),
        _ => null,
    };

    // whole pixel sizes keep the font system's glyph caches few
    private static float FontSize(float size) => MathF.Max(1f, MathF.Round(size));
}
