using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.Overlays;

/// <summary>The game's cream paper and its button colours, which the grown-ups' dialogs, toasts and banners share.</summary>
public static class OverlayPaint
{
    public static readonly Color Ink = GuiPaint.Ink;
    public static readonly Color Paper = Color.FromBytes(0xFF, 0xF5, 0xE1);
    public static readonly Color Shade = new(0.16f, 0.1f, 0.24f, 0.4f);

    /// <summary>Small print under a label.</summary>
    public static readonly Color Muted = Color.FromBytes(0x7A, 0x6A, 0x80);

    /// <summary>The inviting choice: leaf green.</summary>
    public static readonly Color Friendly = Color.FromBytes(0x5D, 0xBB, 0x63);

    /// <summary>An ordinary choice: sky blue.</summary>
    public static readonly Color Calm = Color.FromBytes(0x8E, 0xD3, 0xF5);

    /// <summary>A way out that is no loss: lemon.</summary>
    public static readonly Color Sunny = Color.FromBytes(0xFF, 0xD9, 0x5A);

    /// <summary>A choice that ends something: a soft coral.</summary>
    public static readonly Color Warm = Color.FromBytes(0xFF, 0xA0, 0x96);
}
