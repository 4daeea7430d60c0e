/*
 * Checks the desktop services a game asks for: opening addresses, quitting, and the name of the
 * system language. Opening goes through a launcher delegate that receives the prepared
 * ProcessStartInfo, so tests can collect it, throw, or run a script in the opener's place. Make
 * supplies the collecting kind together with a MemoryLog, and most address tests compare what was
 * launched with what was logged. A refused or failed address is expected to end as a warning, not
 * an exception.
 */
using System.Diagnostics;
using System.Globalization;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Services;

namespace CritterCurls.Engine.Tests.Hosting;

public sealed class SystemAppServicesTests
{
    /// <summary>
    /// The address travels as a single entry of the argument list with no shell between, so the
    /// &amp; in a query does not split it. A space is escaped to %20 first.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/salon?a=1&b=2", "https://example.org/salon?a=1&b=2")]
    [InlineData("http://example.org/a b", "http://example.org/a%20b")]
    public void WebAddressesGoToTheOpenerAsOneArgument(string address, string passed)
    {
        var (services, launched, log) = Make();

        services.OpenUrl(address);

        var start = Assert.Single(launched);
        Assert.False(start.UseShellExecute);
        Assert.Equal(SystemAppServices.OpenerFor(services.Platform), start.FileName);
        Assert.Equal(new[] { passed }, start.ArgumentList);
        Assert.Empty(log.Warnings);
    }

    /// <summary>
    /// Only http and https get through. The rows hold other schemes and text that is no absolute
    /// address, and nothing may be launched for them.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("market://details?id=com.crittercurls.salon")]
    [InlineData("example.org; rm -rf ~")]
    [InlineData("")]
    public void OtherAddressesAreRefusedWithOneWarning(string address)
    {
        var (services, launched, log) = Make();

        services.OpenUrl(address);

        Assert.Empty(launched);
        Assert.Single(log.Warnings);
    }

    [Fact]
    public void AFailingOpenerIsAWarningNotACrash()
    {
        var log = new MemoryLog();
        // The launcher throws as a missing opener would, and the exception's message has to reach
        // the warning.
        var services = new SystemAppServices(log, () => { }, "id", _ => throw new InvalidOperationException("no opener"));

        services.OpenUrl("https://example.org");

        Assert.Contains("no opener", Assert.Single(log.Warnings));
    }

    [Fact]
    public void TheOpenerStartsWithoutTheAdsAccountAndToken()
    {
        var folder = Directory.CreateTempSubdirectory("crittercurls-opener-").FullName;
        var opener = Path.Combine(folder, "opener.sh");
        var seen = Path.Combine(folder, "environment.txt");
        // Writes the environment the script was started with to a file, which the test reads back.
        File.WriteAllText(opener, $"#!/bin/sh\nenv > '{seen}'\n");
        // Set on the test process itself, because a child process inherits its parent's variables
        // unless the start information removes them.
        Environment.SetEnvironmentVariable("CRITTERCURLS_TARVIK_TOKEN", "tok-opener-secret");
        Environment.SetEnvironmentVariable("CRITTERCURLS_TARVIK_ACCOUNT", "acct-opener-secret");
        // This one must survive. Without it, an opener started with an empty environment would
        // pass the two checks for absence.
        Environment.SetEnvironmentVariable("CRITTERCURLS_OPENER_PROBE", "kept");
        try
        {
            // the stand-in opener runs as the real one would, with the environment the services gave it
            var services = new SystemAppServices(new MemoryLog(), () => { }, "id", start =>
            {
                // The script becomes the shell's first argument and the address moves behind it.
                // The environment in the start information is left as the services prepared it.
                start.ArgumentList.Insert(0, opener);
                start.FileName = "/bin/sh";
                using var process = Process.Start(start)!;
                // The file must be complete before it is read and before the folder is deleted.
                process.WaitForExit();
            });

            services.OpenUrl("https://example.org");

            var environment = File.ReadAllText(seen);
            Assert.Contains("CRITTERCURLS_OPENER_PROBE=kept", environment);
            Assert.DoesNotContain("opener-secret", environment);
            // The check above looks for the values under any name; this one looks for the names
            // with any value.
            Assert.DoesNotContain("CRITTERCURLS_TARVIK_", environment);
        }
        finally
        {
            // Variables belong to the whole process, so null removes them again even when an
            // assertion failed, and no other test sees them.
            Environment.SetEnvironmentVariable("CRITTERCURLS_TARVIK_TOKEN", null);
            Environment.SetEnvironmentVariable("CRITTERCURLS_TARVIK_ACCOUNT", null);
            Environment.SetEnvironmentVariable("CRITTERCURLS_OPENER_PROBE", null);
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void WithoutLaunchingAnAddressIsOnlyLogged()
    {
        var log = new MemoryLog();
        var services = SystemAppServices.WithoutLaunching(log, () => { });

        services.OpenUrl("https://example.org/site");

        // The whole log is compared, so a further entry of any level would fail the test.
        Assert.Equal(new[] { "would open https://example.org/site" }, log.Entries.Select(e => e.Message));
    }

    [Fact]
    public void QuitGoesToTheHostsCallback()
    {
        var quit = new QuitSignal();
        // No package id is given here, which is why the default is expected below.
        var services = new SystemAppServices(new MemoryLog(), quit.Request);

        services.Quit();

        Assert.True(quit.IsRequested);
        Assert.Equal(SystemAppServices.DefaultPackageId, services.PackageId);
    }

    /// <summary>
    /// The region is dropped before the name is taken: de-AT becomes de, which is German, and not
    /// "German (Austria)".
    /// </summary>
    [Theory]
    [InlineData("de-AT", "German")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("en", "English")]
    [InlineData("", "English")]
    public void SystemLanguageIsTheNeutralCulturesEnglishName(string culture, string language) =>
        Assert.Equal(language, SystemAppServices.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    private static (SystemAppServices, List<ProcessStartInfo>, MemoryLog) Make()
    {
        var launched = new List<ProcessStartInfo>();
        var log = new MemoryLog();
        // Adding to the list is the whole launcher, so no process starts.
        return (new SystemAppServices(log, () => { }, SystemAppServices.DefaultPackageId, launched.Add), launched, log);
    }
}
