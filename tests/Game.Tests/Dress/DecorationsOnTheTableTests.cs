/*
 * Drags decorations in a SalonTable, where one press can be read both as a carried decoration and
 * as a swipe of the table. ShowPage turns to the right page, Drag plays a whole gesture including
 * the glide that follows, and the tests then check the page, the parent and the resting place. A
 * decoration in hand must win over the swipe, so the page may not change.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tests.Tools;

namespace CritterCurls.Game.Tests.Dress;

/// <summary>Decorations dragged in the salon as a child drags them, with the table's swipes reading the same presses.</summary>
[Collection(TarvikCollection.Name)]
public sealed class DecorationsOnTheTableTests
{
    private readonly SalonTable _table = new();

    private static C_DecorInit Dress => C_DecorInit.mc_this!;

    /// <summary>
    /// Pages count downwards, so this only turns forward; a page above the present one leaves the
    /// table as it is.
    /// </summary>
    private void ShowPage(int page)
    {
        while (_table.Page > page)
        {
            _table.NextPage();
        }
    }

    /// <summary>Down at the first point, through the others a frame each, up at the last, and the glide played out.</summary>
    private void Drag(params Vector2[] points)
    {
        var harness = _table.Harness;
        harness.Press(points[0].X, points[0].Y);
        harness.Step();
        // The first point is visited again after the press, so a drag opens with one frame in
        // which the pointer does not move.
        foreach (var point in points)
        {
            harness.Move(point.X, point.Y);
            harness.Step();
        }

        harness.Release();
        harness.Step();
        harness.StepSeconds(1f);
    }

    /// <summary>
    /// Drops the depth, leaving only the position on the screen, which is what the pointer is
    /// given.
    /// </summary>
    private static Vector2 Flat(Vector3 point) => new(point.X, point.Y);

    [Fact]
    public void ANecklaceSlidAlongTheTableGoesBackToItsSlotAndTheTableStaysOnItsPage()
    {
        ShowPage(-4);
        var necklace = Dress.c_decor[2];
        var slot = Flat(necklace.Transform.Position);

        // Sideways only, 0.45 to the left at table height: the kind of movement that would
        // otherwise swipe the table.
        Drag(slot, slot - new Vector2(0.25f, 0f), slot - new Vector2(0.45f, 0f));

        Assert.Equal(-4, _table.Page);
        Assert.Same(necklace.mt_startParent, necklace.Transform.Parent);
        Assert.Equal(slot, Flat(necklace.Transform.Position));
    }

    [Fact]
    public void AWornNecklaceDroppedBackOnTheTableTurnsNoPage()
    {
        ShowPage(-4);
        var necklace = Dress.c_decor[2];
        var slot = Flat(necklace.Transform.Position);
        Drag(slot, new Vector2(0f, -0.3f), new Vector2(0f, 0.05f));
        Assert.Same(necklace.mt_doneParent, necklace.Transform.Parent);

        // Read after the first drag has played out, since the necklace must be grabbed where it is
        // worn and not at its old slot.
        var worn = Flat(necklace.Transform.Position);
        Drag(worn, new Vector2(0f, -0.4f), new Vector2(-0.2f, -0.75f));

        Assert.Equal(-4, _table.Page);
        Assert.Same(necklace.mt_startParent, necklace.Transform.Parent);
        Assert.Equal(slot, Flat(necklace.Transform.Position));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AWornHatIsPickedUpByTheTopOfItsPicture(int hat)
    {
        ShowPage(-6);
        // Hats follow five necklaces and five glasses, so they begin at index 10.
        var decor = Dress.c_decor[10 + hat];
        Drag(Flat(decor.Transform.Position), new Vector2(0f, -0.3f), new Vector2(0f, 0.55f));
        Assert.Same(decor.mt_doneParent, decor.Transform.Parent);

        // near the top of the picture, in the middle of its width
        var sprite = decor.SceneObject.GetComponent<SpriteRenderer>()!.Sprite!;
        // Turns a point of the picture, given as fractions of its size, into an offset from the
        // pivot. With a pivot of (0.5, 0.5) that would be 0 across and 0.4 of the height up. The
        // world matrix then adds the position, rotation and scale of the head it hangs on.
        var local = (new Vector2(0.5f, 0.9f) - sprite.Pivot) * sprite.WorldSize;
        var top = Flat(Vector3.Transform(new Vector3(local, 0f), decor.Transform.WorldMatrix));
        Drag(top, new Vector2(0f, -0.3f), new Vector2(0.1f, -0.8f));

        Assert.Same(decor.mt_startParent, decor.Transform.Parent);
    }
}
