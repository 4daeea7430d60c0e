/*
 * Checks how WAV files become clips, from raw bytes up to loading through the engine. WavFile
 * builds the bytes in memory; one test hands them straight to the reader, and the others write
 * them below a temporary root that a loader or an engine harness is pointed at. Between them the
 * tests cover the decoded samples, the files that must be refused, the split between clips held in
 * memory and clips left in their file, and the names clips are loaded by.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Testing;

namespace CritterCurls.Engine.Tests.Audio;

public class AudioClipLoaderTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case gets its own
    /// empty root and Dispose removes it afterwards.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("clips-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void ReadsMonoAndStereoPcmPastOtherChunks()
    {
        // an odd-sized chunk before the data must be skipped with its pad byte
        var mono = AudioClipLoader.Read("m", WavFile.Pcm16(8000, 1, new short[] { 1, -2, 32767, -32768 }, WavFile.Chunk("LIST", new byte[] { 1, 2, 3 })));
        // Six interleaved samples in two channels make three frames, which is why FrameCount is 3
        // and not 6.
        var stereo = AudioClipLoader.Read("s", WavFile.Pcm16(44100, 2, new short[] { 10, 20, 30, 40, 50, 60 }));

        // Length is frames over rate: 4 / 8000 = 0.0005 seconds.
        Assert.Equal((8000, 1, 4, 0.0005), (mono.SampleRate, mono.Channels, mono.FrameCount, mono.Length));
        Assert.Equal(new short[] { 1, -2, 32767, -32768 }, mono.Samples.ToArray());
        Assert.Equal((2, 3), (stereo.Channels, stereo.FrameCount));
        Assert.Equal(new short[] { 10, 20, 30, 40, 50, 60 }, stereo.Samples.ToArray());
    }

    public static TheoryData<string, byte[]> BrokenFiles => new()
    {
        { "not a wav", "hello, this is text"u8.ToArray() },
        { "8-bit", WavFile.Build(WavFile.Format(1, 1, 8000, 8), WavFile.Chunk("data", new byte[4])) },
        { "float", WavFile.Build(WavFile.Format(3, 1, 8000, 32), WavFile.Chunk("data", new byte[8])) },
        { "three channels", WavFile.Build(WavFile.Format(1, 3, 8000, 16), WavFile.Chunk("data", new byte[12])) },
        { "data past the end", WavFile.Build(WavFile.Format(1, 1, 8000, 16), WavFile.Chunk("data", new byte[4], declaredSize: 4000)) },
        { "long data past the end", WavFile.Build(WavFile.Format(1, 1, 8000, 16), WavFile.Chunk("data", new byte[4], declaredSize: 2 * AudioClipLoader.StreamedFromBytes)) },
        { "no data", WavFile.Build(WavFile.Format(1, 1, 8000, 16)) },
        { "data before format", WavFile.Build(WavFile.Chunk("data", new byte[4]), WavFile.Format(1, 1, 8000, 16)) },
    };

    /// <summary>
    /// Each row must fail by giving null, not by throwing. The second load of the same path must
    /// give null again without a second warning, because the warnings are counted after both loads.
    /// The row with the longer declared size covers clips big enough to be streamed: their samples
    /// are not read up front, so the declared size has to be checked against the file itself.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenFileGivesNullAndOneWarningNamingThePath(string what, byte[] file)
    {
        Directory.CreateDirectory(Path.Combine(_root, "Saund"));
        File.WriteAllBytes(Path.Combine(_root, "Saund", "Bad.wav"), file);
        var harness = new EngineHarness(_root);

        Assert.True(harness.Engine.Resources.Load<AudioClip>("Saund/Bad") is null, what);
        Assert.Null(harness.Engine.Resources.Load<AudioClip>("Saund/Bad"));
        var warning = Assert.Single(harness.Log.Warnings);
        Assert.Contains("Saund/Bad", warning);
    }

    [Fact]
    public void ALongClipStaysInItsFileAndNamesWhereItsSamplesLie()
    {
        // The threshold counts bytes but is used here as a number of samples, so at two bytes each
        // the data is twice as long as it. The cast wraps beyond 32767, which still gives varied
        // values to compare.
        var samples = Enumerable.Range(0, AudioClipLoader.StreamedFromBytes).Select(i => (short)i).ToArray();
        var file = Path.Combine(_root, "Music.wav");
        // The odd-sized chunk moves the samples away from their usual place, so an offset that
        // assumed a plain header would point at the wrong bytes.
        File.WriteAllBytes(file, WavFile.Pcm16(44100, 2, samples, WavFile.Chunk("LIST", new byte[] { 1, 2, 3 })));

        var clip = new AudioClipLoader(_root).Load(file)!;

        var where = clip.File!.Value;
        // A streamed clip still knows its frame count, half the samples in stereo, while its
        // Samples stay empty.
        Assert.Equal((samples.Length / 2, 0), (clip.FrameCount, clip.Samples.Length));
        Assert.Equal(WavFile.Bytes(samples), File.ReadAllBytes(file).AsSpan((int)where.Offset, (int)where.Length).ToArray());

        // a short one is held in memory
        var beep = Path.Combine(_root, "Beep.wav");
        File.WriteAllBytes(beep, WavFile.Pcm16(8000, 1, new short[100]));
        Assert.Null(new AudioClipLoader(_root).Load(beep)!.File);
    }

    [Fact]
    public void TheEngineLoadsClipsByPathWithoutExtension()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Saund", "UI"));
        // 22050 mono frames at 22050 Hz last exactly the 1.0 second expected below.
        File.WriteAllBytes(Path.Combine(_root, "Saund", "UI", "Beep.wav"), WavFile.Pcm16(22050, 1, new short[22050]));
        var harness = new EngineHarness(_root);

        var clip = harness.Engine.Resources.Load<AudioClip>("Saund/UI/Beep");

        Assert.Equal(("Saund/UI/Beep", 1.0), (clip!.Name, clip.Length));
        Assert.Empty(harness.Log.Warnings);
    }
}
