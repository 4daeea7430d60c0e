/*
 * Shows that GameInvariants stays silent on a sound game and names the rule once something is
 * broken. Most tests check an intact scene first, break one thing by writing straight to the
 * game's objects, and check again. The same GameInvariants instance has to make both checks where
 * a rule compares with earlier state, because it remembers the bubble pool's size and the album's
 * number of looks.
 */
using CritterCurls.App.Monkey;
using CritterCurls.Game.Album;
using CritterCurls.Game.Core;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Tests.Album;
using CritterCurls.Game.Tests.Sdk;
using CritterCurls.Game.Tests.Tools;

namespace CritterCurls.Game.Tests.Monkey;

[Collection(TarvikCollection.Name)]
public sealed class GameInvariantsTests
{
    /// <summary>
    /// Each fault string selects a branch of the switch, and the last one falls to default, so a
    /// new row needs its own branch or it silently tests the glasses place.
    /// </summary>
    [Theory]
    [InlineData("second animal", "animals")]
    [InlineData("second tool", "tools")]
    [InlineData("hat worn as glasses", "decorations")]
    [InlineData("hat at the glasses place", "decorations")]
    public void EachBrokenRuleOfAGameInTheSalonIsNamed(string fault, string kind)
    {
        var salon = new SalonTable();
        var rules = new GameInvariants();
        salon.TapButton(0);
        // The untouched salon must pass first; otherwise a later violation would not prove that
        // the fault caused it.
        Assert.Null(rules.Check(salon.Game.Engine, 1));
        var dress = C_DecorInit.mc_this!;
        var hat = dress.c_decor.First(d => d.m_idDecor == 2);

        switch (fault)
        {
            case "second animal":
                C_GameMananger.mc_this!.mg_player[5].SetActive(true);
                break;
            case "second tool":
                salon.Tools.mg_instrument[1].SetActive(true);
                break;
            case "hat worn as glasses":
                dress.c_glasses = hat;
                break;
            default:
                hat.Transform.SetParent(dress.mt_glassesParent[0]);
                break;
        }

        var violation = rules.Check(salon.Game.Engine, 2);
        Assert.Equal(kind, violation?.Kind);
        // The frame number handed to Check comes back in the violation, so a report tells when the
        // rule broke.
        Assert.Equal(2, violation!.Frame);
    }

    /// <summary>
    /// The counter may equal the pool's size: 8 of 8 bubbles is valid, 9 and -1 are not. A null
    /// detail means no violation is expected.
    /// </summary>
    [Theory]
    [InlineData("counter at the pool's size", null)]
    [InlineData("counter past the pool", "the bubble counter is 9, outside 0..8")]
    [InlineData("counter below zero", "the bubble counter is -1, outside 0..8")]
    [InlineData("bubble destroyed", "1 of the pool's 8 bubbles were destroyed")]
    [InlineData("pool made smaller", "the bubble pool holds 7 bubbles, it held 8")]
    public void TheFoamCounterStaysInsideAPoolThatNeverChanges(string fault, string? detail)
    {
        var fixture = new GameFixture();
        var foam = fixture.Pool(8);
        var rules = new GameInvariants();
        // This check also records the pool's size of 8, which the shrunken pool is measured
        // against later.
        Assert.Null(rules.Check(fixture.Engine, 1));

        switch (fault)
        {
            case "counter at the pool's size":
                foam.m_countBuble = 8;
                break;
            case "counter past the pool":
                foam.m_countBuble = 9;
                break;
            case "counter below zero":
                foam.m_countBuble = -1;
                break;
            case "bubble destroyed":
                // The array keeps its eight entries, so this is reported as a destroyed bubble and
                // not as a smaller pool.
                fixture.Engine.Destroy(foam.mt_bubleTransform[3].SceneObject);
                break;
            default:
                // The range makes a new array without the first bubble, leaving seven.
                foam.mt_bubleTransform = foam.mt_bubleTransform[1..];
                break;
        }

        Assert.Equal(detail, rules.Check(fixture.Engine, 2)?.Detail);
    }

    /// <summary>
    /// The limits themselves are valid: length 0.3 and 2.05, colours up to 7, styles up to 2. The
    /// upper length leaves room for a last growth of 0.05 from just below 2.
    /// </summary>
    [Theory]
    [InlineData("cut to the shortest", 0.3f, 0, 0, false)]
    [InlineData("grown to the longest", 2.05f, 7, 2, false)]
    [InlineData("shorter than the shortest", 0.25f, 0, 0, true)]
    [InlineData("longer than the longest", 2.2f, 0, 0, true)]
    [InlineData("an unknown colour", 1f, 8, 0, true)]
    [InlineData("an unknown style", 1f, 0, 3, true)]
    public void EveryLockRestsAtALengthColourAndStyleTheGameHas(string what, float length, int color, int style, bool broken)
    {
        var salon = new SalonTable();
        var rules = new GameInvariants();
        var hair = C_HairController.mc_this!.l_usedHair[0];

        (hair.m_yScaleHair, hair.m_idColor, hair.m_idPlaice) = (length, color, style);

        // Only the hair rule is judged: when no fault is expected, a violation of another kind
        // would not fail this test.
        Assert.True((rules.Check(salon.Game.Engine, 30)?.Kind == "hair") == broken, what);
    }

    [Fact]
    public async Task TheAlbumNeverHoldsFewerLooksThanItDidButThroughADelete()
    {
        var folder = Directory.CreateTempSubdirectory("album-rule-").FullName;
        try
        {
            var salon = new SalonTable();
            var album = salon.Game.Engine.GetSystem<LookAlbum>();
            album.File = Path.Combine(folder, "album.db");
            var store = AlbumStore.Open(album.File, out _);
            var first = store.Keep(AlbumStoreTests.Sample());
            store.Keep(AlbumStoreTests.Sample());
            var rules = new GameInvariants();
            Assert.Null(rules.Check(salon.Game.Engine, 30));

            // Deleting through the album is the permitted way and lowers the expected count from
            // two looks to one. The next deletion goes directly to the store, so the drop to none
            // is reported.
            await album.Delete(first);
            Assert.Null(rules.Check(salon.Game.Engine, 60));
            // Relies on the store numbering the looks in sequence, so the second one follows the
            // first.
            store.Delete(first + 1);
            Assert.Equal("album", rules.Check(salon.Game.Engine, 90)?.Kind);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The same untouched salon passes under the default limit and breaks a limit of 100, which
    /// shows that the limit alone decides.
    /// </summary>
    [Fact]
    public void MoreSceneObjectsThanTheLimitBreakTheRule()
    {
        var salon = new SalonTable();

        Assert.Null(new GameInvariants().Check(salon.Game.Engine, 1));
        Assert.Equal("objects", new GameInvariants(objectLimit: 100).Check(salon.Game.Engine, 1)?.Kind);
    }
}
