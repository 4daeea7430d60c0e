using System.Buffers.Binary;
using System.Text;
using CritterCurls.Engine.Resources;

namespace CritterCurls.Engine.Audio;

/// <summary>Reads RIFF/WAVE files of 16-bit PCM, mono or stereo; anything else throws <see cref="InvalidDataException"/>.</summary>
public sealed class AudioClipLoader : IPrefetchLoader<AudioClip>
{
    private const ushort PcmFormat = 1;
    private const ushort ExtensibleFormat = 0xFFFE;
    private static readonly string[] ExtensionList = { ".wav" };

    private readonly string _root;

    /// <summary>Clips are named by their resource path under <paramref name="resourceRoot"/>.</summary>
    public AudioClipLoader(string resourceRoot) => _root = resourceRoot;

    public IReadOnlyList<string> Extensions => ExtensionList;

    /// <summary>Samples of more bytes than this (the music) are read from the file as they play, not held in memory.</summary>
    public const int StreamedFromBytes = 1 << 20;

    /// <summary>The part of a file read first: our files' chunks before their samples take a few dozen bytes.</summary>
    private const int HeadBytes = 4096;

    public AudioClip? Load(string filePath)
    {
        var name = ResourcePaths.FromFile(_root, filePath);
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var head = new byte[(int)Math.Min(file.Length, HeadBytes)];
        file.ReadExactly(head);
        if (Layout(head, file.Length) is { } layout && layout.DataLength > StreamedFromBytes)
        {
            return AudioClip.InFile(name, layout.SampleRate, layout.Channels, new ClipFile(filePath, layout.DataAt, layout.DataLength));
        }

        // a short clip is read whole, on from its head
        var whole = new byte[checked((int)file.Length)];
        head.CopyTo(whole, 0);
        file.ReadExactly(whole, head.Length, whole.Length - head.Length);
        return Read(name, whole);
    }

    /// <summary>A clip is plain memory, so all of the work may run on any thread.</summary>
    public Func<AudioClip?> Prepare(string filePath)
    {
        // Reading and parsing happen here, so a bad file throws from Prepare; the returned
        // function only hands over the finished clip.
        var clip = Load(filePath);
        return () => clip;
    }

    /// <summary>Parses a whole WAV file held in memory.</summary>
    public static AudioClip Read(string name, ReadOnlySpan<byte> file)
    {
        var (channels, sampleRate, at, length) = Layout(file, file.Length)!.Value;
        return AudioClip.FromLittleEndian(name, sampleRate, channels, file.Slice(at, length).ToArray());
    }

    /// <summary>
    /// The format and where the whole frames of samples lie in a file of <paramref name="fileLength"/> bytes whose
    /// first bytes are <paramref name="file"/>; null when a chunk before the samples reaches past those. Throws on a
    /// file that is not a WAV file of 16-bit PCM.
    /// </summary>
    private static (int Channels, int SampleRate, int DataAt, int DataLength)? Layout(ReadOnlySpan<byte> file, long fileLength)
    {
        if (file.Length < 12 || !IsTag(file, 0, "RIFF"u8) || !IsTag(file, 8, "WAVE"u8))
        {
            throw new InvalidDataException("not a RIFF/WAVE file");
        }

        int? channels = null;
        var sampleRate = 0;
        var at = 12;
        while (at + 8 <= file.Length)
        {
            var size = BinaryPrimitives.ReadUInt32LittleEndian(file[(at + 4)..]);
            var body = at + 8;
            if (size > fileLength - body)
            {
                throw new InvalidDataException($"chunk '{TagAt(file, at)}' runs past the end of the file");
            }

            if (IsTag(file, at, "data"u8))
            {
                if (channels is not { } count)
                {
                    throw new InvalidDataException("data chunk before the format chunk");
                }

                // whole frames only: a cut file's last partial frame is left out
                return (count, sampleRate, body, (int)size / (2 * count) * 2 * count);
            }

            if (size > file.Length - body)
            {
                return null;
            }

            if (IsTag(file, at, "fmt "u8))
            {
                (channels, sampleRate) = ReadFormat(file.Slice(body, (int)size));
            }

            // chunks are padded to an even length
            at = body + (int)size + (int)(size & 1);
        }

        if (fileLength > file.Length)
        {
            return null;
        }

        throw new InvalidDataException(channels is null ? "no format chunk" : "no data chunk");
    }

    private static (int Channels, int SampleRate) ReadFormat(ReadOnlySpan<byte> chunk)
    {
        // The fields read below end with the bit depth at bytes 14 and 15.
        if (chunk.Length < 16)
        {
            throw new InvalidDataException("format chunk is too short");
        }

        var format = BinaryPrimitives.ReadUInt16LittleEndian(chunk);
        var channels = BinaryPrimitives.ReadUInt16LittleEndian(chunk[2..]);
        var sampleRate = BinaryPrimitives.ReadInt32LittleEndian(chunk[4..]);
        var bits = BinaryPrimitives.ReadUInt16LittleEndian(chunk[14..]);
        if (format == ExtensibleFormat && chunk.Length >= 26)
        {
            // the sub-format GUID starts with the plain format code
            format = BinaryPrimitives.ReadUInt16LittleEndian(chunk[24..]);
        }

        if (format != PcmFormat || bits != 16)
        {
            throw new InvalidDataException($"only 16-bit PCM is supported (format {format}, {bits} bits)");
        }

        if (channels is not (1 or 2))
        {
            throw new InvalidDataException($"only mono or stereo is supported ({channels} channels)");
        }

        // The rate is read as signed, so a stored value above the int range arrives negative and
        // is refused here too.
        if (sampleRate <= 0)
        {
            throw new InvalidDataException($"bad sample rate {sampleRate}");
        }

        return (channels, sampleRate);
    }

    /// <summary>
    /// The length test comes first so that a short file gives false where Slice would throw.
    /// </summary>
    private static bool IsTag(ReadOnlySpan<byte> file, int at, ReadOnlySpan<byte> tag) =>
        file.Length >= at + 4 && file.Slice(at, 4).SequenceEqual(tag);

    private static string TagAt(ReadOnlySpan<byte> file, int at) => Encoding.ASCII.GetString(file.Slice(at, 4));
}
