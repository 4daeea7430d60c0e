/*
 * Builds the part and shadow pictures of every figure in Zoo once, on first use, and keeps them by
 * sprite path. Pictures and DataFiles both read that one lazy dictionary, so the rig data is made
 * from the same pictures that are output, whichever is asked for first.
 */
using CritterCurls.ArtGen.Animals.Figure;

namespace CritterCurls.ArtGen.Animals;

/// <summary>The parts of the twelve animals, "Animals/&lt;Folder&gt;/&lt;Part&gt;", and each animal's rig.json.</summary>
public sealed class AnimalPictureSet : IPictureSet
{
    private readonly Lazy<IReadOnlyDictionary<string, Picture>> pictures = new(Draw);

    public string Name => "Animals";

    public IEnumerable<Picture> Pictures() => pictures.Value.Values;

    public IEnumerable<DataFile> DataFiles() => Zoo.Figures.Select(f => RigFile.Create(f, pictures.Value));

    private static IReadOnlyDictionary<string, Picture> Draw()
    {
        var drawn = new Dictionary<string, Picture>(StringComparer.Ordinal);
        foreach (var figure in Zoo.Figures)
        {
            foreach (var part in figure.Parts)
            {
                string path = figure.SpritePath(part);
                // Parts may share a sprite, as a mirrored pair does, so the first part's drawing
                // is kept for the path.
                if (!drawn.ContainsKey(path))
                {
                    drawn.Add(path, UnitPicture.Create(path, part.Shape.Draw));
                }
            }

            var shadow = $"Animals/{figure.Folder}/{figure.Shadow.Sprite}";
            // Add throws on a taken path, so a shadow's sprite name must differ from those of its
            // animal's parts.
            drawn.Add(shadow, UnitPicture.Create(shadow, figure.Shadow.Draw));
        }
        return drawn;
    }
}
