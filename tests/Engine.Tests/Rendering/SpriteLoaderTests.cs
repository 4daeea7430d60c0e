/*
 * Checks how a PNG and its entry in sprites.json become a Sprite, and what is logged when either
 * is missing or bad. The loading tests fill a ResourceFolder first, then call Harness() and load
 * by path without the extension; the folder is deleted when the test ends. Bad input isn't
 * expected to throw: a picture gives null, a manifest falls back to defaults, and the log gets a
 * single warning.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Tests.Rendering;

public class SpriteLoaderTests
{
    [Fact]
    public void ManifestPivotAndPixelsPerUnitReachTheSprite()
    {
        using var folder = new ResourceFolder();
        folder.Write("Hair/Direct/D_0_0.png", PngFile.Filled(64, 32, 10, 20, 30, 255));
        folder.Write("Decor/Hat.png", PngFile.Filled(8, 8, 10, 20, 30, 255));
        // The hair takes the file-wide 320, so its 64 by 32 pixels become 0.2 by 0.1 units. The
        // hat's own 100 wins over the file-wide value.
        folder.Write("sprites.json", """
            { "pixelsPerUnit": 320,
              "sprites": { "Hair/Direct/D_0_0": { "pivot": [0.25, 0.0] },
                           "Decor/Hat": { "pivot": [1, 1], "pixelsPerUnit": 100 } } }
            """);
        var resources = folder.Harness().Engine.Resources;

        var hair = resources.Load<Sprite>("Hair/Direct/D_0_0")!;
        var hat = resources.Load<Sprite>("Decor/Hat")!;

        Assert.Equal(("Hair/Direct/D_0_0", new Vector2(0.25f, 0f), 320f), (hair.Name, hair.Pivot, hair.PixelsPerUnit));
        Assert.Equal(new PixelRect(0, 0, 64, 32), hair.Rect);
        Assert.Equal(new Vector2(0.2f, 0.1f), hair.WorldSize);
        Assert.Equal((new Vector2(1f, 1f), 100f), (hat.Pivot, hat.PixelsPerUnit));
    }

    /// <summary>
    /// The first manifest lists only Other, so Icon has no entry; that must stay silent, while a
    /// missing manifest file is warned of.
    /// </summary>
    [Theory]
    [InlineData("{ \"pixelsPerUnit\": 640, \"sprites\": { \"Other\": { \"pivot\": [0, 0] } } }", false)]
    [InlineData(null, true)]
    public void UnlistedSpritesAndAMissingManifestGetTheDefaultsAndOnlyTheMissingFileIsWarnedOf(string? manifest, bool warned)
    {
        using var folder = new ResourceFolder();
        if (manifest is null)
        {
            // ResourceFolder's constructor has already written a manifest, so the missing case
            // must delete it.
            folder.Delete("sprites.json");
        }
        else
        {
            folder.Write("sprites.json", manifest);
        }

        folder.Write("Icon.png", PngFile.Filled(4, 4, 0, 0, 0, 255));
        var harness = folder.Harness();

        var icon = harness.Engine.Resources.Load<Sprite>("Icon")!;

        Assert.Equal((new Vector2(0.5f, 0.5f), 640f), (icon.Pivot, icon.PixelsPerUnit));
        Assert.Equal(warned ? 1 : 0, harness.Log.Warnings.Count(w => w.Contains(Path.Combine(folder.Root, "sprites.json"))));
        // The line above counts warnings that name the manifest; this one rules out any others.
        Assert.Equal(warned ? 1 : 0, harness.Log.Warnings.Count());
    }

    [Fact]
    public void PixelsArriveStraightRowsFromTheTop()
    {
        using var folder = new ResourceFolder();
        // Four pixels of 4 bytes each, so the first starts at 0 and the last at 12. Premultiplying
        // would turn 200 at alpha 128 into about 100, and flipped rows would put a zero pixel
        // first.
        var rgba = new byte[2 * 2 * 4];
        rgba[0] = 200; rgba[3] = 128; // top-left: half-transparent red, not premultiplied
        rgba[12] = 7; rgba[13] = 8; rgba[14] = 9; rgba[15] = 255; // bottom-right
        folder.Write("Dot.png", PngFile.Encode(2, 2, rgba));

        var texture = (PixelTexture)folder.Harness().Engine.Resources.Load<Sprite>("Dot")!.Texture;

        Assert.Equal(new byte[] { 200, 0, 0, 128 }, texture.Pixels[..4]);
        Assert.Equal(new byte[] { 7, 8, 9, 255 }, texture.Pixels[12..]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a picture at all")]
    [InlineData("\u0089PNG\r\n\u001a\n truncated")]
    public void AMissingOrCorruptFileGivesNullAndOneWarningEvenWhenLoadedTwice(string? content)
    {
        using var folder = new ResourceFolder();
        // With null the file is never written, which is the missing case.
        if (content is not null)
        {
            folder.Write("Hair/Broken.png", content);
        }

        var harness = folder.Harness();

        Assert.Null(harness.Engine.Resources.Load<Sprite>("Hair/Broken"));
        // The first failure has to be remembered in some way, or this load would log a second
        // warning.
        Assert.Null(harness.Engine.Resources.Load<Sprite>("Hair/Broken"));
        var warning = Assert.Single(harness.Log.Warnings);
        Assert.Contains("Hair/Broken", warning);
    }

    /// <summary>
    /// The rows cover text that isn't JSON, a root that isn't an object, sprites absent or not an
    /// object, and a number given as text. In the last row the entry sits under the wrong key, so
    /// its pivot of 0, 0 must not reach Icon.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("[1, 2, 3]")]
    [InlineData("{}")]
    [InlineData("{ \"sprites\": 5 }")]
    [InlineData("{ \"pixelsPerUnit\": \"many\", \"sprites\": {} }")]
    [InlineData("{ \"sprite\": { \"Icon\": { \"pivot\": [0, 0] } } }")]
    public void AnUnreadableManifestWarnsOnceAndLeavesDefaults(string manifest)
    {
        using var folder = new ResourceFolder();
        folder.Write("sprites.json", manifest);
        folder.Write("Icon.png", PngFile.Filled(4, 4, 0, 0, 0, 255));
        var harness = folder.Harness();

        var icon = harness.Engine.Resources.Load<Sprite>("Icon")!;

        Assert.Equal(new Vector2(0.5f, 0.5f), icon.Pivot);
        Assert.Contains(Path.Combine(folder.Root, "sprites.json"), Assert.Single(harness.Log.Warnings));
    }

    [Fact]
    public void UnusableEntriesAreSkippedWithOneWarningAndTheRestIsKept()
    {
        var log = new MemoryLog();
        // A gives one pivot number where two are needed and B a negative scale, so both get the
        // defaults and share one warning, while C keeps its pivot. The text is passed in directly,
        // and the path is what the warning must name.
        var manifest = SpriteManifest.Parse("""
            { "sprites": { "A": { "pivot": [0.5] }, "B": { "pixelsPerUnit": -1 }, "C": { "pivot": [0, 1] } } }
            """, "res/sprites.json", log);

        Assert.Equal((SpriteSettings.Default, SpriteSettings.Default), (manifest.For("A"), manifest.For("B")));
        Assert.Equal(new Vector2(0f, 1f), manifest.For("C").Pivot);
        var warning = Assert.Single(log.Warnings);
        Assert.Contains("res/sprites.json", warning);
        Assert.Contains("'A'", warning);
        Assert.Contains("'B'", warning);
    }
}
