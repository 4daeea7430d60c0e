using System.Text;

namespace CritterCurls.ArtGen;

/// <summary>Writes the hair colours as "Palette/hair.json" so the game scene and the tests read the art's own values.</summary>
public sealed class PaletteSet : IPictureSet
{
    public const string HairFile = "Palette/hair.json";

    public string Name => "Palette";

    public IEnumerable<Picture> Pictures() => [];

    public IEnumerable<DataFile> DataFiles()
    {
        var text = new StringBuilder("{\n  \"hairColors\": [\n");
        text.AppendJoin(",\n", Palette.HairColors.Select(c => $"    \"{Palette.ToHex(c)}\""));
        text.Append("\n  ]\n}\n");
        yield return new DataFile(HairFile, text.ToString());
    }
}
