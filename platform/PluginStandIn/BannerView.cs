using System.Globalization;
using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.PluginStandIn;

/// <summary>
/// The test banner: its gravity, its optional background and colour, its height on the display and how it looks in
/// the strip of the window it takes (above the game's screen for the top gravities, below it for the others).
/// </summary>
internal sealed class BannerView
{
    private const float HeightShare = 0.078f;
    private const float CornerWidthShare = 0.62f;

    public bool Visible { get; set; }

    /// <summary>0 top, 1 bottom, 2 top-left, 3 top-right, 4 bottom-left, 5 bottom-right.</summary>
    public int Gravity { get; set; } = 1;

    public bool Background { get; set; }

    public Color BackgroundColor { get; set; } = Color.White;

    /// <summary>Pixel height of the display the banner shows on (the window on a desktop); 0 until a window says.</summary>
    public int DisplayHeight { get; set; }

    public bool OnTop => Gravity is 0 or 2 or 3;

    /// <summary>The banner's height in display pixels: what the plugin answers when asked, and the strip it takes.</summary>
    public int HeightPixels(int screenHeight) => (int)MathF.Round((DisplayHeight > 0 ? DisplayHeight : screenHeight) * HeightShare);

    /// <summary>"#RRGGBB" as the plugin takes colours; anything else keeps the old colour.</summary>
    public void SetColor(string? hex)
    {
        if (hex is { Length: 7 } && hex[0] == '#' && int.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var rgb))
        {
            BackgroundColor = Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        }
    }

    /// <summary>The banner inside its strip: the strip's whole width, or a corner share of it.</summary>
    public ScreenRect Rect(int stripWidth, int stripHeight)
    {
        var corner = Gravity >= 2;
        var width = corner ? stripWidth * CornerWidthShare : stripWidth;
        var x = Gravity is 3 or 5 ? stripWidth - width : 0f;
        return new ScreenRect(x, 0f, width, stripHeight);
    }

    public void Draw(IDrawSink sink, int stripWidth, int stripHeight)
    {
        var rect = Rect(stripWidth, stripHeight);
        if (Background)
        {
            GuiPaint.Rect(sink, rect with { X = 0f, Width = stripWidth }, BackgroundColor);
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
