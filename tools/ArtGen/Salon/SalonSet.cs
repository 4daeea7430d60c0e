/*
 * Lists the salon's pictures with their resource paths, sizes and pivots, and leaves the drawing
 * to the art classes. Pictures is lazy and each Picture carries its drawing as a callback, so
 * listing them paints nothing.
 */
namespace CritterCurls.ArtGen;

/// <summary>The salon: its wide background, the wall clock and its hands, four lamps lit and unlit, two balloons and the tool table.</summary>
public sealed class SalonSet : IPictureSet
{
    public string Name => "Salon";

    public IEnumerable<Picture> Pictures()
    {
        // The pivot lies on the first view's centre, 480 / 1800 or about 0.27; without the cast
        // the integer division would give 0.
        yield return new Picture("Salon/Background", SalonBackground.Width, SalonBackground.Height, SalonBackground.Draw)
        {
            PivotX = (float)SalonBackground.ViewCentre / SalonBackground.Width,
        };
        yield return new Picture("Salon/Clock/Face", ClockArt.FaceSize, ClockArt.FaceSize, ClockArt.Face);
        yield return ClockArt.Hand("Salon/Clock/Hour", 26, 50, 14, Palette.Grape, cap: false);
        yield return ClockArt.Hand("Salon/Clock/Minute", 22, 72, 10, Palette.Sea, cap: false);
        yield return ClockArt.Hand("Salon/Clock/Second", 26, 80, 5, Palette.Coral, cap: true);
        var lampColors = new[] { Palette.Lemon, Palette.Rose, Palette.Mint, Palette.Sky };
        // The array's order fixes which colour each numbered path holds, and the Off and On
        // pictures of one index share it.
        for (var i = 0; i < lampColors.Length; i++)
        {
            yield return LampArt.Lamp($"Salon/Lights/Light_{i}_Off", lampColors[i], lit: false);
            yield return LampArt.Lamp($"Salon/Lights/Light_{i}_On", lampColors[i], lit: true);
        }

        yield return BalloonArt.Balloon("Salon/Balls/Ball_0", Palette.Coral);
        yield return BalloonArt.Balloon("Salon/Balls/Ball_1", Palette.Sky);
        yield return new Picture("Table/Strip", TableStrip.Width, TableStrip.Height, TableStrip.Draw) { PivotY = 1f };
    }
}
