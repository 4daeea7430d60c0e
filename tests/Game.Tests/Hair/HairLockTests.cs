/*
 * Checks how a single lock of hair answers each salon tool, and how it is activated, recoloured
 * and named. GameFixture builds a lock from style, colour and variant; the test calls one tool
 * method on it directly and reads the result. The lock hangs under a parent pivot: its length is
 * the Y scale of the lock itself, while direction, depth and mirroring are read from the pivot.
 * The last tests cover the sprite names, which encode the same three ids.
 */
using System.Numerics;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Hair;

[Collection(TarvikCollection.Name)]
public class HairLockTests
{
    private readonly GameFixture _game = new();

    /// <summary>
    /// The length as shown, which towel and comb stretch for a while; the resting length is checked
    /// separately through m_yScaleHair.
    /// </summary>
    private static float Length(C_Hair hair) => hair.Transform.LocalScale.Y;

    /// <summary>
    /// A snip takes 0.05 and the floor is 0.3: 1.0 becomes 0.95, 0.32 would become 0.27 and is held
    /// at 0.3, and 0.3 stays. The returned colour is the one at the lock's colour id, here 3.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.3f)]
    [InlineData(0.32f, 0.3f)]
    [InlineData(1.0f, 0.95f)]
    public void ScissorsCutByASnipDownToTheFloor(float rest, float expected)
    {
        var hair = _game.Lock(0, 3, 0, length: rest);

        var colour = hair.f_Scissors();

        Assert.Equal(expected, hair.m_yScaleHair, 4);
        Assert.Equal(expected, Length(hair), 4);
        Assert.Equal(_game.Variable.mc_hairColor[3], colour);
    }

    /// <summary>
    /// One use adds 0.05 and is refused once the length is 2 or more, so 1.98 grows to 2.03 and
    /// then stays. The result may therefore pass 2 by less than one step.
    /// </summary>
    [Fact]
    public void GrowthStopsOnceTwoIsReached()
    {
        var hair = _game.Lock(0, 0, 0, length: 1.98f);

        hair.f_HairExtensions();
        Assert.Equal(2.03f, Length(hair), 4);
        hair.f_HairExtensions();
        Assert.Equal(2.03f, Length(hair), 4);
    }

    /// <summary>
    /// The pointer sits straight above the lock, so the angle stays 0. Near the root the lock
    /// shrinks below its resting length of 1, to 0.275; at 0.5 and at 3 it is held at the same cap,
    /// 1.09.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.05f, 0.275f)]
    [InlineData(0f, 0.5f, 1.09f)]
    [InlineData(0f, 3f, 1.09f)]
    public void TowelAndCombPointAtThePointerAndStretchUpToTheCap(float x, float y, float expectedLength)
    {
        foreach (var useTowel in new[] { true, false })
        {
            var hair = _game.Lock(0, 0, 0, length: 1f);
            var pointer = new Vector3(x, y, 0f);

            if (useTowel)
            {
                hair.f_Towel(pointer);
            }
            else
            {
                hair.f_Combo(pointer);
            }

            Assert.Equal(expectedLength, Length(hair), 4);
            Assert.Equal(0f, hair.Transform.Parent!.Angle, 2);
        }
    }

    [Fact]
    public void TowelPointsTheLocksGrowingDirectionAtThePointerAndBringsFarLocksForward()
    {
        var hair = _game.Lock(0, 0, 0, forward: -0.5f, centre: 0f, at: new Vector3(0f, 0f, 0.2f));
        var pivot = hair.Transform.Parent!;

        hair.f_Towel(new Vector3(-0.4f, 0f, 0f));

        // Angles count anticlockwise from straight up, so 90 degrees points left, towards the
        // pointer.
        Assert.Equal(90f, pivot.Angle, 2);
        var up = hair.Transform.Up;
        Assert.True(up.X < -0.99f, $"lock should point left, points {up}");
        // The pivot goes to depth 1 less a twentieth of the pointer's distance: 1 - 0.4 / 20 =
        // 0.98.
        Assert.Equal(1f - 0.4f / 20f, pivot.Position.Z, 4);
    }

    [Fact]
    public void TheTowelsStretchIsUndoneWhenItIsPutDown()
    {
        var hair = _game.Lock(0, 0, 0, length: 1f);
        hair.m_used = true;
        // A pointer this close shortens the lock to 0.275, so the later length of 1 can only come
        // from the restore.
        hair.f_Towel(new Vector3(0f, 0.05f, 0f));

        hair.f_DoneTowel();

        Assert.Equal(1f, Length(hair), 4);
        Assert.False(hair.m_used);
    }

    [Fact]
    public void ShowerHangsTheLockDownAndLayersItByHeight()
    {
        var hair = _game.Lock(0, 0, 0, length: 0.8f, at: new Vector3(0.1f, 0.4f, -0.6f), forward: -0.5f);
        hair.Transform.LocalScale = new Vector3(1.4f, 1.2f, 1f);

        hair.f_Shower(Vector2.Zero);

        var pivot = hair.Transform.Parent!;
        // This quaternion is a half turn about Z, which makes the lock hang straight down.
        Assert.Equal(new Quaternion(0f, 0f, 1f, 0f), pivot.LocalRotation);
        // Height sets the layer: a lock at y 0.4 lands at -0.7 - 0.04 = -0.74, and one higher up
        // gets a lower Z.
        Assert.Equal(-0.7f - 0.4f / 10f, pivot.Position.Z, 4);
        Assert.Equal(new Vector3(1f, 0.8f, 1f), hair.Transform.LocalScale);

        // The pointer is straight above the lock, so the towel must turn it fully upright again
        // after the shower.
        hair.f_Towel(new Vector3(0.1f, 1f, 0f));
        Assert.Equal(0f, pivot.Angle, 2);
    }

