/*
 * Checks how decorations react to being dropped, using the bare DressFixture instead of a whole
 * game. A test shows a page, drops a decoration at a chosen height, and steps time until its glide
 * ends. The result is read from the parent, the local position, the sprite and the last worn piece
 * kept by C_DecorInit. Many waits are chosen to fall just before or just after a glide ends, 0.5 s
 * back to the table and 0.67 s onto the animal, so a changed duration breaks them.
 */
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Dress;

[Collection(TarvikCollection.Name)]
public class DecorationTests
{
    private readonly DressFixture _dress = new();

    /// <summary>
    /// One flag shared by all decorations: a drop closes it and the end of a glide opens it again.
    /// </summary>
    private bool DecorationsReact => _dress.Game.Variable.m_muveDecor;

    /// <summary>
    /// The kind that reacts is -4 minus the page, so -5 gives 1, the glasses. On page -3 the result
    /// is -1, which matches no kind, and all three must stay in their slots.
    /// </summary>
    [Theory]
    [InlineData(-4, 0)]
    [InlineData(-5, 1)]
    [InlineData(-6, 2)]
    [InlineData(-3, -1)]
    public void OnlyTheKindOfTheShownPageReacts(int page, int kindThatReacts)
    {
        _dress.ShowPage(page);
        var firstOfEachKind = new[] { _dress.Trapping(0), _dress.Glasses(0), _dress.Hat(0) };
        // Read before anything is dropped, to compare the refused ones against.
        var starts = firstOfEachKind.Select(d => d.Transform.Position).ToArray();

        foreach (var decor in firstOfEachKind)
        {
            _dress.Drop(decor, 0.2f);
            _dress.Harness.StepSeconds(0.8f);
        }

        for (var kind = 0; kind < 3; kind++)
        {
            var decor = firstOfEachKind[kind];
            if (kind == kindThatReacts)
            {
                Assert.Same(decor.mt_doneParent, decor.Transform.Parent);
                Assert.Equal(decor.m_donePos, decor.Transform.LocalPosition);
            }
            else
            {
                Assert.Equal(starts[kind], decor.Transform.Position);
                Assert.Same(decor.mt_startParent, decor.Transform.Parent);
            }
        }
    }

    [Fact]
    public void AWornHatIgnoresThePointerOnAnotherPage()
    {
        _dress.ShowPage(-6);
        _dress.Drop(_dress.Hat(2), 0.1f);
        _dress.Harness.StepSeconds(0.8f);

        _dress.ShowPage(-5);
        // At -0.8 the hat would go back to the table if it reacted, so staying on the head shows
        // that the press was ignored.
        _dress.Drop(_dress.Hat(2), -0.8f);
        _dress.Harness.StepSeconds(0.8f);

        Assert.Same(_dress.Head, _dress.Hat(2).Transform.Parent);
        Assert.Equal(DressFixture.HatPlace, _dress.Hat(2).Transform.LocalPosition);
    }

    /// <summary>
    /// The line itself belongs to the table: -0.25 sends the piece back, and -0.24, just above it,
    /// puts it on.
    /// </summary>
    [Theory]
    [InlineData(-0.25f, false)]
    [InlineData(-0.24f, true)]
    public void TheDropLineDecidesBetweenTheAnimalAndTheTable(float releasedAt, bool worn)
    {
        _dress.ShowPage(-4);
        var trapping = _dress.Trapping(1);
        var start = trapping.Transform.LocalPosition;

        _dress.Drop(trapping, releasedAt);
        Assert.False(DecorationsReact);
        _dress.Harness.StepSeconds(0.7f);

        Assert.True(DecorationsReact);
        Assert.True(trapping.mc_collider!.Enabled);
        Assert.Equal(worn ? trapping.mt_doneParent : trapping.mt_startParent, trapping.Transform.Parent);
        Assert.Equal(worn ? DressFixture.TrappingPlace : start, trapping.Transform.LocalPosition);
        // A piece that was never worn leaves no trace in c_trappings when it returns.
        Assert.Equal(worn ? trapping : null, _dress.Dress.c_trappings);
    }

