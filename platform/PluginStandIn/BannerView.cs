using System.Globalization;
using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.PluginStandIn;

/// <summary>The test banner: its gravity, its optional background strip and colour, where it lies and how it looks.</summary>
internal sealed class BannerView
{
    private const float HeightShare = 0.078f;
    private const float CornerWidthShare = 0.62f;

    public bool Visible { get; set; }

    /// <summary>0 top, 1 bottom, 2 top-left, 3 top-right, 4 bottom-left, 5 bottom-right.</summary>
    public int Gravity { get; set; } = 1;

    public bool Background { get; set; }

    public Color BackgroundColor { get; set; } = Color.White;

    public static float HeightPixels(int screenHeight) => MathF.Round(screenHeight * HeightShare);

    /// <summary>"#RRGGBB" as the plugin takes colours; anything else keeps the old colour.</summary>
    public void SetColor(string? hex)
    {
        if (hex is { Length: 7 } && hex[0] == '#' && int.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            BackgroundColor = Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        }
    }

    public ScreenRect Rect(int screenWidth, int screenHeight)
    {
        var height = HeightPixels(screenHeight);
        var corner = Gravity >= 2;
        var width = corner ? screenWidth * CornerWidthShare : screenWidth;
        var x = Gravity is 2 or 4 ? 0f : Gravity is 3 or 5 ? screenWidth - width : 0f;
        var top = Gravity is 0 or 2 or 3;
        return new ScreenRect(x, top ? screenHeight - height : 0f, width, height);
    }

    public void Draw(IDrawSink sink, int screenWidth, int screenHeight)
    {
        var rect = Rect(screenWidth, screenHeight);
        if (Background)
        {
            GuiPaint.Rect(sink, rect with { X = 0f, Width = screenWidth }, BackgroundColor);
        }

        var inner = rect.Inset(rect.Height * 0.08f);
        GuiPaint.Rect(sink, inner, GuiPaint.Ink);
        GuiPaint.Rect(sink, inner.Inset(3f), new Color(1f, 0.98f, 0.8f));
        const string label = "TEST AD  ·  banner";
        var size = inner.Height * 0.38f;
        var measured = sink.MeasureText(label, size);
        sink.DrawScreenText(label, new Vector2(inner.Center.X - measured.X * 0.5f, inner.Center.Y + measured.Y * 0.5f), size, GuiPaint.Ink);
    }
}
