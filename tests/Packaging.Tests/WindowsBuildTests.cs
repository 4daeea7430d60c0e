/*
 * Opens the Windows zip from the shared fixture and reads it without running anything. One test
 * goes by entry names and the start text; the other unpacks the program into memory and searches
 * its bytes for the icon images, the version numbers and the game's name. The skip checks come
 * before builds.WindowsZip, whose first use runs the packaging script.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using CritterCurls.ArtGen.AppIcon;

namespace CritterCurls.Packaging.Tests;

/// <summary>The Windows zip cannot be run here, but what Explorer shows of its program can be read from its bytes.</summary>
[Collection(ShippedBuildsCollection.Name)]
public sealed class WindowsBuildTests(ShippedBuilds builds)
{
    /// <summary>
    /// Zip entry names use forward slashes on every system, so this prefix is joined with + and not
    /// with Path.Combine.
    /// </summary>
    private const string Folder = "Critter Curls/";

    [SkippableFact]
    public void TheZipHoldsTheProgramWithItsAssetsAndTheHowToStartText()
    {
        Skip.IfNot(Tool.IsOnPath("zip"), "zip is not installed: the Windows zip cannot be made");
        using var zip = ZipFile.OpenRead(builds.WindowsZip);
        var names = zip.Entries.Select(e => e.FullName).ToHashSet();

        Assert.All(new[] { "CritterCurls.exe", "CritterCurls.dll", "assets/Fonts/Comfortaa-Bold.ttf", "assets/Resources/sprites.json", "SDL2.dll" },
            file => Assert.Contains(Folder + file, names));
        // An entry is refused if it lies outside the one top folder or is a debug symbol file.
        Assert.DoesNotContain(names, name => !name.StartsWith(Folder, StringComparison.Ordinal) || name.EndsWith(".pdb", StringComparison.Ordinal));
        using var reader = new StreamReader(zip.GetEntry(Folder + "HOW-TO-START.txt")!.Open());
        var text = reader.ReadToEnd();
        Assert.StartsWith($"Critter Curls {Repository.Version}\r\n", text);
        Assert.Contains("double-click CritterCurls.exe", text);
    }

    [SkippableFact]
    public void TheProgramCarriesTheIconAtEverySizeAndTheVersion()
    {
        Skip.IfNot(Tool.IsOnPath("zip"), "zip is not installed: the Windows zip cannot be made");
        using var zip = ZipFile.OpenRead(builds.WindowsZip);
        using var exe = new MemoryStream();
        using (var entry = zip.GetEntry(Folder + "CritterCurls.exe")!.Open())
        {
            entry.CopyTo(exe);
        }

        var program = exe.ToArray();
        var ico = File.ReadAllBytes(Repository.PathOf("packaging", "icons", AppIconFiles.IcoFile));
        // The program keeps each image as a resource of its own, without the .ico directory, so
        // the images are searched for one by one and not as a whole file.
        for (var i = 0; i < BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)); i++)
        {
            var entry = ico.AsSpan(6 + 16 * i);
            var image = ico.AsSpan(BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            Assert.True(program.AsSpan().IndexOf(image) >= 0, $"the program lacks the icon's image {i}");
        }

        // the fixed part of the version resource: its signature, its layout version, then the file version's four parts
        var version = Version.Parse(Repository.Version);
        var fixedInfo = program.AsSpan().IndexOf((byte[])[0xBD, 0x04, 0xEF, 0xFE]);
        Assert.True(fixedInfo >= 0, "the program has no version resource");
        // Each number packs two parts, the first in the high 16 bits. Version 1.2.3 gives
        // 0x00010002 and 0x00030000: its Revision is -1 because it is absent, and Max turns that
        // into 0.
        Assert.Equal(
            ((uint)(version.Major << 16 | version.Minor), (uint)(Math.Max(0, version.Build) << 16 | Math.Max(0, version.Revision))),
            (BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(fixedInfo + 8)), BinaryPrimitives.ReadUInt32LittleEndian(program.AsSpan(fixedInfo + 12))));
        // Version resource strings are UTF-16 and end in a zero; including it refuses a longer
        // name that merely starts the same.
        Assert.True(program.AsSpan().IndexOf(Encoding.Unicode.GetBytes("Critter Curls\0")) >= 0, "the program's details do not name the game");
    }
}
