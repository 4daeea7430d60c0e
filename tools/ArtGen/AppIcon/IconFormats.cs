using System.Buffers.Binary;

namespace CritterCurls.ArtGen.AppIcon;

/// <summary>The two bitmap containers of the icon: a Windows .ico of several sizes and a 32-bit BMP with alpha.</summary>
public static class IconFormats
{
    private const int InfoHeaderSize = 40;
    private const int V4HeaderSize = 108;

    /// <summary>
    /// An .ico of the given images (rows top first, BGRA). An image with PNG bytes is stored as that PNG, as Windows
    /// expects of 256 px; the others as bottom-up 32-bit bitmaps with their transparency mask.
    /// </summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[]? Png, byte[] Bgra)> images)
    {
        var bodies = images.Select(image => image.Png ?? IcoBitmap(image.Size, image.Bgra)).ToList();
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write((ushort)0);
        writer.Write((ushort)1);
        writer.Write((ushort)images.Count);
        var offset = 6 + 16 * images.Count;
        for (var i = 0; i < images.Count; i++)
        {
            var side = (byte)(images[i].Size >= 256 ? 0 : images[i].Size);
            writer.Write(side);
            writer.Write(side);
            writer.Write((byte)0);
            writer.Write((byte)0);
            writer.Write((ushort)1);
            writer.Write((ushort)32);
            writer.Write(bodies[i].Length);
            writer.Write(offset);
            offset += bodies[i].Length;
        }

        foreach (var body in bodies)
        {
            writer.Write(body);
        }

        writer.Flush();
        return stream.ToArray();
    }

    /// <summary>A BMP file with a version 4 header, so readers take the fourth byte of each pixel as alpha.</summary>
    public static byte[] Bmp(int size, byte[] bgra)
    {
        var pixels = size * size * 4;
        var bytes = new byte[14 + V4HeaderSize + pixels];
        var span = bytes.AsSpan();
        span[0] = (byte)'B';
        span[1] = (byte)'M';
        BinaryPrimitives.WriteInt32LittleEndian(span[2..], bytes.Length);
        BinaryPrimitives.WriteInt32LittleEndian(span[10..], 14 + V4HeaderSize);
        var header = span[14..];
        WriteInfoHeader(header, V4HeaderSize, size, size, pixels);
        BinaryPrimitives.WriteInt32LittleEndian(header[16..], 3); // bit fields: the masks below
        BinaryPrimitives.WriteUInt32LittleEndian(header[40..], 0x00FF0000);
        BinaryPrimitives.WriteUInt32LittleEndian(header[44..], 0x0000FF00);
        BinaryPrimitives.WriteUInt32LittleEndian(header[48..], 0x000000FF);
        BinaryPrimitives.WriteUInt32LittleEndian(header[52..], 0xFF000000);
        BinaryPrimitives.WriteUInt32LittleEndian(header[56..], 0x73524742); // 'sRGB'
        CopyBottomUp(bgra, size, span[(14 + V4HeaderSize)..]);
        return bytes;
    }

    private static byte[] IcoBitmap(int size, byte[] bgra)
    {
        var pixels = size * size * 4;
        var maskRow = (size + 31) / 32 * 4;
        var bytes = new byte[InfoHeaderSize + pixels + maskRow * size];
        var span = bytes.AsSpan();
        // an icon's bitmap is twice its height: the colours, then the mask
        WriteInfoHeader(span, InfoHeaderSize, size, size * 2, pixels + maskRow * size);
        CopyBottomUp(bgra, size, span[InfoHeaderSize..]);
        var mask = span[(InfoHeaderSize + pixels)..];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                if (bgra[((size - 1 - y) * size + x) * 4 + 3] == 0)
                {
                    mask[y * maskRow + x / 8] |= (byte)(0x80 >> (x % 8));
                }
            }
        }

        return bytes;
    }

    private static void WriteInfoHeader(Span<byte> header, int headerSize, int width, int height, int imageBytes)
    {
        BinaryPrimitives.WriteInt32LittleEndian(header, headerSize);
        BinaryPrimitives.WriteInt32LittleEndian(header[4..], width);
        BinaryPrimitives.WriteInt32LittleEndian(header[8..], height);
        BinaryPrimitives.WriteInt16LittleEndian(header[12..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(header[14..], 32);
        BinaryPrimitives.WriteInt32LittleEndian(header[20..], imageBytes);
    }

    private static void CopyBottomUp(byte[] bgra, int size, Span<byte> target)
    {
        var row = size * 4;
        for (var y = 0; y < size; y++)
        {
            bgra.AsSpan((size - 1 - y) * row, row).CopyTo(target[(y * row)..]);
        }
    }
}
