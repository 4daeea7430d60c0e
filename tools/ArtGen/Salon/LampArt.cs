/*
 * Builds a hanging lamp in a lit or an unlit version. Both share the canvas size, cord, bulb
 * shape, socket and pivot, so one can replace the other without a jump. The lit flag picks the
 * bulb's tint and adds either glow and rays or a filament.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen;

/// <summary>A hanging bulb on a short cord, lit (glowing in its colour) or unlit (pale glass); pivot at the cord's top.</summary>
internal static class LampArt
{
    public const int Width = 120;
    public const int Height = 190;

    public static Picture Lamp(string path, SKColor color, bool lit) =>
        new(path, Width, Height, c =>
        {
            const float cx = Width / 2f;
            const float cy = 126;
            if (lit)
            {
                // The halo goes down before the other parts so that the bulb covers its middle;
                // the smaller, paler second glow brightens the area nearest the glass.
                Ink.Glow(c, cx, cy, 60, Tint.Alpha(color, 0.95f));
                Ink.Glow(c, cx, cy, 44, Tint.Alpha(Tint.Lighter(color, 0.6f), 0.9f));
            }

            using var cord = Shapes.Line(new SKPoint(cx, 0), new SKPoint(cx, 80));
            Ink.Stroke(c, cord, Palette.Outline, 5);
            using var bulb = Shapes.Blob([
                new SKPoint(cx - 14, 92), new SKPoint(cx - 36, 124), new SKPoint(cx - 22, 156), new SKPoint(cx, 162),
                new SKPoint(cx + 22, 156), new SKPoint(cx + 36, 124), new SKPoint(cx + 14, 92),
            ]);
            Ink.Shape(c, bulb, lit ? Tint.Lighter(color, 0.45f) : Tint.Mix(Palette.Steel, Palette.Outline, 0.25f), 5, lit ? 0.1f : 0.2f);
            if (lit)
            {
                Ink.Glow(c, cx, 128, 22, Tint.Alpha(SKColors.White, 0.95f));
                for (var k = 0; k < 5; k++)
                {
                    // Five rays, 50 degrees apart from -10 to 190, fan out beside and below the
                    // bulb, since y grows downward. For k = 2 the angle is 90 and the ray runs
                    // straight down from y 172 to 184, inside the 190 pixel height.
                    var a = (-10 + k * 50) * MathF.PI / 180;
                    using var ray = Shapes.Line(
                        new SKPoint(cx + 44 * MathF.Cos(a), cy + 4 + 42 * MathF.Sin(a)),
                        new SKPoint(cx + 56 * MathF.Cos(a), cy + 4 + 54 * MathF.Sin(a)));
                    Ink.Stroke(c, ray, Tint.Darker(color, 0.15f), 4);
                }
                Ink.Shine(c, bulb, new SKRect(cx - 26, 100, cx - 4, 134), 0.9f);
            }
            else
            {
                using var filament = Shapes.Curve([new SKPoint(cx - 10, 106), new SKPoint(cx - 8, 126), new SKPoint(cx, 132), new SKPoint(cx + 8, 126), new SKPoint(cx + 10, 106)]);
                Ink.Stroke(c, filament, Tint.Darker(Palette.Steel, 0.5f), 3);
                Ink.Shine(c, bulb, new SKRect(cx - 26, 100, cx - 6, 134), 0.35f);
            }

            // Drawn last to hide the cord's lower end at y 80 and the top of the bulb at 92.
            using var socket = Shapes.RoundRect(new SKRect(cx - 16, 74, cx + 16, 100), 6);
            Ink.Shape(c, socket, color, 4);
        })
        {
            PivotX = 0.5f,
            PivotY = 1f,
        };
}
