/*
 * Checks which WAV data the sound tool's reader refuses and how its command line becomes options
 * or an error. The WAV cases encode a small clip in memory and then damage the bytes, so they need
 * no sample files and depend on the encoder's header layout. The argument cases call the parser
 * directly, without running the generator.
 */
using CritterCurls.SoundGen;
using CritterCurls.SoundGen.Wav;

namespace CritterCurls.Assets.Tests;

public sealed class SoundToolTests
{
    /// <summary>
    /// Each case breaks one field only: the first the sample size, the second the channel count.
    /// </summary>
    [Theory]
    [InlineData(1, 8, "expected PCM mono 16-bit")]
    [InlineData(2, 16, "expected PCM mono 16-bit")]
    public void TheWavReaderRefusesFormatsTheGameDoesNotShip(short channels, short bits, string message)
    {
        var bytes = WavFile.Encode(new WavClip(44100, [1, -1, 2]));
        // In the 44-byte WAV header the channel count is at byte 22 and the bits per sample at
        // byte 34, both two bytes long.
        BitConverter.GetBytes(channels).CopyTo(bytes, 22);
        BitConverter.GetBytes(bits).CopyTo(bytes, 34);

        Assert.StartsWith(message, Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes)).Message);
    }

    [Fact]
    public void TheWavReaderRefusesATruncatedFileAndReadsBackWhatWasWritten()
    {
        // Includes both ends of the 16-bit range, where a sign or scaling slip would show.
        var clip = new WavClip(22050, [0, short.MaxValue, short.MinValue, -5]);
        var bytes = WavFile.Encode(clip);

        Assert.Equal(clip.Samples, WavFile.Decode(bytes).Samples);
        Assert.Equal(22050, WavFile.Decode(bytes).SampleRate);
        // Two bytes are one sample, so the header now promises more data than is left.
        Assert.Throws<InvalidDataException>(() => WavFile.Decode(bytes.AsSpan(0, bytes.Length - 2)));
    }

    [Theory]
    [InlineData(new[] { "--out", "x", "--only", "Saund/UI" }, "x", "Saund/UI", null)]
    [InlineData(new string[0], "default", null, null)]
    [InlineData(new[] { "--only" }, null, null, "unexpected argument '--only'")]
    [InlineData(new[] { "--loud", "yes" }, null, null, "unexpected argument '--loud'")]
    public void TheCommandLineTakesAnOutputFolderAndAPathPrefix(string[] args, string? output, string? only, string? error)
    {
        // A failed parse gives null options, so the null-conditional reads below let one set of
        // assertions serve good and bad arguments.
        var (options, message) = GeneratorOptions.Parse(args, "default");

        Assert.Equal(output, options?.OutputRoot);
        Assert.Equal(only, options?.OnlyPrefix);
        if (error is null)
        {
            Assert.Null(message);
        }
        else
        {
            Assert.StartsWith(error, message);
        }
    }
}
