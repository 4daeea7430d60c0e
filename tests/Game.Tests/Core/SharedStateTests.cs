/*
 * Checks the curves and flags that tools and decorations share through C_Variable, without running
 * any frames. Each test calls a setter such as f_SetMuve or f_SteMuveDecor, which rewrites the end
 * keys of a curve, and then samples the curve at chosen times. The points of interest are what a
 * setter overwrites, what it leaves alone and what a second call does.
 */
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Game.Core;
using CritterCurls.Game.Tests.Sdk;

namespace CritterCurls.Game.Tests.Core;

[Collection(TarvikCollection.Name)]
public class SharedStateTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each one starts with its own fixture and no
    /// curve edited by another.
    /// </summary>
    private readonly C_Variable _shared = new GameFixture().Variable;

    [Fact]
    public void TheHoverLiftsOffTheTableOncePerPickUp()
    {
        _shared.ac_muveInstrument = new Curve(new CurveKey(0f, 0.02f), new CurveKey(1f, 0.3f));
        _shared.ac_schadowInstrument = new Curve(new CurveKey(0f, 1.1f), new CurveKey(1f, 0.7f));

        _shared.f_SetMuve();
        // Marks the start key between the two calls. If the second f_SetMuve lifted the tool
        // again, it would overwrite 0.5; the value survives because m_workInstrument is already
        // set. The shadow's start changed from 1.1 to 0.9 in the first call, and the end key 0.3
        // is left alone.
        _shared.ac_muveInstrument.MoveKey(0, new CurveKey(0f, 0.5f));
        _shared.f_SetMuve();

        Assert.True(_shared.m_workInstrument);
        Assert.Equal(0.5f, _shared.f_MuveInstrument(0f));
        Assert.Equal(0.9f, _shared.f_Shadow(0f));
        Assert.Equal(0.3f, _shared.f_MuveInstrument(1f));
    }

    [Fact]
    public void TheReturnStartsWhereTheToolIsAndResetsTheHover()
    {
        _shared.f_SetMuve();

        // The return curves take the tool's present height and shadow as their start, so the way
        // back begins without a jump, while the hover curves go back to 0 and 1.
        _shared.f_SetReturnInstrument(0.27f, 0.85f);

        Assert.False(_shared.m_workInstrument);
        Assert.Equal(0f, _shared.f_MuveInstrument(0f));
        Assert.Equal(1f, _shared.f_Shadow(0f));
        Assert.Equal(0.27f, _shared.f_ReturnInstrument(0f));
        Assert.Equal(0.85f, _shared.f_ReturnShadow(0f));
    }

    [Fact]
    public void DecorationFlightsEaseFromStartToDone()
    {
        _shared.f_SteMuveDecor(new Vector2(0.1f, -0.8f), new Vector2(-0.2f, 0.4f));
        _shared.f_SteReturnDecor(new Vector2(1f, 2f), new Vector2(3f, 4f));

        Assert.Equal(new Vector2(0.1f, -0.8f), _shared.f_MuveDecor(0f));
        Assert.Equal(new Vector2(-0.2f, 0.4f), _shared.f_MuveDecor(1f));
        // Halfway in time is halfway in space: x is (0.1 - 0.2) / 2 = -0.05 and y is (-0.8 + 0.4)
        // / 2 = -0.2.
        Assert.Equal(new Vector2(-0.05f, -0.2f), _shared.f_MuveDecor(0.5f));
        Assert.Equal(new Vector2(1f, 2f), _shared.f_ReturnDecor(0f));
        Assert.Equal(new Vector2(3f, 4f), _shared.f_ReturnDecor(1f));
    }

    [Fact]
    public void ADecorationFlightKeepsTheSceneKeysThatShapeItsWay()
    {
        // an arc over the head: the middle key lifts the flight above both ends
        _shared.ac_muveDecorY = new Curve(new CurveKey(0f, 0f), new CurveKey(0.6f, 0.9f), new CurveKey(1f, 0f));

        _shared.f_SteMuveDecor(new Vector2(0f, -0.3f), new Vector2(0f, 0.4f));
        // The second flight has other ends, yet the middle key must still give 0.9 at 0.6.
        // Sampling at 1.03, past the last key, holds the end value 0.5.
        _shared.f_SteMuveDecor(new Vector2(0f, -0.1f), new Vector2(0f, 0.5f));

        Assert.Equal(0.9f, _shared.f_MuveDecor(0.6f).Y, 5);
        Assert.Equal((-0.1f, 0.5f, 0.5f), (_shared.f_MuveDecor(0f).Y, _shared.f_MuveDecor(1f).Y, _shared.f_MuveDecor(1.03f).Y));
    }

    [Fact]
    public void InitResetsTheTableFlagsAndLeavesTheClickGuard()
    {
        // The three table fields start away from the values f_Init gives them, so the reset is
        // visible.
        _shared.m_muveTable = true;
        _shared.m_idMuveTable = -3;
        _shared.m_muveDecor = false;
        _shared.m_clik = true;

        _shared.f_Init();

        Assert.Equal((false, 0, true, true), (_shared.m_muveTable, _shared.m_idMuveTable, _shared.m_muveDecor, _shared.m_clik));
    }
}
