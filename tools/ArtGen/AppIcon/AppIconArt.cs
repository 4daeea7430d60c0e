/*
 * Paints the icon as vector shapes on a 512-unit board with y pointing down, scaled to the
 * requested pixel size. Draw asks AppIconLayout for the proportions, works out a line width in
 * board units, then paints tile, head, face and curl in that order, later parts covering earlier
 * ones. The layout's flags select three levels: Detailed from 48 px, a plain one from 32 px, and
 * Tiny below that with its own face. The paths come from small builder methods and are disposed by
 * the code that draws them.
 */
using SkiaSharp;

namespace CritterCurls.ArtGen.AppIcon;

/// <summary>
/// The game's icon: a laughing lion cub with one big pink curl on top of its head, on a rounded lilac tile. Drawn on a
/// 512-unit board; small sizes keep only what still reads (pixel-wide lines, no shading, gloss or blush).
/// </summary>
public static class AppIconArt
{
    private const float Board = 512f;
    private const float Centre = Board / 2f;

    private static readonly SKColor Tile = Palette.Hex("#8A63D2");
    private static readonly SKColor TileLight = Palette.Hex("#C9B2F5");
    private static readonly SKColor Fur = Palette.Hex("#F6BE4A");
    private static readonly SKColor Mane = Palette.Hex("#E2773A");
    private static readonly SKColor Muzzle = Palette.Hex("#FFF0D2");
    /// <summary>
    /// Tied to the order of the hair palette: reordering it recolours the icon, and fewer than five
    /// entries would make this type's initialisation fail.
    /// </summary>
    private static readonly SKColor Curl = Palette.HairColors[4];
    private static readonly SKColor Mouth = Palette.Hex("#8C2F45");
    private static readonly SKColor Tongue = Palette.Hex("#FF7A8E");

    /// <summary>Draws the icon filling a <paramref name="size"/> x <paramref name="size"/> canvas.</summary>
    public static void Draw(SKCanvas canvas, int size)
    {
        var layout = AppIconLayout.For(size);
        // Pixels per board unit, so dividing a pixel width by it gives board units; size must be
        // positive. The outline below becomes 27.2 units at 16 px (0.85 / 0.03125) and 17.6 at 32
        // px, while from 41 px up the minimum of 14 wins.
        var scale = size / Board;
        canvas.Save();
        canvas.Scale(scale);
        // a line must stay about a pixel wide to be seen at all
        var outline = MathF.Max(14f, (layout.Tiny ? 0.85f : 1.1f) / scale);
        DrawTile(canvas, layout.Detailed, outline);
        DrawHead(canvas, layout, outline);
        DrawFace(canvas, layout, outline, scale);
        DrawCurl(canvas, layout, outline);
        canvas.Restore();
    }

