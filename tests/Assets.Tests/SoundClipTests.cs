/*
 * Checks the committed WAV clips against what the game needs: the list of paths and its order,
 * format, peak, length, clean loops and even loudness. GamePaths is the hand-written reference; it
 * feeds the theories and is compared with the generator's catalogue. Most tests read a clip
 * through Load and measure its samples, while the last one generates clips again in a temporary
 * folder and compares bytes.
 */
using CritterCurls.Engine.Audio;
using CritterCurls.SoundGen.Catalogue;
using CritterCurls.SoundGen.Mixing;
using CritterCurls.SoundGen.Wav;
using CritterCurls.SoundGen;

namespace CritterCurls.Assets.Tests;

public sealed class SoundClipTests
{
    private static readonly string ResourceRoot = GeneratorOptions.DefaultOutputRoot(AppContext.BaseDirectory);

    /// <summary>The resource paths the game loads, in its index order: music, 15 interface, 8 working, 11 voices; then the logo's jingle, the bedtime chime and the goodbye lullaby.</summary>
    public static readonly string[] GamePaths =
    [
        "Saund/BG",
        "Saund/UI/ButtonClick", "Saund/UI/Scroll", "Saund/UI/ShampooClick", "Saund/UI/InstrumentClik", "Saund/UI/ScissorClick",
        "Saund/UI/HairGrowClick", "Saund/UI/SprayClick", "Saund/UI/Decor_0", "Saund/UI/Decor_1", "Saund/UI/Decor_2",
        "Saund/UI/Decor_3", "Saund/UI/Decor_4", "Saund/UI/Photo", "Saund/UI/ResaultCamera", "Saund/UI/IconMuve",
        "Saund/WorkInstrument/Buble", "Saund/WorkInstrument/Shower", "Saund/WorkInstrument/Towel", "Saund/WorkInstrument/Hairdryer",
        "Saund/WorkInstrument/Combo", "Saund/WorkInstrument/Scissors", "Saund/WorkInstrument/Spray", "Saund/WorkInstrument/Curl",
        .. Enumerable.Range(0, 11).Select(i => $"Saund/Player/Emotion_{i}"),
        "Saund/Logo/Jingle", "Saund/UI/Bedtime", "Saund/Goodbye/Lullaby",
    ];

    public static TheoryData<string> Paths() => new(GamePaths);

    /// <summary>
    /// The music and the eight working sounds, nine paths in all.
    /// </summary>
    public static TheoryData<string> LoopingPaths() => new(GamePaths.Where(p => p == "Saund/BG" || p.StartsWith("Saund/WorkInstrument/", StringComparison.Ordinal)));

    [Fact]
    public void TheGeneratorWritesExactlyTheGamesPathsInIndexOrder() =>
        Assert.Equal(GamePaths, SoundCatalogue.All.Select(r => r.Path));

    [Theory]
    [MemberData(nameof(Paths))]
    public void EveryClipIsCommittedAsMonoPcmTheGameCanLoadUnderMinusOneDecibel(string path)
    {
        var clip = Load(path);
        // The same file goes through the engine's own loader too, so the generator's reader and
        // the game must agree on channels and length.
        var loaded = AudioClipLoader.Read(path, File.ReadAllBytes(Path.Combine(ResourceRoot, path + ".wav")));
        // Widened to int first, because Math.Abs on a short throws for -32768.
        var peak = clip.Samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;

        Assert.True(clip.SampleRate == 44100, $"{path}: {clip.SampleRate} Hz");
        Assert.True(clip.Samples.Length > 0);
        Assert.Equal((1, clip.Samples.Length), (loaded.Channels, loaded.FrameCount));
        // A peak of -1 dB is about 0.891 of full scale, so no sample may go beyond roughly 29200
        // of 32767.
        Assert.True(20 * Math.Log10(peak) <= -1.0, $"{path}: peak {20 * Math.Log10(peak):F2} dBFS");
    }

    [Theory]
    [MemberData(nameof(Paths))]
    public void ClipsLastAsLongAsTheirJobNeeds(string path)
    {
        var seconds = Load(path).Seconds;
        // Arms are tried from the top, so exact names come before the patterns. Both spellings,
        // "Click" and "Clik", occur in the paths, and missing one would let that clip fall through
        // to the wider last range.
        var (min, max) = path switch
        {
            "Saund/BG" => (60.0, 90.0),
            "Saund/Goodbye/Lullaby" => (8.0, 30.0),
            _ when path.StartsWith("Saund/WorkInstrument/", StringComparison.Ordinal) => (1.0, 3.0),
            _ when path.EndsWith("Click", StringComparison.Ordinal) || path.EndsWith("Clik", StringComparison.Ordinal) => (0.03, 0.3),
            _ => (0.1, 2.0),
        };
        // InRange includes both ends; taking off 1e-9 shuts out the maximum itself, so music of
        // exactly 90 seconds fails.
        Assert.InRange(seconds, min, max - 1e-9);
    }

