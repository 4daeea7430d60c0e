using System.Collections;
using System.Numerics;
using CritterCurls.Engine.Curves;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Dress;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// The tool table's scrolling: lays the seven pages out for the screen at each game start and whenever the screen
/// changes shape, slides the table and the salon wall one page per swipe across the bottom band or per arrow press,
/// and shows each arrow only while the table can go its way.
/// </summary>
public sealed class C_MuveBG : Component
{
    /// <summary>The table's pages run from 0 (the first) down to this one.</summary>
    public const int LastPage = -6;

    /// <summary>Swipes begin and end below this world height: the table's band.</summary>
    public const float SwipeBand = -0.6f;

    private const float SwipeLength = 0.1f;
    private const float TableStartX = 2.5f;
    private const float WallDepth = 9.5f;

    internal C_ButtonBGMuve? c_buttonBGMuveLeft;
    internal C_ButtonBGMuve? c_buttonBGMuveRight;
    internal Transform? mt_bgTrans;
    internal Transform? mt_tableTrans;
    internal Transform[] mt_instrument = Array.Empty<Transform>();
    internal Curve ac_muveBG = Curve.Ease(0f, 0f);
    internal Curve ac_muveTable = Curve.Ease(0f, 0f);
    public Transform[] mt_targetMuve = Array.Empty<Transform>();
    internal float m_stepBGMuve;
    internal float m_stepTableMuve;
    internal float m_down;
    internal float m_up;
    internal bool m_clik;

    public static C_MuveBG? mc_this;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        // once per component, however many games start
        Engine.Screen.SizeChanged -= OnScreenSizeChanged;
        Engine.Screen.SizeChanged += OnScreenSizeChanged;

