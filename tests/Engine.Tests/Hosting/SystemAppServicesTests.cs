using System.Diagnostics;
using System.Globalization;
using CritterCurls.Engine;

namespace CritterCurls.Engine.Tests.Hosting;

public sealed class SystemAppServicesTests
{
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
        var services = new SystemAppServices(log, () => { }, "id", _ => throw new InvalidOperationException("no opener"));

        services.OpenUrl("https://example.org");

        Assert.Contains("no opener", Assert.Single(log.Warnings));
    }

    [Fact]
    public void QuitGoesToTheHostsCallback()
    {
        var quit = new QuitSignal();
        var services = new SystemAppServices(new MemoryLog(), quit.Request);

        services.Quit();

        Assert.True(quit.IsRequested);
        Assert.Equal(SystemAppServices.DefaultPackageId, services.PackageId);
    }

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
        return (new SystemAppServices(log, () => { }, SystemAppServices.DefaultPackageId, launched.Add), launched, log);
    }
}