    [Theory]
    [MemberData(nameof(LoopingPaths))]
    public void LoopsJoinTheirEndToTheirStartWithoutAJump(string path)
    {
        var samples = Load(path).Samples;
        // The step a looping player makes from the last sample back to the first.
        var seam = Math.Abs(samples[0] - samples[^1]);
        // The 64 steps at each end show how fast the wave moves there anyway; a clip needs at
        // least 65 samples for this.
        var neighbourSteps = Enumerable.Range(1, 64)
            .SelectMany(i => new[] { Math.Abs(samples[i] - samples[i - 1]), Math.Abs(samples[^i] - samples[^(i + 1)]) });

        // The seam may be somewhat larger than its neighbours: with a largest step of 100 it may
        // reach 158. The added 8 leaves room where the ends are almost still.
        Assert.True(seam <= 1.5 * neighbourSteps.Max() + 8, $"{path}: seam step {seam}, largest nearby step {neighbourSteps.Max()}");
        // A player that restarts the clip instead of looping it meets its ends as well.
        Assert.True(Math.Abs((int)samples[0]) + Math.Abs((int)samples[^1]) <= short.MaxValue / 100, $"{path}: ends at {samples[0]} and {samples[^1]}");
    }

    /// <summary>The shaker, the bells and the whistle keep their air: there is real energy above 11 kHz in the tune.</summary>
    [Fact]
    public void TheMusicIsBrightAbove11Kilohertz()
    {
        var clip = Load("Saund/BG");
        var samples = clip.Samples.Select(s => s / (double)short.MaxValue).ToArray();
        var highs = CritterCurls.SoundGen.Dsp.Biquad.HighPass(11000, 0.7, clip.SampleRate);
        // Filtering twice makes the cut steeper, so less of the sound below 11 kHz leaks into the
        // measurement.
        var air = highs.ProcessAll(CritterCurls.SoundGen.Dsp.Biquad.HighPass(11000, 0.7, clip.SampleRate).ProcessAll(samples));

        var ratio = 20 * Math.Log10(Rms(air) / Rms(samples));

        // -40 dB means the filtered signal must keep more than a hundredth of the whole tune's RMS
        // level.
        Assert.True(ratio > -40, $"above 11 kHz the music is {ratio:F1} dB under its whole level");
    }

    [Fact]
    public void EachKindOfClipIsEvenlyLoudAndTheMusicSitsUnderTheEffects()
    {
        var levels = SoundCatalogue.All
            .Select(r => (r.Category, Db: 20 * Math.Log10(Mastering.GatedRms(Load(r.Path).Samples, r.SampleRate))))
            .ToList();

        foreach (var group in levels.GroupBy(l => l.Category))
        {
            // Each category is held only to itself: clips at -18 and -20 dB pass together, -17.9
            // and -20 do not.
            var spread = group.Max(l => l.Db) - group.Min(l => l.Db);
            Assert.True(spread <= 2.0, $"{group.Key}: loudness spread {spread:F2} dB");
        }
        // This is a mean of decibel values, not of signal power, and so is the interface level it
        // is compared with.
        var music = levels.Where(l => l.Category == ClipCategory.Music).Average(l => l.Db);
        Assert.True(music < levels.Where(l => l.Category == ClipCategory.Interface).Average(l => l.Db));
    }

    [Theory]
    [InlineData("Saund/UI/ButtonClick")]
    [InlineData("Saund/WorkInstrument/Towel")]
    [InlineData("Saund/Player/Emotion_5")]
    public void RegeneratingAClipGivesTheCommittedBytes(string path)
    {
        var temp = Directory.CreateTempSubdirectory("soundgen");
        try
        {
            var written = SoundGenerator.Generate(temp.FullName, path);

            // Assert.Single also demands that the path selected exactly one clip.
            Assert.Equal(File.ReadAllBytes(Path.Combine(ResourceRoot, path + ".wav")), File.ReadAllBytes(Assert.Single(written)));
        }
        finally
        {
            temp.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The root of the mean square: samples 3 and 4 give the root of 12.5, about 3.54. An empty
    /// array gives NaN.
    /// </summary>
    private static double Rms(double[] samples) => Math.Sqrt(samples.Sum(s => s * s) / samples.Length);

    private static WavClip Load(string path) => WavFile.Read(Path.Combine(ResourceRoot, path + ".wav"));
}
