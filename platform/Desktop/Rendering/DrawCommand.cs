using FontStashSharp;
using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Rendering;

/// <summary>
/// One sprite-batch draw of a recorded frame, in target pixels: a texture rectangle placed, turned and scaled (or a
/// line of text in a font), its premultiplied tint, the rectangle it is clipped to, and the pixels it may touch.
/// Two equal commands paint the same pixels.
/// </summary>
public readonly record struct DrawCommand(
    Texture2D? Texture,
    Xna.Rectangle Source,
    Xna.Vector2 Position,
    float Rotation,
    Xna.Vector2 Scale,
    Xna.Color Color,
    string? Text,
    SpriteFontBase? Font,
    Xna.Rectangle Clip,
    Xna.Rectangle Bounds);
