/*
 * Measures the tool table on three screen shapes: the spacing of its pages, and the size, place
 * and separation of its buttons and arrows. Each case builds its own started game, turns colliders
 * into world rectangles and compares them with the camera's edges. Pages off screen are checked
 * without scrolling, by shifting their rectangles to where they stand when shown.
 */
using System.Numerics;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Tests.Tools;

[Collection(TarvikCollection.Name)]
public class TableLayoutTests
{
    private const float Tolerance = 1e-4f;

    /// <summary>90 pixels on a 960-pixel-high screen, which shows two world units.</summary>
    private const float FingerWidth = 90f / 480f;

    /// <summary>A pointer target's rectangle in world units: (left, bottom, right, top).</summary>
    private static Vector4 Box(Component target)
    {
        // The size is scaled by the target's world scale but the box's centre offset is added as
        // it is. Z of the half size is zero because only the flat rectangle matters.
        var box = target.SceneObject.GetComponent<BoxCollider>()!;
        var centre = target.Transform.Position + box.Center;
        var half = new Vector3(box.Size.X, box.Size.Y, 0f) * target.Transform.LossyScale / 2f;
        return new Vector4(centre.X - half.X, centre.Y - half.Y, centre.X + half.X, centre.Y + half.Y);
    }

    /// <summary>
    /// Two boxes overlap when they do so on both axes by more than the tolerance. Boxes that only
    /// share an edge, such as one ending at x 0.2 and one starting there, count as clear.
    /// </summary>
    private static bool Overlap(Vector4 a, Vector4 b) => a.X < b.Z - Tolerance && b.X < a.Z - Tolerance && a.Y < b.W - Tolerance && b.Y < a.W - Tolerance;

    [Theory]
    [InlineData(432, 960)] // the narrowest screen
    [InlineData(540, 960)]
    [InlineData(720, 960)] // the widest screen
    public void EveryShapeGetsSevenHoldersOneStepApartAndTheMarksTravelSixSteps(int width, int height)
    {
        var table = new SalonTable(width, height);
        var scroll = table.Scroll;
        var camera = table.Game.Engine.Camera;
        var corner = camera.ScreenToWorld(new Vector3(width, 0f, 0f));

        Assert.Equal(corner, scroll.mt_targetMuve[0].Position);
        // Seven pages have six gaps between them, so the mark at the end of the travel lies six
        // steps from the corner.
        Assert.Equal(6f * scroll.m_stepTableMuve, Vector3.Distance(scroll.mt_targetMuve[2].Position, corner), 4);
        Assert.Equal(6f * scroll.m_stepBGMuve, Vector3.Distance(scroll.mt_targetMuve[1].Position, corner), 4);
        // a page is at least a screen wide, so a page never shows its neighbours' tools
        Assert.True(scroll.m_stepTableMuve >= 2f * camera.HalfWidth);
        Assert.Equal(7, scroll.mt_instrument.Length);
        for (var k = 1; k < 7; k++)
        {
            Assert.Equal(scroll.m_stepTableMuve, scroll.mt_instrument[k].Position.X - scroll.mt_instrument[k - 1].Position.X, 4);
        }
    }

    [Theory]
    [InlineData(432, 960)]
    [InlineData(540, 960)]
    [InlineData(720, 960)]
    public void EveryButtonIsAFingerWideInsideTheScreenOnItsPageAndClearOfTheOthersAndTheArrows(int width, int height)
    {
        var table = new SalonTable(width, height);
        var camera = table.Game.Engine.Camera;
        // on the second page both arrows are shown
        table.NextPage();
        table.Harness.StepSeconds(1.1f);
        var arrows = new[] { Box(table.Scroll.c_buttonBGMuveLeft!), Box(table.Scroll.c_buttonBGMuveRight!) };
        // The finger width is 90 / 480 = 0.1875 units, and an arrow must have it without crossing
        // the edge of the screen.
        Assert.All(arrows, a => Assert.True(a.X >= -camera.HalfWidth && a.Z <= camera.HalfWidth && a.Z - a.X >= FingerWidth, $"arrow {a}"));

        foreach (var page in table.Scroll.mt_instrument)
        {
            // where the buttons are while this page is shown
            var shift = new Vector4(-page.Position.X, 0f, -page.Position.X, 0f);
            var boxes = page.Children.Select(b => b.SceneObject.GetComponent<C_InstrumentButton>()).OfType<C_InstrumentButton>().Select(b => Box(b) + shift).ToArray();
            foreach (var box in boxes)
            {
                Assert.True(box.Z - box.X >= FingerWidth && box.W - box.Y >= FingerWidth, $"{box} is smaller than 90 px at 540 x 960");
                Assert.InRange(box.X, -camera.HalfWidth, camera.HalfWidth);
                Assert.InRange(box.Z, -camera.HalfWidth, camera.HalfWidth);
                Assert.True(box.W <= -0.6f + Tolerance && box.Y >= -1f - Tolerance, $"{box} leaves the band");
                // The arrows stay in place while the pages scroll, so their boxes are compared
                // unshifted with those of each page.
                Assert.DoesNotContain(arrows, a => Overlap(a, box));
                // A box always overlaps itself, so exactly one match means that it is clear of all
                // the others.
                Assert.Single(boxes, other => Overlap(other, box));
            }
        }
    }
}
