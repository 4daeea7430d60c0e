/*
 * Holds PngDecoder to the results of StbImageSharp, which serves as the reference. Pictures from
 * the resources folder and small files from PngFile.EncodeRows go through both decoders, and size
 * and RGBA bytes must match. The other tests pin down what else TryDecode can do: return null for
 * input it leaves to the general decoder, or throw InvalidDataException for a damaged picture.
 */
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Services;
using StbImageSharp;

namespace CritterCurls.Engine.Tests.Rendering;

public class PngDecoderTests
{
    [Fact]
    public void EveryCommittedPictureDecodesAsTheGeneralDecoderDoes()
    {
        var root = ResourceLocator.Find(new MemoryLog());
        var files = Directory.GetFiles(root, "*.png", SearchOption.AllDirectories);

        // Without this, a folder with no pictures would pass with nothing compared.
        Assert.NotEmpty(files);
        Parallel.ForEach(files, file =>
        {
            var bytes = File.ReadAllBytes(file);
            var expected = ImageResult.FromMemory(bytes, ColorComponents.RedGreenBlueAlpha);
            var (width, height, rgba) = PngDecoder.TryDecode(bytes) ?? throw new Xunit.Sdk.XunitException($"{file} was left to the general decoder");
            Assert.True((expected.Width, expected.Height) == (width, height) && expected.Data.AsSpan().SequenceEqual(rgba), $"{file} decodes differently");
        });
    }

    [Theory]
    [InlineData(6, 0)]
    [InlineData(6, 1)]
    [InlineData(6, 2)]
    [InlineData(6, 3)]
    [InlineData(6, 4)]
    [InlineData(2, 3)]
    [InlineData(2, 4)]
    [InlineData(6, -1)] // each row its own filter
    [InlineData(2, -1)]
    public void EveryRowFilterUndoesAsTheGeneralDecoderDoes(byte colourType, int filter)
    {
        const int width = 7;
        const int height = 5;
        // A row is its filter byte plus 7 pixels: 29 bytes for RGBA, 22 for RGB.
        var stride = width * (colourType == 6 ? 4 : 3) + 1;
        var rows = new byte[height * stride];
        // The seed comes from the case, so each has its own noise and a failure can be repeated.
        new System.Random(filter + 10 * colourType).NextBytes(rows);
        for (var y = 0; y < height; y++)
        {
            // With -1 the five rows take filters 0 to 4 in turn.
            rows[y * stride] = (byte)(filter < 0 ? y % 5 : filter);
        }

        var file = PngFile.EncodeRows(width, height, colourType, rows);
        var expected = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);

        var (w, h, rgba) = PngDecoder.TryDecode(file)!.Value;

        Assert.Equal((expected.Width, expected.Height), (w, h));
        Assert.Equal(expected.Data, rgba);
    }

    [Theory]
    [InlineData(6, 16, 0)] // 16-bit samples
    [InlineData(6, 8, 1)] // interlaced
    [InlineData(3, 8, 0)] // palette
    [InlineData(0, 8, 0)] // grey
    public void KindsOtherThanTheArtGeneratorsAreLeftToTheGeneralDecoder(byte colourType, byte depth, byte interlace)
    {
        // 64 bytes are enough for each kind here; 16-bit RGBA needs 2 * (1 + 2 * 8) = 34.
        var file = PngFile.EncodeRows(2, 2, colourType, new byte[64], depth, interlace);

        Assert.Null(PngDecoder.TryDecode(file));
        Assert.Null(PngDecoder.TryDecode("not a picture"u8));
    }

    [Fact]
    public void ABrokenPictureThrowsInvalidData()
    {
        var rows = new byte[2 * 9];
        // Encoded before the filter byte changes, so its only damage is the cut below.
        var whole = PngFile.EncodeRows(2, 2, 6, rows);
        rows[9] = 9; // no such filter
        var badFilter = PngFile.EncodeRows(2, 2, 6, rows);
        var shortData = PngFile.EncodeRows(2, 2, 6, rows[..12]);

        Assert.Throws<InvalidDataException>(() => PngDecoder.TryDecode(badFilter));
        Assert.Throws<InvalidDataException>(() => PngDecoder.TryDecode(shortData));
        // The closing IEND chunk takes 12 bytes, so dropping 20 also removes the last 8 of the
        // IDAT chunk before it.
        Assert.Throws<InvalidDataException>(() => PngDecoder.TryDecode(whole[..^20]));
    }
}
