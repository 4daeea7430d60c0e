/*
 * Shares one object, reached through the static mc_this, whose curves and flags other classes read
 * and write directly. A flight takes two steps: a Set or Ste method moves the curve's keys, then
 * the matching evaluator turns a growing step into a height, a shade or a position. Outward and
 * return flights have separate curves, so a worn decoration can glide back while its replacement
 * glides in.
 */
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Game.Core;

/// <summary>
/// What many components share: the flight curves of tools and decorations, the hair colours and the input flags.
/// Before a flight starts, its curve's first keys are moved so that the scene's shape runs from here to there.
/// </summary>
public sealed class C_Variable : Component
{
    internal Curve ac_muveInstrument = Curve.Ease(0f, 0.3f);
    internal Curve ac_muveInstrumentReturn = Curve.Ease(0f, 0f);
    internal Curve ac_schadowInstrument = Curve.Ease(1f, 0.7f);
    internal Curve ac_schadowInstrumenReturnt = Curve.Ease(1f, 1f);
    internal Curve ac_muveDecorX = Curve.Ease(0f, 1f);
    internal Curve ac_muveDecorY = Curve.Ease(0f, 1f);
    internal Curve ac_returnDecorX = Curve.Ease(0f, 1f);
    internal Curve ac_returnDecorY = Curve.Ease(0f, 1f);
    internal Color[] mc_hairColor = Array.Empty<Color>();
    internal int m_idMuveTable;
    internal bool m_muveTable;
    internal bool m_workInstrument;
    internal bool m_clik;
    internal bool m_muveDecor;
    // a transition holds the guard closed, so only its end opens it
    internal bool m_transition;

    public static C_Variable? mc_this;

    public void f_Init()
    {
        // Only an empty slot is taken; a later instance resets its own flags but does not become
        // the shared one.
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        m_muveTable = false;
        m_idMuveTable = 0;
        // Must start true, since C_Decor.f_Reacts refuses every press and drag while it is false.
        m_muveDecor = true;
    }

    public void f_SetMuve()
    {
        // While a tool is at work a repeated call leaves the keys alone; f_SetReturnInstrument
        // clears the flag.
        if (m_workInstrument)
        {
            return;
        }

        MoveKey(ac_muveInstrument, 0, 0f, 0.1f);
        MoveKey(ac_schadowInstrument, 0, 0f, 0.9f);
        m_workInstrument = true;
    }

    public float f_MuveInstrument(float _step) => ac_muveInstrument.Evaluate(_step);

    public float f_Shadow(float _step) => ac_schadowInstrument.Evaluate(_step);

    /// <summary>
    /// Puts the outward curves' first keys back to rest, 0 and 1, then starts the return curves at
    /// the given values: passing 0.3 and 0.7 makes step 0 of the way back give just those.
    /// </summary>
    public void f_SetReturnInstrument(float _instrument, float _shadow)
    {
        MoveKey(ac_muveInstrument, 0, 0f, 0f);
        MoveKey(ac_schadowInstrument, 0, 0f, 1f);
        m_workInstrument = false;
        MoveKey(ac_muveInstrumentReturn, 0, 0f, _instrument);
        MoveKey(ac_schadowInstrumenReturnt, 0, 0f, _shadow);
    }

    public float f_ReturnInstrument(float _step) => ac_muveInstrumentReturn.Evaluate(_step);

    public float f_ReturnShadow(float _step) => ac_schadowInstrumenReturnt.Evaluate(_step);

    public void f_SteMuveDecor(Vector2 _startPos, Vector2 _donePos) =>
        Retarget(ac_muveDecorX, ac_muveDecorY, _startPos, _donePos);

    public void f_SteReturnDecor(Vector2 _startPos, Vector2 _donePos) =>
        Retarget(ac_returnDecorX, ac_returnDecorY, _startPos, _donePos);

    public Vector2 f_MuveDecor(float _step) => new(ac_muveDecorX.Evaluate(_step), ac_muveDecorY.Evaluate(_step));

    public Vector2 f_ReturnDecor(float _step) => new(ac_returnDecorX.Evaluate(_step), ac_returnDecorY.Evaluate(_step));

    private static void Retarget(Curve x, Curve y, Vector2 start, Vector2 done)
    {
        x.Retarget(start.X, done.X);
        y.Retarget(start.Y, done.Y);
    }

    private static void MoveKey(Curve curve, int index, float time, float value) =>
        curve.MoveKey(index, new CurveKey(time, value));
}
