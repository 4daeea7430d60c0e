using System.Runtime.CompilerServices;
using CritterCurls.Engine.Rendering;
using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using EngineColor = CritterCurls.Engine.Rendering.Color;
using Num = System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// Paints the render list with one deferred sprite batch into a target of a given pixel size: world quads through
/// the main camera (world y up, target y down), screen rectangles and text in game-screen pixels (origin bottom-left).
/// Quads are drawn as rotated, scaled rectangles; a shear from non-uniform parent scale is not reproduced.
/// </summary>
public sealed class SpriteBatchSink : IDrawSink, IDisposable
{
    private static readonly RasterizerState NoCulling = RasterizerState.CullNone;

    private readonly SpriteBatch _batch;
    private readonly Texture2D _white;
    private readonly Lazy<FontSystem?> _fonts;
    private readonly GpuTextureFactory _factory;
    private readonly ConditionalWeakTable<PixelTexture, GpuTexture> _uploads = new();
    private readonly ConditionalWeakTable<PixelTexture, GpuTexture>.CreateValueCallback _upload;
    private Num.Matrix3x2 _view;
    private int _width;
    private int _height;
    private bool _worldOnly;

    /// <param name="fonts">Gives the font (or null: no text) the first time text is drawn or measured.</param>
    public SpriteBatchSink(GraphicsDevice device, Func<FontSystem?> fonts)
    {
        _batch = new SpriteBatch(device);
        _white = new Texture2D(device, 1, 1);
        // as bytes, like every picture's upload, so the first frame compiles one upload path and not two
        _white.SetData(new byte[] { 255, 255, 255, 255 }, 0, 4);
        _fonts = new Lazy<FontSystem?>(fonts, LazyThreadSafetyMode.None);
        _factory = new GpuTextureFactory(device);
        _upload = pixels => new GpuTexture(pixels.Name, _factory.Upload(pixels.Width, pixels.Height, GpuTextureFactory.Premultiplied(pixels.Pixels)));
    }

    /// <summary>
    /// Starts painting into the current viewport of <paramref name="width"/> x <paramref name="height"/> pixels as
    /// <paramref name="camera"/> sees the world (the caller clears it); <paramref name="worldOnly"/> leaves out
    /// screen overlays (off-screen captures).
    /// </summary>
    public void Begin(Camera camera, int width, int height, bool worldOnly = false)
    {
        _width = width;
        _height = height;
        _worldOnly = worldOnly;
        _view = WorldToTarget(camera, width, height);
        _batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, NoCulling);
    }

    public void End() => _batch.End();

    /// <summary>World units to target pixels (y down) for <paramref name="camera"/> filling a target of the given size.</summary>
    public static Num.Matrix3x2 WorldToTarget(Camera camera, int width, int height)
    {
        var pixelsPerUnit = height / (2f * camera.OrthographicSize);
        return Num.Matrix3x2.CreateTranslation(-camera.Position.X, -camera.Position.Y)
            * Num.Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit)
            * Num.Matrix3x2.CreateTranslation(width * 0.5f, height * 0.5f);
    }

    /// <summary>Whether the unit quad mapped by <paramref name="m"/> reaches into the target at all.</summary>
    private bool Touches(in Num.Matrix3x2 m)
    {
        var left = m.M31 + MathF.Min(0f, m.M11) + MathF.Min(0f, m.M21);
        var right = m.M31 + MathF.Max(0f, m.M11) + MathF.Max(0f, m.M21);
        var top = m.M32 + MathF.Min(0f, m.M12) + MathF.Min(0f, m.M22);
        var bottom = m.M32 + MathF.Max(0f, m.M12) + MathF.Max(0f, m.M22);
        return right >= 0f && left <= _width && bottom >= 0f && top <= _height;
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

        var toTarget = part.Within(world * _view);
        // a quad wholly off the target (the table's other pages) would only break the batch for nothing
        if (!Touches(toTarget))
        {
            return;
        }

        var placement = SpritePlacement.Of(toTarget, part.OnTexture.Width, part.OnTexture.Height);
        _batch.Draw(gpu.Texture, placement.Position, part.OnTexture, Premultiplied(color), placement.Rotation, Xna.Vector2.Zero, placement.Scale, SpriteEffects.None, 0f);
    }

    public void DrawScreenRect(Num.Vector2 bottomLeft, Num.Vector2 size, EngineColor color)
    {
        if (_worldOnly)
        {
            return;
        }

        _batch.Draw(_white, TopLeftOnTarget(bottomLeft, size.Y), null, Premultiplied(color), 0f, Xna.Vector2.Zero, new Xna.Vector2(size.X, size.Y), SpriteEffects.None, 0f);
    }

    public void DrawScreenTexture(ITexture texture, PixelRect source, Num.Vector2 bottomLeft, Num.Vector2 size, EngineColor color)
    {
        var gpu = Resolve(texture);
        if (_worldOnly || gpu is null || source.Width <= 0 || source.Height <= 0 || gpu.Part(source) is not { } part)
        {
            return;
        }

        var (corner, shown) = part.Within(bottomLeft, size);
        var scale = new Xna.Vector2(shown.X / part.OnTexture.Width, shown.Y / part.OnTexture.Height);
        _batch.Draw(gpu.Texture, TopLeftOnTarget(corner, shown.Y), part.OnTexture, Premultiplied(color), 0f, Xna.Vector2.Zero, scale, SpriteEffects.None, 0f);
    }

    public void DrawScreenText(string text, Num.Vector2 topLeft, float size, EngineColor color)
    {
        if (_worldOnly || string.IsNullOrEmpty(text) || size <= 0f || _fonts.Value is not { } fonts)
        {
            return;
        }

        fonts.GetFont(FontSize(size)).DrawText(_batch, text, new Xna.Vector2(topLeft.X, _height - topLeft.Y), Premultiplied(color));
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

    public void Dispose()
    {
        _batch.Dispose();
        _white.Dispose();
    }

    /// <summary>The GPU texture behind an engine texture; memory-only pictures are uploaded once.</summary>
    private GpuTexture? Resolve(ITexture texture) => texture switch
    {
        GpuTexture gpu => gpu,
        CapturedTexture captured => Resolve(captured.Image),
        PixelTexture pixels => _uploads.GetValue(pixels, _upload),
        _ => null,
    };

    private Xna.Vector2 TopLeftOnTarget(Num.Vector2 bottomLeft, float height) => new(bottomLeft.X, _height - bottomLeft.Y - height);

    // whole pixel sizes keep the font system's glyph caches few
    private static float FontSize(float size) => MathF.Max(1f, MathF.Round(size));
}
