
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Tools;

/// <summary>
/// Knows every tool's working object and which button's tool is out: picking a tool puts the one that was out back,
/// switches every working object off and the picked one on, with that tool's click.
/// </summary>
public sealed class C_InstrumentController : Component
{
    /// <summary>The tool id that stands for "no tool": a put-back.</summary>
    public const int NoTool = 100;

    private const int HighestToolId = 99;

    internal SceneObject[] mg_instrument = Array.Empty<SceneObject>();
    internal C_InstrumentButton? c_workInstrument;

    /// <summary>The tool whose stroke is under way: from a press it saw until the stroke ends.</summary>
    internal ToolStroke? c_strokeTool;

    public static C_InstrumentController? mc_this;

    /// <summary>A tool saw the finger go down: its stroke begins, before it works. For whatever follows the child's strokes.</summary>
    public event Action<ToolStroke>? StrokeBegan;

    /// <summary>That stroke is over, once: the finger lifted, or the tool put back or scrolled away while it was down.</summary>
    public event Action<ToolStroke>? StrokeEnded;

    public void f_Init()
    {
        if (mc_this.IsEmptySlot())
        {
            mc_this = this;
        }

        f_DiactivInstrument();
        Engine.FindObjectOfType<C_BubleController>()?.f_Init();
    }

    public void f_ChoiseInstrument(int _idInstrument, C_InstrumentButton? _workInstrument)
    {
        C_Player.mc_this?.f_Happy();
        PutBackWorking();
        c_workInstrument = _workInstrument;
        f_DiactivInstrument();
        // a scene id outside the table of working objects picks nothing rather than failing
        if (_idInstrument <= HighestToolId && _idInstrument >= 0 && _idInstrument < mg_instrument.Length)
        {
            f_Saund(_idInstrument);
            mg_instrument[_idInstrument].SetActive(true);
        }
    }

    public void f_DiactivInstrument()
    {
        foreach (var instrument in mg_instrument)
        {
            instrument.SetActive(false);
        }
    }

    /// <summary>The table starts to slide: the animal idles and the tool that is out goes back.</summary>
    public void f_MuveBg()
    {
        C_Player.mc_this?.f_Idle();
        f_DiactivInstrument();
        PutBackWorking();
    }

    public void f_Saund(int _idInstrument)
    {
        var click = ClickOf(_idInstrument);
        if (click is { } id)
        {
            C_Saund.mc_this?.f_Click(id);
        }
    }

    internal void f_StrokeBegan(ToolStroke tool)
    {
        c_strokeTool = tool;
        StrokeBegan?.Invoke(tool);
    }

    /// <summary>Ends the tool's stroke if it is the one under way; a tool that never saw the press has none to end.</summary>
    internal void f_StrokeEnded(ToolStroke tool)
    {
        if (c_strokeTool != tool)
        {
            return;
        }

        c_strokeTool = null;
        StrokeEnded?.Invoke(tool);
    }

    /// <summary>The interface click of a tool id: shampoo, generic tool, scissors, curling, spray; none outside 0..99.</summary>
    public static int? ClickOf(int _idInstrument) => _idInstrument switch
    {
        0 => Sounds.Ui.ShampooPicked,
        1 or 2 or 3 or 4 or 6 => Sounds.Ui.ToolPicked,
        5 => Sounds.Ui.ScissorsPicked,
        7 or 8 or 9 => Sounds.Ui.GrowerPicked,
        >= 10 and <= HighestToolId => Sounds.Ui.SprayPicked,
        _ => null,
    };

    private void PutBackWorking()
    {
        if (c_workInstrument is not null)
        {
            c_workInstrument.f_DoneWork();
            c_workInstrument = null;
        }
    }
}
