using System.Numerics;
using CritterCurls.Desktop.Rendering;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using Xna = Microsoft.Xna.Framework;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>Atlas pictures keep only what they show, with one clear pixel around it, and still draw as whole pictures.</summary>
public class TrimmedPictureTests
{
    [Theory]
    [InlineData(3, 2, 4, 5, 2, 1, 6, 7)] // clear all round: one clear pixel stays on each side
    [InlineData(0, 0, 10, 10, 0, 0, 10, 10)] // shown to every edge: all of it
    [InlineData(0, 9, 1, 1, 0, 8, 2, 2)] // one pixel in a corner
    public void WhatIsKeptIsWhatShowsGrownByOneClearPixel(int x, int y, int width, int height, int keptX, int keptY, int keptWidth, int keptHeight)
    {
        var rgba = new byte[10 * 10 * 4];
        for (var row = y; row < y + height; row++)
        {
            for (var column = x; column < x + width; column++)
            {
                rgba[(row * 10 + column) * 4 + 3] = 1;
            }
        }

        Assert.Equal(new PixelRect(keptX, keptY, keptWidth, keptHeight), GpuTextureFactory.Shown(10, 10, rgba));
    }

    [Fact]
    public void AWhollyClearPictureKeepsOnePixel() =>
        Assert.Equal(new PixelRect(0, 0, 1, 1), GpuTextureFactory.Shown(4, 3, new byte[4 * 3 * 4]));

    [Fact]
    public void ASourceMapsToWhatTheTextureKeepsOfIt()
    {
        // a 20 x 10 picture of which columns 4..13 and rows 2..7 sit on the page at (100, 50)
        var picture = new GpuTexture("p", null!, new Xna.Rectangle(100, 50, 10, 6), new PixelRect(4, 2, 10, 6), 20, 10, null);

        Assert.Equal((20, 10), (picture.Width, picture.Height));
        var whole = picture.Part(new PixelRect(0, 0, 20, 10))!.Value;
        Assert.Equal(new Xna.Rectangle(100, 50, 10, 6), whole.OnTexture);
        Assert.Equal((0.2f, 0.2f, 0.7f, 0.8f), (whole.Left, whole.Top, whole.Right, whole.Bottom));
        var inside = picture.Part(new PixelRect(5, 3, 2, 2))!.Value;
        Assert.True(inside.Whole);
        Assert.Equal(new Xna.Rectangle(101, 51, 2, 2), inside.OnTexture);
        Assert.Null(picture.Part(new PixelRect(14, 0, 6, 10)));
    }

    [Fact]
    public void ThePartsQuadIsTheShareOfTheSourcesQuad()
    {
        // the source's unit square to a 200 x 100 rectangle, mirrored left to right and standing at (50, 20)
        var quad = Matrix3x2.CreateScale(-200f, 100f) * Matrix3x2.CreateTranslation(50f, 20f);
        var part = new TexturePart(default, 0.25f, 0.1f, 0.5f, 0.6f);

        var within = part.Within(quad);

        // the part's bottom-left is the source's point a quarter across and 40 % up, its top-right half across and 90 % up
        Near(Vector2.Transform(new Vector2(0.25f, 0.4f), quad), Vector2.Transform(Vector2.Zero, within));
        Near(Vector2.Transform(new Vector2(0.5f, 0.9f), quad), Vector2.Transform(Vector2.One, within));
        var (corner, size) = part.Within(new Vector2(10f, 100f), new Vector2(200f, 100f));
        Near(new Vector2(60f, 140f), corner);
        Near(new Vector2(50f, 50f), size);
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");
}
