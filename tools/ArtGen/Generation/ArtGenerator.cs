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
            log.WriteLine($"contact sheet: {options.PreviewFile}");
        }

        log.WriteLine($"{chosen.Count} pictures and {files.Count} data files written to {options.OutputDirectory}");
        return chosen.Count;
    }

    private static void WriteFile(string root, string relativePath, byte[] content)
    {
        var full = Path.Combine(root, relativePath.Replace('/', Path.DirectorySeparatorChar));
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllBytes(full, content);
    }
}
