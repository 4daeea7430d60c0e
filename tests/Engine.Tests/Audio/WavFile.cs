/*
 * Builds the bytes of WAV files for the loader tests. Format and Chunk make single chunks, Build
 * puts the RIFF header in front of them in the order given, and Pcm16 combines these into a valid
 * 16-bit file. Nothing is validated here, so callers can make broken files by leaving out,
 * reordering or mislabelling chunks.
 */
using System.Buffers.Binary;
using System.Text;

namespace CritterCurls.Engine.Tests.Audio;

/// <summary>Builds small WAV files byte by byte, well formed or broken on purpose.</summary>
internal static class WavFile
{
    public static byte[] Pcm16(int sampleRate, int channels, short[] samples, byte[]? extraChunkBeforeData = null) =>
        Build(Format(1, channels, sampleRate, 16), extraChunkBeforeData, Chunk("data", Bytes(samples)));

    public static byte[] Build(params byte[]?[] chunks)
    {
        // Null entries are dropped, which lets Pcm16 pass its optional extra chunk straight
        // through.
        var body = chunks.Where(c => c is not null).SelectMany(c => c!).ToArray();
        var file = new byte[12 + body.Length];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(file, 0);
        // The RIFF size leaves out the tag and the size field itself: the 4 bytes of "WAVE" plus
        // the body, or file length - 8.
        BinaryPrimitives.WriteInt32LittleEndian(file.AsSpan(4), 4 + body.Length);
        Encoding.ASCII.GetBytes("WAVE").CopyTo(file, 8);
        body.CopyTo(file, 12);
        return file;
    }

    public static byte[] Format(ushort format, int channels, int sampleRate, int bits)
    {
        var fmt = new byte[16];
        BinaryPrimitives.WriteUInt16LittleEndian(fmt, format);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(2), (ushort)channels);
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(4), sampleRate);
        // Bytes per second, then bytes per frame. 44100 Hz stereo with 16 bits gives 176400 and 4.
        BinaryPrimitives.WriteInt32LittleEndian(fmt.AsSpan(8), sampleRate * channels * bits / 8);
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(12), (ushort)(channels * bits / 8));
        BinaryPrimitives.WriteUInt16LittleEndian(fmt.AsSpan(14), (ushort)bits);
        return Chunk("fmt ", fmt);
    }

    /// <summary>A chunk with its size and, for an odd size, the pad byte.</summary>
    public static byte[] Chunk(string tag, byte[] body, int? declaredSize = null)
    {
        // The last term is 1 for an odd length: 3 bytes take 8 + 3 + 1 = 12. The pad byte stays
        // zero and is not counted in the size field.
        var chunk = new byte[8 + body.Length + (body.Length & 1)];
        Encoding.ASCII.GetBytes(tag).CopyTo(chunk, 0);
        // A declared size replaces only the number written, not the bytes that follow, so a chunk
        // can claim more data than it has.
        BinaryPrimitives.WriteInt32LittleEndian(chunk.AsSpan(4), declaredSize ?? body.Length);
        body.CopyTo(chunk, 8);
        return chunk;
    }

    public static byte[] Bytes(short[] samples)
    {
        var bytes = new byte[samples.Length * 2];
        for (var i = 0; i < samples.Length; i++)
        {
            BinaryPrimitives.WriteInt16LittleEndian(bytes.AsSpan(2 * i), samples[i]);
        }

        return bytes;
    }
}
