namespace CritterCurls.Packaging.Tests;

/// <summary>
/// The builds a parent gets, made once for all the tests that look at them, in a temporary folder: the self-contained
/// linux-x64 publish, the .deb the packaging script makes of it, and the Windows zip. One collection, so that no two
/// publishes build the same projects at once.
/// </summary>
public sealed class ShippedBuilds : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("shipped-");
    private readonly Lazy<string> _linux;
    private readonly Lazy<string> _deb;
    private readonly Lazy<string> _windowsZip;

    public ShippedBuilds()
    {
        _linux = new Lazy<string>(() =>
        {
            var into = Path.Combine(_folder.FullName, "linux-x64");
            Tool.Succeed("dotnet", "publish", Repository.PathOf("app"), "-c", "Release", "-r", "linux-x64", "--self-contained", "-o", into);
            return into;
        });
        _deb = new Lazy<string>(() =>
            Tool.Succeed(Repository.PathOf("packaging", "build-deb.sh"), "--publish", LinuxPublish, "--out", _folder.FullName).Output.Trim());
        _windowsZip = new Lazy<string>(() =>
            Tool.Succeed(Repository.PathOf("packaging", "build-windows-zip.sh"), "--out", _folder.FullName).Output.Trim());
    }

    /// <summary>The folder of the published linux-x64 build.</summary>
    public string LinuxPublish => _linux.Value;

    /// <summary>The Debian package's file.</summary>
    public string Deb => _deb.Value;

    /// <summary>The Windows zip's file.</summary>
    public string WindowsZip => _windowsZip.Value;

    public string Scratch(string name) => Directory.CreateDirectory(Path.Combine(_folder.FullName, name)).FullName;

    public void Dispose() => _folder.Delete(recursive: true);
}

[CollectionDefinition(Name)]
public sealed class ShippedBuildsCollection : ICollectionFixture<ShippedBuilds>
{
    public const string Name = "shipped builds";
}
