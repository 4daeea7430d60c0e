using CritterCurls.Engine.Input;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Hair;
using CritterCurls.Game.Photo;
using CritterCurls.Game.Tools;

namespace CritterCurls.Game.Album;

/// <summary>
/// Undo in the salon, from its button or Ctrl+Z: takes back the last hair stroke (from press to release) or decoration drop, up to
/// <see cref="MaxSteps"/> of them. The salon as it stood in the last frame without the pointer down is the state
/// before a press; once the press is over and everything it started has settled, a salon that differs from it is a
/// step. The button is dim while there is nothing to take back; during a glide, a table slide or the photo it does
/// nothing, so no half state is ever shown.
/// </summary>
public sealed class C_Undo : Component
{
    public const int MaxSteps = 30;

    private const float DimAlpha = 0.4f;

    internal SpriteRenderer? ms_button;

    public static C_Undo? mc_this;

    private readonly LinkedList<SalonState> _steps = new();
    private readonly SalonState _rest = new();
    private SalonState? _beforePress;

    // a press on this button takes a step back rather than making one, whatever a tool in hand did meanwhile
    private bool _pressedHere;

    /// <summary>Steps that can be taken back.</summary>
    public int Count => _steps.Count;

    protected override void Start()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        Dim();
    }

    protected override void Update()
    {
        // on the menu the hair's slot may still name the last game's controller, destroyed by the way home
        if (C_HairController.mc_this is not { IsDestroyed: false, l_usedHair.Count: > 0 })
        {
            return;
        }

        if (Engine.GetSystem<KeyCommands>().UndoAsked)
        {
            f_Undo();
        }

        var pointer = Engine.Pointer;
        if (pointer.Pressed)
        {
            CloseStep();
            _beforePress = _pressedHere ? null : _rest.Copy();
        }
        else if (!pointer.Held)
        {
            if (_beforePress is not null && Settled())
            {
                CloseStep();
            }

            _rest.Capture();
            _pressedHere = false;
        }
    }

    protected override void OnPointerDown() => _pressedHere = true;

    /// <summary>The undo button: the salon goes back to before the last step, when it is at rest.</summary>
    public void f_Undo()
    {
        if (Engine.Pointer.Held || !Settled() || C_Variable.mc_this is not { m_clik: true })
        {
            return;
        }

        CloseStep();
        if (_steps.Last is not { } last)
        {
            return;
        }

        _steps.RemoveLast();
        last.Value.Restore();
        _rest.Capture();
        Dim();
    }

    /// <summary>Keeps the state before the press that just ended, when the press changed anything.</summary>
    private void CloseStep()
    {
        if (_beforePress is not { } before)
        {
            return;
        }

        _beforePress = null;
        var now = new SalonState();
        now.Capture();
        if (before.SameAs(now))
        {
            return;
        }

        _steps.AddLast(before);
        if (_steps.Count > MaxSteps)
        {
            _steps.RemoveFirst();
        }

        Dim();
    }

    /// <summary>No glide, slide, photo or flying foam is under way.</summary>
    private static bool Settled() =>
        C_Variable.mc_this is { m_muveTable: true, m_muveDecor: true }
        && C_Photo.mc_this is not { m_photto: true }
        && C_BubleController.mc_this?.mt_bubleTransform.All(bubble => bubble.SceneObject.GetComponent<C_Buble>() is not { } buble
            || !(buble.IsRoutineRunning(nameof(C_Buble.IEWorkClear)) || buble.IsRoutineRunning(nameof(C_Buble.IEHairbray)))) != false;

    private void Dim()
    {
        if (ms_button is not null)
        {
            ms_button.Color = ms_button.Color with { A = _steps.Count == 0 ? DimAlpha : 1f };
        }
    }
}
