/*
 * Yields the tools' pictures lazily: a picture is requested from ToolPictures only when the caller
 * moves on to it. The first loop pairs a table picture with a shadow for ten drawings, the spray
 * follows with pictures per hair colour, and the working pictures come last. Paths are built from
 * each drawing's Folder, so two drawings sharing a Folder in one loop would yield the same path
 * twice.
 */
namespace CritterCurls.ArtGen;

/// <summary>
/// Every tool's table picture ("Tools/X/Table") and shadow ("Tools/X/Shadow"), and the working pictures that follow the
/// pointer, each with its pivot on the point that works.
/// </summary>
public sealed class ToolsSet : IPictureSet
{
    public string Name => "Tools";

    public IEnumerable<Picture> Pictures()
    {
        ToolDrawing[] onTable =
        [
            ShampooArt.Drawing, ShowerArt.Drawing, TowelArt.Drawing, CombArt.Drawing, HairdryerArt.Drawing,
            ScissorsArt.Open, GrowerArt.Drawing, CurlerArt.Straight, CurlerArt.Tight, CurlerArt.Waves,
        ];
        foreach (var tool in onTable)
        {
            yield return ToolPictures.Table(tool, $"Tools/{tool.Folder}/Table");
            yield return ToolPictures.Shadow(tool, $"Tools/{tool.Folder}/Shadow");
        }

        // One shadow, taken from colour 0, serves the spray in all colours, so it stays outside
        // the colour loop.
        yield return ToolPictures.Shadow(SprayArt.For(0), "Tools/Spray/Shadow");
        for (var color = 0; color < Palette.HairColors.Count; color++)
        {
            yield return ToolPictures.Table(SprayArt.For(color), $"Tools/Spray/Table_{color}");
            yield return ToolPictures.Work(SprayArt.For(color), $"Tools/Spray/Work_{color}");
        }

        yield return ToolPictures.Work(ShowerArt.Drawing, "Tools/Shower/Work");
        yield return ToolPictures.Work(HairdryerArt.Drawing, "Tools/Hairdryer/Work");
        // The scissors get two working pictures, Open and Closed, in place of a single Work.
        yield return ToolPictures.Work(ScissorsArt.Open, "Tools/Scissors/Open");
        yield return ToolPictures.Work(ScissorsArt.Closed, "Tools/Scissors/Closed");
        yield return ToolPictures.Work(GrowerArt.Drawing, "Tools/Grower/Work");
        foreach (var curler in new[] { CurlerArt.Straight, CurlerArt.Tight, CurlerArt.Waves })
        {
            yield return ToolPictures.Work(curler, $"Tools/{curler.Folder}/Work");
        }
    }
}
