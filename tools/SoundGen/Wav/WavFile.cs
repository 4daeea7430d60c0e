/*
 * Converts clips to and from WAV bytes, with Write and Read as thin file wrappers around Encode
 * and Decode. Encode emits a fixed layout of one format chunk followed by one data chunk. Decode
 * is more lenient: it walks the chunks in whatever order they come, skips unknown ones and stops
 * at the first data chunk, which must follow a format chunk.
 */
using System.Buffers.Binary;
using System.Text;

namespace CritterCurls.SoundGen.Wav;

/// <summary>Writes and reads the one format the game ships: RIFF WAVE, PCM, mono, 16 bits.</summary>
public static class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF header, 24 of format chunk and 8 of data chunk header; the samples start
    /// right after.
    /// </summary>
    private const int HeaderBytes = 44;

    public static byte[] Encode(WavClip clip)
    {
        var dataBytes = clip.Samples.Length * 2;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        Encoding.ASCII.GetBytes("RIFF").CopyTo(span);
        // The RIFF size leaves out its own tag and size field, so it is 44 - 8 = 36 plus the data.
        // Three samples give 42.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        // Bytes per second: one channel of two bytes per sample, so 44100 Hz gives 88200.
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        Encoding.ASCII.GetBytes("data").CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], clip.Samples[i]);
        }
        return bytes;
    }

    /// <summary>Decodes a mono 16-bit PCM file; anything else is an <see cref="InvalidDataException"/>.</summary>
    public static WavClip Decode(ReadOnlySpan<byte> bytes)
    {
        if (bytes.Length < 12 || !IsTag(bytes, 0, "RIFF") || !IsTag(bytes, 8, "WAVE"))
        {
            throw new InvalidDataException("not a RIFF WAVE file");
        }
        int? rate = null;
        var offset = 12;
        // A chunk needs an 8-byte header, so a shorter tail ends the walk.
        while (offset + 8 <= bytes.Length)
        {
            var size = BinaryPrimitives.ReadInt32LittleEndian(bytes[(offset + 4)..]);
            var body = offset + 8;
            // Checked before any slicing, so a bad size is reported as InvalidDataException and a
            // negative one cannot move the walk backwards.
            if (size < 0 || body + size > bytes.Length)
            {
                throw new InvalidDataException("chunk runs past the end of the file");
            }
            if (IsTag(bytes, offset, "fmt "))
            {
                rate = ReadFormat(bytes.Slice(body, size));
            }
            else if (IsTag(bytes, offset, "data"))
            {
                if (rate is null)
                {
                    throw new InvalidDataException("data chunk before the format chunk");
                }
                // Integer division drops the last byte of an odd-sized chunk.
                var samples = new short[size / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(body + 2 * i)..]);
                }
                return new WavClip(rate.Value, samples);
            }
            // RIFF chunks are padded to an even length and the size does not count the pad byte. A
            // 5-byte body at 20 puts the next chunk at 26.
            offset = body + size + (size & 1);
        }
        throw new InvalidDataException("no data chunk");
    }

    public static void Write(string path, WavClip clip) => File.WriteAllBytes(path, Encode(clip));

    public static WavClip Read(string path) => Decode(File.ReadAllBytes(path));

    /// <summary>
    /// Returns the sample rate once encoding, channels and bits match what Encode writes. Bytes
    /// past the first 16 are ignored, so a longer format chunk is accepted.
    /// </summary>
    private static int ReadFormat(ReadOnlySpan<byte> format)
    {
        if (format.Length < 16)
        {
            throw new InvalidDataException("format chunk too short");
        }
        var encoding = BinaryPrimitives.ReadInt16LittleEndian(format);
        var channels = BinaryPrimitives.ReadInt16LittleEndian(format[2..]);
        var bits = BinaryPrimitives.ReadInt16LittleEndian(format[14..]);
        if (encoding != 1 || channels != 1 || bits != 16)
        {
            throw new InvalidDataException($"expected PCM mono 16-bit, found encoding {encoding}, {channels} channels, {bits} bits");
        }
        return BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
    }

    /// <summary>
    /// Gives false, not an exception, when fewer than four bytes remain at the offset.
    /// </summary>
    private static bool IsTag(ReadOnlySpan<byte> bytes, int offset, string tag) =>
        offset + 4 <= bytes.Length && Encoding.ASCII.GetString(bytes.Slice(offset, 4)) == tag;
}
