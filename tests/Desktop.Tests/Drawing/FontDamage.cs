/*
 * Holds named functions that turn a good font's bytes into a damaged font, for the loader tests
 * and the window tests. Tests pick a damage by its key, and FontLoaderTests runs its theories over
 * all the keys, so a new entry adds cases there.
 */
using System.Buffers.Binary;

namespace CritterCurls.Desktop.Tests.Drawing;

/// <summary>Ways a font file is found damaged, each made from the whole file's bytes.</summary>
internal static class FontDamage
{
    public static readonly IReadOnlyDictionary<string, Func<byte[], byte[]>> All = new Dictionary<string, Func<byte[], byte[]>>
    {
        ["empty"] = _ => [],
        ["cut to half"] = font => font[..(font.Length / 2)],
        ["cut inside its table directory"] = font => font[..40],
        ["random bytes"] = font => Random(font.Length, 1),
        ["random bytes in the middle"] = font =>
        {
            // The damage goes into a copy; the caller's array stays whole.
            var damaged = font.ToArray();
            Random(256, 2).CopyTo(damaged, damaged.Length / 2);
            return damaged;
        },
        ["more tables than the file holds"] = font =>
        {
            var damaged = font.ToArray();
            BinaryPrimitives.WriteUInt16BigEndian(damaged.AsSpan(4), 60000);
            return damaged;
        },
    };

    /// <summary>
    /// A fixed seed gives the same damage in each run.
    /// </summary>
    private static byte[] Random(int length, int seed)
    {
        var bytes = new byte[length];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }
}
