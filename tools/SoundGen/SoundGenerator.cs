using CritterCurls.SoundGen.Catalogue;
using CritterCurls.SoundGen.Mixing;
using CritterCurls.SoundGen.Wav;

namespace CritterCurls.SoundGen;

/// <summary>Renders the catalogue's clips and writes each as "&lt;resource path&gt;.wav" under an output folder.</summary>
public static class SoundGenerator
{
    /// <summary>Writes every clip whose resource path starts with <paramref name="onlyPrefix"/> (all when null) and returns the files written.</summary>
    public static IReadOnlyList<string> Generate(string outputRoot, string? onlyPrefix = null)
    {
        var written = new List<string>();
        foreach (var recipe in SoundCatalogue.All.Where(r => onlyPrefix is null || r.Path.StartsWith(onlyPrefix, StringComparison.Ordinal)))
        {
            var file = Path.Combine(outputRoot, recipe.Path + ".wav");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            WavFile.Write(file, Render(recipe));
            written.Add(file);
        }
        return written;
    }

    public static WavClip Render(ClipRecipe recipe)
    {
        var raw = recipe.Render(recipe.SampleRate);
        return new WavClip(recipe.SampleRate, Mastering.Finish(raw, recipe.Category, recipe.SampleRate, recipe.Loops));
    }
}
