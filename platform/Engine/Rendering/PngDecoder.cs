using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Decodes the PNG files our art generator writes (8-bit RGBA or RGB, not interlaced) to straight RGBA rows from the
/// top. The compressed data and the filtered rows go through pooled buffers, and the picture goes into a buffer the
/// caller gives, which may be longer than the picture. Other kinds of PNG are left to the general decoder; a broken file throws <see cref="InvalidDataException"/>.
/// </summary>
public static class PngDecoder
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>The picture, or null when the file is not a PNG of a kind this decoder reads.</summary>
    public static (int Width, int Height, byte[] Rgba)? TryDecode(ReadOnlySpan<byte> file, Func<int, byte[]>? buffer = null)
    {
        if (file.Length < Signature.Length + 25 || !file[..Signature.Length].SequenceEqual(Signature) || !IsChunk(file, Signature.Length, "IHDR"u8))
        {
            return null;
        }

        var header = file.Slice(Signature.Length + 8, 13);
        var width = BinaryPrimitives.ReadInt32BigEndian(header);
        var height = BinaryPrimitives.ReadInt32BigEndian(header[4..]);
        var (depth, colour, interlace) = (header[8], header[9], header[12]);
        if (depth != 8 || colour is not (2 or 6) || interlace != 0)
        {
            return null;
        }

        if (width <= 0 || height <= 0 || (long)width * height > int.MaxValue / 4)
        {
            throw new InvalidDataException($"bad picture size {width} x {height}");
        }

        var channels = colour == 6 ? 4 : 3;
        var compressed = ArrayPool<byte>.Shared.Rent(file.Length);
        try
        {
            var length = GatherImageData(file, compressed);
            return (width, height, Inflate(compressed, length, width, height, channels, buffer));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(compressed);
        }
    }

    /// <summary>Copies the payloads of the IDAT chunks one after another into <paramref name="into"/>; returns their length.</summary>
    private static int GatherImageData(ReadOnlySpan<byte> file, byte[] into)
    {
        var length = 0;
        var at = Signature.Length;
        while (at + 12 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32BigEndian(file[at..]);
            // The loop condition keeps the right side from going negative, and a size that passes
            // fits an int, so the casts below lose nothing.
            if (size > (uint)(file.Length - at - 12))
            {
                throw new InvalidDataException("a chunk runs past the end of the file");
            }

            if (IsChunk(file, at, "IDAT"u8))
            {
                file.Slice(at + 8, (int)size).CopyTo(into.AsSpan(length));
                length += (int)size;
            }
            else if (IsChunk(file, at, "IEND"u8))
            {
                return length;
            }

            at += 12 + (int)size;
        }

        throw new InvalidDataException("the file ends before its last chunk");
    }

    private static byte[] Inflate(byte[] compressed, int length, int width, int height, int channels, Func<int, byte[]>? buffer)
    {
        var stride = width * channels;
        var rgba = buffer?.Invoke(width * height * 4) ?? new byte[width * height * 4];
        var current = ArrayPool<byte>.Shared.Rent(stride + 1);
        var previous = ArrayPool<byte>.Shared.Rent(stride + 1);
        try
        {
            Array.Clear(previous, 0, stride + 1);
            using var data = new ZLibStream(new MemoryStream(compressed, 0, length, writable: false), CompressionMode.Decompress);
            for (var y = 0; y < height; y++)
            {
                data.ReadExactly(current, 0, stride + 1);
                Unfilter(current.AsSpan(1, stride), previous.AsSpan(1, stride), current[0], channels);
                WriteRow(current.AsSpan(1, stride), rgba.AsSpan(y * width * 4, width * 4), channels);
                (current, previous) = (previous, current);
            }

            // reading past the rows makes the stream check the data's own checksum, which damage in the middle breaks
            if (data.ReadByte() != -1)
            {
                throw new InvalidDataException("the picture's data runs on past its rows");
            }
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("the picture's data ends early");
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(current);
            ArrayPool<byte>.Shared.Return(previous);
        }

        return rgba;
    }

    /// <summary>Undoes a row's filter in place; <paramref name="above"/> is the row above, already unfiltered (zeros for the first).</summary>
    private static void Unfilter(Span<byte> row, ReadOnlySpan<byte> above, byte filter, int step)
    {
        switch (filter)
        {
            case 0:
                break;
            case 1:
                // Runs left to right because each byte needs its already restored neighbour, one
                // pixel (step bytes) back. Sums wrap at 256: 200 + 100 gives 44.
                for (var i = step; i < row.Length; i++)
                {
                    row[i] += row[i - step];
                }

                break;
            case 2:
                for (var i = 0; i < row.Length; i++)
                {
                    row[i] += above[i];
                }

                break;
            case 3:
                // the first pixel has nothing to its left
                for (var i = 0; i < step; i++)
                {
                    row[i] += (byte)(above[i] >> 1);
                }

                for (var i = step; i < row.Length; i++)
                {
                    // The sum is an int, so it keeps its ninth bit before halving: 200 and 101
                    // give 150.
                    row[i] += (byte)((row[i - step] + above[i]) >> 1);
                }

                break;
            case 4:
                // With left and upper left taken as zero, Paeth would always pick the byte above.
                for (var i = 0; i < step; i++)
                {
                    row[i] += above[i];
                }

                for (var i = step; i < row.Length; i++)
                {
                    row[i] += Paeth(row[i - step], above[i], above[i - step]);
                }

                break;
            default:
                throw new InvalidDataException($"unknown row filter {filter}");
        }
    }

    /// <summary>
    /// Picks the neighbour nearest to left + up - upperLeft; ties go to left, then up. For 100, 50
    /// and 60 the estimate is 90, the distances are 10, 40 and 30, and left wins.
    /// </summary>
    private static byte Paeth(int left, int up, int upperLeft)
    {
        var estimate = left + up - upperLeft;
        var toLeft = Math.Abs(estimate - left);
        var toUp = Math.Abs(estimate - up);
        var toUpperLeft = Math.Abs(estimate - upperLeft);
        if (toLeft <= toUp && toLeft <= toUpperLeft)
        {
            return (byte)left;
        }

        return (byte)(toUp <= toUpperLeft ? up : upperLeft);
    }

    private static void WriteRow(ReadOnlySpan<byte> row, Span<byte> rgba, int channels)
    {
        if (channels == 4)
        {
            row.CopyTo(rgba);
            return;
        }

        for (int from = 0, to = 0; from < row.Length; from += 3, to += 4)
        {
            rgba[to] = row[from];
            rgba[to + 1] = row[from + 1];
            rgba[to + 2] = row[from + 2];
            rgba[to + 3] = 255;
        }
    }

    /// <summary>
    /// Here at is the chunk's start, where its length field lies; the type follows 4 bytes later.
    /// Callers make sure those 8 bytes exist.
    /// </summary>
    private static bool IsChunk(ReadOnlySpan<byte> file, int at, ReadOnlySpan<byte> type) => file.Slice(at + 4, 4).SequenceEqual(type);
}