        m_clik = false;
        f_SetPosDistance();
    }

    public void f_SetPosDistance()
    {
        LayOut();
        if (mt_bgTrans is not null)
        {
            mt_bgTrans.LocalPosition = new Vector3(0f, 0f, WallDepth);
        }

        if (mt_tableTrans is not null)
        {
            var local = mt_tableTrans.LocalPosition;
            mt_tableTrans.LocalPosition = local with { X = TableStartX };
        }

        f_StartGame();
    }

    public void f_StartGame()
    {
        SetTargets(0f, 0f);
        StartRoutine(nameof(IEMuveBG), IEMuveBG());
        c_buttonBGMuveRight?.f_ActivButton();
    }

    public void f_SetMuveBG(int _direction)
    {
        var shared = C_Variable.mc_this;
        if (shared is null)
        {
            return;
        }

        if ((_direction == 1 && shared.m_idMuveTable < 0) || (_direction == -1 && shared.m_idMuveTable > LastPage))
        {
            SetTargets(LocalX(mt_bgTrans) + _direction * m_stepBGMuve, LocalX(mt_tableTrans) + _direction * m_stepTableMuve);
            shared.m_idMuveTable += _direction;
            C_InstrumentController.mc_this?.f_MuveBg();
            StartRoutine(nameof(IEMuveBG), IEMuveBG());
        }

        switch (shared.m_idMuveTable)
        {
            case 0:
                c_buttonBGMuveLeft?.f_DiactivButton();
                break;
            case -1:
                c_buttonBGMuveLeft?.f_ActivButton();
                break;
            case LastPage + 1:
                c_buttonBGMuveRight?.f_ActivButton();
                break;
            case LastPage:
                c_buttonBGMuveRight?.f_DiactivButton();
                break;
        }
    }

    public IEnumerator IEMuveBG()
    {
        SetResting(false);
        C_Saund.mc_this?.f_Click(Sounds.Ui.Scroll);
        var step = 0f;
        while (step < 1f)
        {
            step += 2f * Engine.Time.DeltaTime;
            SetLocalX(mt_bgTrans, ac_muveBG.Evaluate(step));
            SetLocalX(mt_tableTrans, ac_muveTable.Evaluate(step));
            yield return null;
        }

        SetResting(true);
    }

    /// <summary>Taking a photo: the table stops taking input and both arrows leave.</summary>
    public void f_DiactivButtons()
    {
        SetResting(false);
        c_buttonBGMuveLeft?.f_DiactivButton();
        c_buttonBGMuveRight?.f_DiactivButton();
    }

    protected override void Update()
    {
        if (C_Variable.mc_this is not { m_muveTable: true })
        {
            return;
        }

        var pointer = Engine.Pointer;
        var world = pointer.WorldPosition;
        if (pointer.Pressed && world.Y < SwipeBand && !TakenByDecoration())
        {
            m_down = world.X;
            m_clik = true;
            return;
        }

        // a swipe ends with its release wherever that is, so nothing is left half-begun for a later release
        if (pointer.Released && m_clik)
        {
            m_clik = false;
            if (world.Y >= SwipeBand)
            {
                return;
            }

            m_up = world.X;
            if (m_up >= m_down + SwipeLength)
            {
                f_SetMuveBG(1);
            }
            else if (m_up <= m_down - SwipeLength)
            {
                f_SetMuveBG(-1);
            }
        }
    }

    protected override void OnDestroyed() => Engine.Screen.SizeChanged -= OnScreenSizeChanged;

    /// <summary>A press on a decoration that picks it up is the decoration's drag, never a swipe of the table.</summary>
    private bool TakenByDecoration() =>
        Engine.GetSystem<PointerTargets>().Target?.SceneObject.GetComponent<C_Decor>() is { } decor && decor.f_Reacts();

    /// <summary>
    /// Measures the screen: the bottom-right anchor, the wall's and the table's step (a sixth of the way from the
    /// right edge to their marks) and the seven tool holders one table step apart.
    /// </summary>
    private void LayOut()
    {
        if (mt_targetMuve.Length < 3)
        {
            return;
        }

        var camera = Engine.Camera;
        var width = (float)Engine.Screen.Width;
        var anchor = camera.ScreenToWorld(new Vector3(width, 0f, 0f));
        mt_targetMuve[0].Position = anchor;
        mt_targetMuve[1].Position = mt_targetMuve[1].Position with { Y = anchor.Y, Z = anchor.Z };
        mt_targetMuve[2].Position = mt_targetMuve[2].Position with { Y = anchor.Y, Z = anchor.Z };
        m_stepBGMuve = Vector3.Distance(mt_targetMuve[1].Position, anchor) / 6f;
        m_stepTableMuve = Vector3.Distance(mt_targetMuve[2].Position, anchor) / 6f;

        var markOnScreen = camera.WorldToScreen(mt_targetMuve[2].Position).X;
        var sixSteps = camera.ScreenToWorld(new Vector3(width * 0.5f + (markOnScreen - width), 0f, 0f)).X;
        // counted from where the table is (at a game start, the middle of the screen), so a re-run in the middle of a
        // game keeps each holder on its page
        var tableX = mt_tableTrans?.Position.X ?? 0f;
        for (var k = 0; k < mt_instrument.Length && k <= -LastPage; k++)
        {
            var holder = mt_instrument[k];
            holder.Position = holder.Position with { X = tableX + k * sixSteps / 6f };
        }
    }

    /// <summary>The screen changed shape in the middle of a game: lay out again and keep the page that is shown.</summary>
    private void OnScreenSizeChanged()
    {
        if (IsDestroyed || !SceneObject.ActiveInHierarchy || C_Variable.mc_this is not { } shared)
        {
            return;
        }

        LayOut();
        var page = shared.m_idMuveTable;
        var wall = page * m_stepBGMuve;
        var table = page * m_stepTableMuve;
        if (IsRoutineRunning(nameof(IEMuveBG)))
        {
            ac_muveBG.MoveKey(1, new CurveKey(1f, wall));
            ac_muveTable.MoveKey(1, new CurveKey(1f, table));
            return;
        }

        SetLocalX(mt_bgTrans, wall);
        SetLocalX(mt_tableTrans, table);
    }

    private void SetTargets(float wall, float table)
    {
        ac_muveTable.MoveKey(0, new CurveKey(0f, LocalX(mt_tableTrans)));
        ac_muveTable.MoveKey(1, new CurveKey(1f, table));
        ac_muveBG.MoveKey(0, new CurveKey(0f, LocalX(mt_bgTrans)));
        ac_muveBG.MoveKey(1, new CurveKey(1f, wall));
    }

    private static void SetResting(bool resting)
    {
        if (C_Variable.mc_this is { } shared)
        {
            shared.m_muveTable = resting;
        }
    }

    private static float LocalX(Transform? transform) => transform?.LocalPosition.X ?? 0f;

    private static void SetLocalX(Transform? transform, float x)
    {
        if (transform is not null)
        {
            transform.LocalPosition = transform.LocalPosition with { X = x };
        }
    }
}