    private static void DrawTile(SKCanvas canvas, bool detailed, float outline)
    {
        // A stroke straddles its path, so half its width is added to keep the line's outer edge 8
        // units inside the board: 15 for an outline of 14.
        var inset = outline / 2f + 8f;
        using var tile = Shapes.RoundRect(new SKRect(inset, inset, Board - inset, Board - inset), 120f);
        using var gradient = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, Board),
            [TileLight, Tile], [0f, 1f], SKShaderTileMode.Clamp);
        Ink.Fill(canvas, tile, gradient);
        if (detailed)
        {
            using var ring = Shapes.RoundRect(new SKRect(44f, 44f, Board - 44f, Board - 44f), 92f);
            Ink.Stroke(canvas, ring, Tint.Alpha(SKColors.White, 0.55f), 10f);
        }

        Ink.Outline(canvas, tile, outline);
    }

    private static void DrawHead(SKCanvas canvas, AppIconLayout layout, float outline)
    {
        // A shade of 0 makes Ink fill flat, and an outline of 0 below makes it skip the stroke, so
        // one set of calls serves all three levels.
        var shade = layout.Detailed ? 0.22f : 0f;
        using var mane = layout.Detailed ? Scalloped(Centre, layout.FaceY - 8f, layout.ManeRadius, 12) : Shapes.Circle(Centre, layout.FaceY - 8f, layout.ManeRadius);
        Ink.Shape(canvas, mane, Mane, layout.Tiny ? 0f : outline, shade);
        // The ears go over the mane but under the face, which hides their lower inner part. In the
        // detailed layout they are centred at y 226, with a radius of 41.
        var earY = layout.FaceY - layout.FaceRadius * 0.78f;
        foreach (var x in new[] { Centre - layout.EarSpread, Centre + layout.EarSpread })
        {
            using var ear = Shapes.Circle(x, earY, layout.FaceRadius * 0.32f);
            Ink.Shape(canvas, ear, Fur, layout.Tiny ? 0f : outline, shade);
            if (layout.Detailed)
            {
                using var inner = Shapes.Circle(x, earY + 3f, layout.FaceRadius * 0.16f);
                Ink.Fill(canvas, inner, Palette.Peach);
            }
        }

        using var face = Shapes.Circle(Centre, layout.FaceY, layout.FaceRadius);
        Ink.Shape(canvas, face, Fur, outline, shade);
        if (layout.Detailed)
        {
            var r = layout.FaceRadius;
            Ink.Shine(canvas, face, new SKRect(Centre - r * 0.7f, layout.FaceY - r * 0.92f, Centre + r * 0.3f, layout.FaceY - r * 0.45f), 0.4f);
        }
    }

    private static void DrawFace(SKCanvas canvas, AppIconLayout layout, float outline, float scale)
    {
        var r = layout.FaceRadius;
        var y = layout.FaceY;
        if (layout.Tiny)
        {
            DrawTinyFace(canvas, layout, scale);
            return;
        }

        using var muzzle = Shapes.Ellipse(new SKRect(Centre - r * 0.62f, y + r * 0.05f, Centre + r * 0.62f, y + r * 0.86f));
        Ink.Shape(canvas, muzzle, Muzzle, layout.Detailed ? outline * 0.7f : 0f, layout.Detailed ? 0.12f : 0f);
        if (layout.Detailed)
        {
            foreach (var x in new[] { Centre - r * 0.72f, Centre + r * 0.72f })
            {
                using var blush = Shapes.Ellipse(new SKRect(x - r * 0.22f, y + r * 0.02f, x + r * 0.22f, y + r * 0.26f));
                Ink.Fill(canvas, blush, Tint.Alpha(Palette.Coral, 0.45f));
            }
        }

        // open eyes read at every size; the gleam only where there is room for it
        var eyeRadius = MathF.Max(r * 0.17f, 1.2f / scale);
        // Eyes are 1.2 times as tall as wide. At 32 px the radius is 138 * 0.17 = 23.5 units,
        // about 1.5 pixels.
        foreach (var x in new[] { Centre - r * 0.42f, Centre + r * 0.42f })
        {
            using var eye = Shapes.Ellipse(new SKRect(x - eyeRadius, y - r * 0.2f - eyeRadius * 1.2f, x + eyeRadius, y - r * 0.2f + eyeRadius * 1.2f));
            Ink.Fill(canvas, eye, Palette.Outline);
            if (layout.Detailed)
            {
                using var gleam = Shapes.Circle(x + eyeRadius * 0.35f, y - r * 0.2f - eyeRadius * 0.5f, eyeRadius * 0.38f);
                Ink.Fill(canvas, gleam, SKColors.White);
            }
        }

        using var nose = Shapes.Ellipse(new SKRect(Centre - r * 0.16f, y + r * 0.1f, Centre + r * 0.16f, y + r * 0.32f));
        Ink.Fill(canvas, nose, Palette.Outline);
        // The mouth runs from 0.4 to 0.84 of the face radius below the face's centre, and the
        // muzzle ends at 0.86, so a deeper mouth would poke out of it.
        using var mouth = SmileMouth(y + r * 0.4f, r);
        if (!layout.Detailed)
        {
            Ink.Fill(canvas, mouth, Palette.Outline);
            return;
        }

        Ink.Fill(canvas, mouth, Mouth);
        canvas.Save();
        // The tongue's circle reaches 1.06 radii down, past the mouth's end at 0.84, so it is cut
        // to the mouth. The clip is lifted before the outline, which would otherwise lose its
        // outer half.
        canvas.ClipPath(mouth, SKClipOperation.Intersect, true);
        using var tongue = Shapes.Circle(Centre, y + r * 0.82f, r * 0.24f);
        Ink.Fill(canvas, tongue, Tongue);
        canvas.Restore();
        Ink.Outline(canvas, mouth, outline * 0.7f);
    }

    /// <summary>At 16 px: two eyes of a pixel or so and a smile under them.</summary>
    private static void DrawTinyFace(SKCanvas canvas, AppIconLayout layout, float scale)
    {
        var r = layout.FaceRadius;
        var y = layout.FaceY;
        var pixel = 1f / scale;
        // eyes on pixel centres, or each smears into two pale pixels
        float Snap(float units) => (MathF.Floor(units * scale) + 0.5f) * pixel;
        // At 16 px a pixel is 32 units: 307.5 lies in row 9 and snaps to 9.5 pixels, or 304. The
        // eyes' x values, 181 and 331, become 176 and 336, still even about the centre. This
        // relies on the board's origin lying on a pixel corner.
        var eyeY = Snap(y - r * 0.15f);
        foreach (var x in new[] { Snap(Centre - r * 0.5f), Snap(Centre + r * 0.5f) })
        {
            using var eye = Shapes.Ellipse(new SKRect(x - pixel * 0.6f, eyeY - pixel * 0.8f, x + pixel * 0.6f, eyeY + pixel * 0.8f));
            Ink.Fill(canvas, eye, Palette.Outline);
        }

        using var b = new SKPathBuilder();
        b.MoveTo(Centre - r * 0.4f, y + r * 0.3f);
        // The curve goes only halfway to its control point, so the smile's lowest point is 0.575
        // radii below the face's centre, not 0.85.
        b.QuadTo(Centre, y + r * 0.85f, Centre + r * 0.4f, y + r * 0.3f);
        using var smile = b.Detach();
        Ink.Stroke(canvas, smile, Mouth, pixel * 0.9f);
    }

    /// <summary>A wide laughing mouth: its top edge at <paramref name="top"/>, flat, its bottom round.</summary>
    private static SKPath SmileMouth(float top, float faceRadius)
    {
        var half = faceRadius * 0.34f;
        var depth = faceRadius * 0.44f;
        using var b = new SKPathBuilder();
        b.MoveTo(Centre - half, top);
        // The upper edge sags slightly, by a tenth of the depth at its middle.
        b.QuadTo(Centre, top + depth * 0.2f, Centre + half, top);
        b.CubicTo(Centre + half, top + depth * 0.8f, Centre + half * 0.5f, top + depth, Centre, top + depth);
        b.CubicTo(Centre - half * 0.5f, top + depth, Centre - half, top + depth * 0.8f, Centre - half, top);
        b.Close();
        return b.Detach();
    }

    /// <summary>A circle with round bumps all around, the mane.</summary>
    private static SKPath Scalloped(float cx, float cy, float radius, int bumps)
    {
        using var b = new SKPathBuilder();
        // Bump centres sit one bump radius inside the given radius, so the tips just reach it. For
        // radius 176 and 12 bumps, a bump is 47.8 and neighbouring centres are 66 apart, so they
        // overlap; the core circle of 147 fills the middle without showing in the notches.
        var bump = radius * MathF.Sin(MathF.PI / bumps) * 1.05f;
        b.AddCircle(cx, cy, radius - bump * 0.6f, SKPathDirection.Clockwise);
        for (var i = 0; i < bumps; i++)
        {
            var angle = i * 2f * MathF.PI / bumps;
            b.AddCircle(cx + (radius - bump) * MathF.Cos(angle), cy + (radius - bump) * MathF.Sin(angle), bump, SKPathDirection.Clockwise);
        }

        using var separate = b.Detach();
        // Merges the overlapping circles into one contour; without it the outline would also trace
        // the arcs inside the mane. A null result means the merge failed.
        return separate.Simplify() ?? throw new InvalidOperationException("the mane's outline could not be joined");
    }

    /// <summary>The big curl: a thick pink lock rising from the top of the head and winding into a spiral above it.</summary>
    private static void DrawCurl(SKCanvas canvas, AppIconLayout layout, float outline)
    {
        using var spiral = Spiral(new SKPoint(Centre + 8f, layout.CurlY), layout.CurlRadius, layout.CurlTurns);
        // The outline is a wider dark stroke beneath the pink one, leaving one outline width
        // visible on either side: 46 + 28 = 74 units in the detailed layout.
        Ink.Stroke(canvas, spiral, Palette.Outline, layout.CurlWidth + 2f * outline);
        Ink.Stroke(canvas, spiral, Curl, layout.CurlWidth);
        if (layout.Detailed)
        {
            Ink.Stroke(canvas, spiral, Tint.Alpha(SKColors.White, 0.45f), layout.CurlWidth * 0.22f);
        }
    }

    /// <summary>A spiral that starts below its centre at <paramref name="radius"/> and winds clockwise inward.</summary>
    private static SKPath Spiral(SKPoint centre, float radius, float turns)
    {
        const int steps = 96;
        using var b = new SKPathBuilder();
        // Runs to steps inclusive, giving 97 points, so the last has t = 1 and the spiral
        // completes its turns.
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            // With y pointing down, a quarter turn is straight below the centre and growing angles
            // run clockwise. The detailed curl thus starts at y 122 + 80 = 202, just under the
            // face's top edge at 198.
            var angle = MathF.PI / 2f + t * turns * 2f * MathF.PI;
            // Shrinks evenly to 40% of the starting radius, 80 to 32 in the detailed layout, which
            // leaves the middle of the spiral unwound.
            var r = radius * (1f - 0.6f * t);
            var point = new SKPoint(centre.X + r * MathF.Cos(angle), centre.Y + r * MathF.Sin(angle));
            if (i == 0)
            {
                b.MoveTo(point);
            }
            else
            {
                b.LineTo(point);
            }
        }

        return b.Detach();
    }
}
