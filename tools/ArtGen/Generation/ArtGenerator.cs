using System.Text;

namespace CritterCurls.ArtGen;

/// <summary>
/// Writes the catalogue: each picture under the path prefix as OUT/&lt;path&gt;.png, each data file under it, sprites.json
/// for every picture (whatever the prefix), and optionally a contact sheet of the pictures drawn.
/// </summary>
public static class ArtGenerator
{
    public static int Run(ArtCatalog catalog, GeneratorOptions options, TextWriter log)
    {
        var chosen = catalog.Pictures.Where(e => e.Picture.Path.StartsWith(options.PathPrefix, StringComparison.Ordinal)).ToList();
        var sheet = options.PreviewFile is null ? null : new List<(string, byte[])>();
        foreach (var entry in chosen)
        {
            using var bitmap = PictureRenderer.Render(entry.Picture);
            var png = PictureRenderer.EncodePng(bitmap);
            WriteFile(options.OutputDirectory, entry.Picture.Path + ".png", png);
            sheet?.Add((entry.Picture.Path, png));
        }

        var files = catalog.DataFiles.Where(f => f.File.Path.StartsWith(options.PathPrefix, StringComparison.Ordinal)).ToList();
        foreach (var (_, file) in files)
        {
            WriteFile(options.OutputDirectory, file.Path, Encoding.UTF8.GetBytes(file.Content));
        }

        WriteFile(options.OutputDirectory, SpriteManifest.FileName,
            Encoding.UTF8.GetBytes(SpriteManifest.Write(catalog.Pictures.Select(e => e.Picture))));
        if (sheet is not null)
        {
            ContactSheet.Write(sheet, options.PreviewFile!);
            var cast = CastFileOf(options.PreviewFile!);
            Animals.CastSheet.Write(cast);
            log.WriteLine($"contact sheets: {options.PreviewFile}, {cast}");
        }

        log.WriteLine($"{chosen.Count} pictures and {files.Count} data files written to {options.OutputDirectory}");
        return chosen.Count;
    }

    /// <summary>The cast sheet goes beside the contact sheet: "sheet.png" gives "sheet-cast.png".</summary>
    public static string CastFileOf(string previewFile) =>
        Path.Combine(Path.GetDirectoryName(previewFile) ?? "", Path.GetFileNameWithoutExtension(previewFile) + "-cast.png");

    private static void WriteFile(string root, string relativePath, byte[] content)
    {
        var full = Path.Combine(root, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
    }
}
