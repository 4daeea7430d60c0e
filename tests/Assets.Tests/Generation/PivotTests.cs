/*
 * Looks up the pixel under each off-centre pivot in the listed folders and requires nearly solid
 * paint there.
 */
namespace CritterCurls.Assets.Tests.Generation;

public class PivotTests
{
    /// <summary>Folders whose off-centre pivots mark a point of the drawing: a root, a hinge, a nozzle, a cord's top.</summary>
    private static readonly string[] Folders = ["Hair/", "Salon/", "Tools/", "Table/", "Menu/Background"];

    [Fact]
    public void Every_off_centre_pivot_sits_on_solid_paint()
    {
        var checkedPivots = 0;
        foreach (var (path, (x, y)) in CommittedAssets.ManifestPivots())
        {
            if ((x, y) == (0.5f, 0.5f) || !Folders.Any(f => path.StartsWith(f, StringComparison.Ordinal)))
            {
                continue;
            }

            var image = CommittedAssets.Decode(path);
            var column = Math.Clamp((int)(x * image.Width), 0, image.Width - 1);
            // Pivot y counts from the bottom and rows from the top. A pivot at y 0 gives the full
            // height, one past the last row, so the clamp brings it back.
            var row = Math.Clamp((int)((1 - y) * image.Height), 0, image.Height - 1);
            Assert.True(image.Data[(row * image.Width + column) * 4 + 3] > 200, $"{path}: nothing drawn at its pivot ({column}, {row} from the top-left)");
            checkedPivots++;
        }

        // The hair locks alone account for 8 x 3 x 3 = 72 pivots, so passing needs others too.
        Assert.True(checkedPivots > 72, "the hair roots and the tools' working points are among the pivots checked");
    }
}