    [Fact]
    public void ASecondHatSendsTheFirstBackWhileItGlidesOn()
    {
        _dress.ShowPage(-6);
        var first = _dress.Hat(0);
        var second = _dress.Hat(3);
        _dress.Drop(first, 0.3f);
        _dress.Harness.StepSeconds(0.8f);

        _dress.Drop(second, 0.3f);
        // The first hat changes parent at once and only then glides, so this holds right after the
        // drop.
        Assert.Same(first.mt_startParent, first.Transform.Parent);
        Assert.False(DecorationsReact);

        // the way back takes 0.5 s, the way on 0.67 s; the first glide to end lets every decoration react again
        _dress.Harness.StepSeconds(0.52f);
        Assert.Equal(first.m_startPos, first.Transform.LocalPosition);
        Assert.True(DecorationsReact);
        Assert.NotEqual(DressFixture.HatPlace, second.Transform.LocalPosition);
        Assert.False(second.mc_collider!.Enabled);

        // Now about 0.72 s have passed, more than the 0.67 s of the way on.
        _dress.Harness.StepSeconds(0.2f);
        Assert.Equal(DressFixture.HatPlace, second.Transform.LocalPosition);
        Assert.Same(second, _dress.Dress.c_hats);
    }

    [Theory]
    [InlineData(0.4f, true)]
    [InlineData(-0.5f, false)]
    public void AWornDecorationPickedUpAgainGoesWhereItIsDropped(float releasedAt, bool staysOn)
    {
        _dress.ShowPage(-6);
        var hat = _dress.Hat(1);
        _dress.Drop(hat, 0.3f);
        _dress.Harness.StepSeconds(0.8f);

        _dress.Drop(hat, releasedAt);
        _dress.Harness.StepSeconds(0.8f);

        Assert.Equal(staysOn ? hat.mt_doneParent : hat.mt_startParent, hat.Transform.Parent);
        Assert.Equal(staysOn ? DressFixture.HatPlace : hat.m_startPos, hat.Transform.LocalPosition);
        // Taking a hat off by hand does not clear c_hats, so it still names this hat in both
        // cases.
        Assert.Same(hat, _dress.Dress.c_hats);
    }

    [Fact]
    public void AHatTakenOffByHandIsSentBackAgainWhenAnotherArrives()
    {
        _dress.ShowPage(-6);
        var first = _dress.Hat(0);
        _dress.Drop(first, 0.3f);
        _dress.Harness.StepSeconds(0.8f);
        _dress.Drop(first, -0.7f);
        _dress.Harness.StepSeconds(0.6f);
        Assert.Equal("Table_10", DressFixture.Look(first));
        Assert.Same(first, _dress.Dress.c_hats);

        // Because c_hats still names the first hat, this arrival sends it back a second time. It
        // wears its Hats_0 look for the 0.5 s of that glide, though it was already on the table,
        // and then shows its table look again.
        _dress.Drop(_dress.Hat(4), 0.3f);

        Assert.Equal("Hats_0", DressFixture.Look(first));
        _dress.Harness.StepSeconds(0.52f);
        Assert.Equal("Table_10", DressFixture.Look(first));
        Assert.Equal(first.m_startPos, first.Transform.LocalPosition);
    }

    [Fact]
    public void GlassesLookCarriedUntilTheyArriveAndCarriedAgainOnTheWayBack()
    {
        _dress.ShowPage(-5);
        var glasses = _dress.Glasses(2);
        Assert.Equal("Table_7", DressFixture.Look(glasses));

        _dress.PickUpAndCarry(glasses, 0.2f);
        Assert.Equal("GlassesUsed_2", DressFixture.Look(glasses));
        _dress.Harness.Release();
        // Still under the 0.67 s of the glide, so the carried look remains; the next 0.1 s brings
        // it past the end and the worn look appears.
        _dress.Harness.StepSeconds(0.6f);
        Assert.Equal("GlassesUsed_2", DressFixture.Look(glasses));
        _dress.Harness.StepSeconds(0.1f);
        Assert.Equal("Glasses_2", DressFixture.Look(glasses));
        Assert.Equal(System.Numerics.Vector3.Zero, glasses.Transform.LocalPosition);

        _dress.Drop(glasses, -0.6f);
        // The same check around the 0.5 s of the way back: 0.45 s is too early, 0.55 s is past it.
        _dress.Harness.StepSeconds(0.45f);
        Assert.Equal("GlassesUsed_2", DressFixture.Look(glasses));
        _dress.Harness.StepSeconds(0.1f);
        Assert.Equal("Table_7", DressFixture.Look(glasses));
    }
}
