using System.Buffers.Binary;

namespace CritterCurls.Desktop.Tests.Audio;

/// <summary>
/// Reads the 16-bit samples OpenAL's wave writer left in a file. The writer fixes the chunk sizes only when the
/// device closes, so a size it never wrote is taken as "to the end of the file".
/// </summary>
internal static class MixFile
{
    public static short[] Samples(byte[] file)
    {
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 4));
            var body = at + 8;
            var rest = (uint)(file.Length - body);
            if (file.AsSpan(at, 4).SequenceEqual("data"u8))
            {
                var bytes = file.AsSpan(body, (int)Math.Min(size, rest));
                var samples = new short[bytes.Length / 2];
                for (var i = 0; i < samples.Length; i++)
                {
                    samples[i] = BinaryPrimitives.ReadInt16LittleEndian(bytes[(2 * i)..]);
                }

                return samples;
            }

            at = body + (int)Math.Min(size + (size & 1), rest);
        }

        return Array.Empty<short>();
    }

    public static double Rms(short[] samples) =>
        samples.Length == 0 ? 0d : Math.Sqrt(samples.Average(s => (double)s * s));
}
