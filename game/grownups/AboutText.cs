/*
 * Builds the about text afresh on each call from the assembly's version, the translated texts and
 * the fixed licence list.
 */
using System.Reflection;
using CritterCurls.Overlays.Texts;

namespace CritterCurls.Game.Grownups;

/// <summary>What the corner's about box says: the game's version and the licences of what ships with it.</summary>
internal static class AboutText
{
    private static readonly string[] Licences =
    [
        "Comfortaa font: SIL Open Font License 1.1",
        "MonoGame: Microsoft Public License",
        "Aether.Physics2D: Microsoft Public License",
        "FontStashSharp: zlib License",
        "StbImageSharp: MIT or Unlicense",
        "Mono.Unix: MIT License",
        "Microsoft.Data.Sqlite and SQLite: MIT, public domain",
        "SQLitePCLRaw: Apache License 2.0",
    ];

    /// <summary>
    /// Drops the build suffix after a plus sign, so "1.2.0+abc" shows as "1.2.0"; an assembly
    /// without the attribute gives "unknown" because the null skips the whole chain.
    /// </summary>
    public static string Version =>
        typeof(AboutText).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "unknown";

    public static string Body() =>
        string.Format(GrownUpTexts.Culture, GrownUpTexts.Version, Version) + "\n" + GrownUpTexts.AboutMakers + "\n\n" + string.Join('\n', Licences);
}
