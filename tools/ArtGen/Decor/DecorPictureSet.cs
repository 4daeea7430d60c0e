using CritterCurls.ArtGen.Animals;
using CritterCurls.ArtGen.Animals.Figure;
using SkiaSharp;

namespace CritterCurls.ArtGen.Decor;

/// <summary>
/// The decorations: for each animal folder N, "Decor/Trappings/N/Trappings_k", "Decor/Glasses/N/Glasses_k" (the worn
/// look, fitted to its eyes) and "Decor/Hats/N/Hats_k"; and the shared "Decor/Glasses/GlassesUsed_k", the look of
/// glasses on the table and in the hand. Each picture's pivot is the point that sits on the animal's anchor.
/// </summary>
public sealed class DecorPictureSet : IPictureSet
{
    /// <summary>The glasses in the hand are drawn for a face of average size.</summary>
    private static readonly DecorFit Carried = new(0.1f, 0.052f, 0.39f, 0.2f);

    private static readonly (string Kind, int Count, Action<SKCanvas, int, DecorFit> Draw)[] Kinds =
    [
        ("Trappings", Trappings.Count, Trappings.Draw),
        ("Glasses", Glasses.Count, Glasses.Draw),
        ("Hats", Hats.Count, Hats.Draw),
    ];

    public string Name => "Decor";

    public IEnumerable<Picture> Pictures()
    {
        foreach (var figure in Zoo.Figures)
        {
            var fit = figure.Fit;
            foreach (var (kind, count, draw) in Kinds)
            {
                for (int k = 0; k < count; k++)
                {
                    int design = k;
                    yield return UnitPicture.Create($"Decor/{kind}/{figure.Folder}/{kind}_{k}", c => draw(c, design, fit));
                }
            }
        }
        for (int k = 0; k < Glasses.Count; k++)
        {
            int design = k;
            yield return UnitPicture.Create($"Decor/Glasses/GlassesUsed_{k}", c => Glasses.Draw(c, design, Carried));
        }
    }
}