    [Fact]
    public void TheHairdryerPointsLocksAwayAndFlipsThemOnTheFirstFrame()
    {
        var hair = _game.Lock(0, 0, 0);
        var pivot = hair.Transform.Parent!;
        var before = pivot.LocalScale.X;
        _game.Harness.Step();

        // The dryer is below the lock, so pointing away from it means straight up, angle 0. The
        // flip shows as a changed sign of the pivot's X scale.
        hair.f_UsedHairdryer(new Vector3(0f, -0.5f, 0f));

        Assert.Equal(0f, pivot.Angle, 2);
        Assert.Equal(-before, pivot.LocalScale.X);
        Assert.Equal(0.05f, hair.m_time, 4);
    }

    /// <summary>
    /// With the markers at -0.5 and 0, a lock below the forward one targets -0.7, one between them
    /// -0.1 and one above the centre 1.0. A lock exactly on the centre marker gets 0.
    /// </summary>
    [Theory]
    [InlineData(-0.7f, -0.7f)]
    [InlineData(-0.3f, -0.1f)]
    [InlineData(0.4f, 1.0f)]
    [InlineData(0f, 0f)]
    public void ActivationPutsTheLockInTheDepthBandOfItsMarkers(float z, float expectedTarget)
    {
        var hair = _game.Lock(0, 0, 0, at: new Vector3(0f, 0f, z), forward: -0.5f, centre: 0f);

        Assert.Equal(expectedTarget, hair.m_zPosTarget, 4);
    }

    /// <summary>
    /// Afterwards the pivot's scale is 1 throughout, so the length is not applied twice through
    /// parent and child.
    /// </summary>
    [Fact]
    public void ActivationMovesTheLengthFromThePivotOntoTheLock()
    {
        var hair = _game.Lock(2, 6, 1, length: 0.7f);

        Assert.Equal(new Vector3(1f, 0.7f, 1f), hair.Transform.LocalScale);
        Assert.Equal(new Vector3(1f, 1f, 1f), hair.Transform.Parent!.LocalScale);
        Assert.Equal((1, 2, 6), (hair.m_idHair, hair.m_idPlaice, hair.m_idColor));
    }

    [Fact]
    public void RestylingAndRecolouringSwapOnlyTheSprite()
    {
        var hair = _game.Lock(1, 2, 2, length: 0.6f);
        var renderer = hair.SceneObject.GetComponent<SpriteRenderer>()!;
        var shown = renderer.Sprite;

        hair.f_SetColor(2);
        Assert.Same(shown, renderer.Sprite);

        hair.f_SetColor(5);
        // Sprites are indexed by style times 8 plus colour: style 1 with colour 5 is 13, style 0
        // with colour 5 is 5.
        Assert.Same(_game.Sprites.ms_hair_2[13], renderer.Sprite);
        hair.f_SetPlaice(0);
        Assert.Same(_game.Sprites.ms_hair_2[5], renderer.Sprite);
        Assert.Equal(0.6f, hair.Transform.LocalScale.Y, 4);

        // Colour 9 has no sprite, so the last one stays shown while the id is still recorded.
        hair.f_SetColor(9);
        Assert.Same(_game.Sprites.ms_hair_2[5], renderer.Sprite);
        Assert.Equal(9, hair.m_idColor);
    }

    /// <summary>
    /// A name is style letter, colour, variant, with D, S and W for styles 0, 1 and 2. Anything
    /// else, such as colour 8, a lower-case letter or a trailing space, yields zeros throughout.
    /// </summary>
    [Theory]
    [InlineData("W_7_2", 2, 2, 7)]
    [InlineData("S_0_1", 1, 1, 0)]
    [InlineData("D_5_0", 0, 0, 5)]
    [InlineData("D_8_0", 0, 0, 0)]
    [InlineData("w_0_0", 0, 0, 0)]
    [InlineData("W_0_0 ", 0, 0, 0)]
    [InlineData("X_1_1", 0, 0, 0)]
    [InlineData("", 0, 0, 0)]
    public void HairNamesParseIntoStyleVariantAndColour(string name, int style, int variant, int colour)
    {
        Assert.Equal(new[] { style, variant, colour }, C_Sprite.f_HairID(name));
    }

    /// <summary>
    /// Covers 3 × 8 × 3 = 72 names. HairPath takes colour before variant, whereas f_HairID returns
    /// variant before colour.
    /// </summary>
    [Fact]
    public void EveryCatalogueNameRoundTrips()
    {
        for (var plaice = 0; plaice < 3; plaice++)
        {
            for (var color = 0; color < 8; color++)
            {
                for (var variant = 0; variant < 3; variant++)
                {
                    var name = C_Sprite.HairPath(plaice, color, variant).Split('/')[^1];
                    Assert.Equal(new[] { plaice, variant, color }, C_Sprite.f_HairID(name));
                }
            }
        }
    }
}
