/*
 * Proves that sound reaches the device by having OpenAL write its mix to a file and measuring how
 * loud that is. The test writes an OpenAL configuration, starts the probe with it through
 * RunProbe, then reads the samples back and checks their number and RMS. The second case has the
 * probe stream the tone from a file and loop it, and looks at a stretch that only looping can
 * fill. The helpers find the probe, the dotnet host and an OpenAL library.
 */
using System.Diagnostics;
using CritterCurls.Desktop.Tests.App;
using System.Runtime.InteropServices;

namespace CritterCurls.Desktop.Tests.Audio;

/// <summary>
/// Hears the MonoGame backend: the probe plays a tone in a process of its own whose OpenAL writes the mix into a
/// WAV file (OpenAL reads its configuration when the library loads, so the test process cannot set it for itself).
/// </summary>
public class DeviceMixTests : IDisposable
{
    private const string ProbeName = "CritterCurls.AudioProbe";
    private readonly DirectoryInfo _work = Directory.CreateTempSubdirectory("audio-mix-");

    public void Dispose() => _work.Delete(recursive: true);

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClipPlayedThroughTheBackendIsInTheDevicesMix(bool streamedAndLooped)
    {
        var probe = ProbePath();
        // A probe that was not built fails the test, while a machine without OpenAL only skips it.
        Assert.True(File.Exists(probe), $"the audio probe is not built at {probe}");
        Skip.IfNot(HasOpenAl(Path.GetDirectoryName(probe)!), "no OpenAL library: neither MonoGame's bundled one nor the system's libopenal.so.1");

        var mix = Path.Combine(_work.FullName, "mix.wav");
        var config = Path.Combine(_work.FullName, "alsoft.conf");
        // The format is fixed here because the checks below count on it: with one channel at 44100
        // Hz, 44100 samples are one second.
        File.WriteAllText(config, $"""
            [general]
            drivers = wave
            channels = mono
            sample-type = int16
            frequency = 44100

            [wave]
            file = {mix}
            """);

        // A null file name asks for the plain half-second tone. A name makes the probe write the
        // short tone there and stream it.
        var (exitCode, output) = RunProbe(probe, config, streamedAndLooped ? Path.Combine(_work.FullName, "tone.wav") : null);

        Assert.True(exitCode == 0, $"the probe ended with {exitCode}:\n{output}");
        Assert.True(File.Exists(mix), $"OpenAL wrote no mix:\n{output}");
        var samples = MixFile.Samples(File.ReadAllBytes(mix));
        // A quarter of a second is asked for, half of what the unlooped tone lasts.
        Assert.True(samples.Length >= 44100 / 4, $"only {samples.Length} samples were mixed");
        // the tone's RMS is about 11000; silence is 0
        var rms = MixFile.Rms(samples);
        Assert.True(rms > 1000d, $"the mix is nearly silent (RMS {rms:0})");
        if (streamedAndLooped)
        {
            // the streamed tone lasts a fifth of a second: it sounds on from half a second only by looping
            Assert.True(samples.Length >= 44100 * 8 / 10, $"only {samples.Length} samples were mixed");
            // Takes 13,230 samples from 22,050 on, which is 0.5 s to 0.8 s. It ends at sample
            // 35,280, just the length checked above, so the slice cannot run past the end.
            var later = MixFile.Rms(samples.AsSpan(44100 / 2, 44100 * 3 / 10).ToArray());
            Assert.True(later > 1000d, $"the streamed clip did not loop (RMS {later:0} after its end)");
        }
    }

    private static (int ExitCode, string Output) RunProbe(string probe, string config, string? streamedFile)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(probe);
        if (streamedFile is not null)
        {
            start.ArgumentList.Add("--streamed");
            start.ArgumentList.Add(streamedFile);
        }

        start.Environment["ALSOFT_CONF"] = config;
        // A value inherited from the test's environment would take precedence over the drivers
        // line of the configuration, and no file would be written.
        start.Environment.Remove("ALSOFT_DRIVERS");

        using var process = Process.Start(start)!;
        // Both streams are read while the probe runs. If one were left until after the wait, a
        // full pipe could block the probe and the wait would last until the guard.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(AppProcess.HangGuard))
        {
            // A probe that hangs is reported as exit code -1, so the test fails on its own
            // assertion with this text as the output.
            process.Kill(entireProcessTree: true);
            return (-1, $"the probe did not end within {AppProcess.HangGuard}");
        }

        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    private static string ProbePath()
    {
        // bin/<configuration>/<framework> of this project, mirrored in the probe's
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        var framework = here.Name;
        var configuration = here.Parent!.Name;
        // From tests/Desktop.Tests/bin/Debug/net10.0 the four parents are Debug, bin,
        // Desktop.Tests and tests.
        var tests = here.Parent!.Parent!.Parent!.Parent!.FullName;
        return Path.Combine(tests, "AudioProbe", "bin", configuration, framework, ProbeName + ".dll");
    }

    private static bool HasOpenAl(string probeFolder)
    {
        // The runtime identifier may name a distribution where the package's folder is called
        // linux-x64, so that folder is tried as well.
        var bundled = Path.Combine(probeFolder, "runtimes", RuntimeInformation.RuntimeIdentifier, "native", "libopenal.so");
        if (File.Exists(bundled) || File.Exists(Path.Combine(probeFolder, "runtimes", "linux-x64", "native", "libopenal.so")))
        {
            return true;
        }

        if (!NativeLibrary.TryLoad("libopenal.so.1", out var handle))
        {
            return false;
        }

        // The library was loaded only to learn whether it is there, so its handle is given back at
        // once.
        NativeLibrary.Free(handle);
        return true;
    }

    /// <summary>
    /// The dotnet command sets this variable to its own path, which keeps the probe on the same
    /// host as the tests. Unset or empty, the dotnet on the PATH is used.
    /// </summary>
    private static string DotnetHost() =>
        Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
}
