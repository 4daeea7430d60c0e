using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Input;

/// <summary>
/// Commands a keyboard gives beside the pointer (Ctrl+Z for undo), asked for by the backend before a frame and seen
/// by that frame's components; nothing asks where there is no keyboard.
/// </summary>
public sealed class KeyCommands : EngineSystem
{
    /// <summary>True for the frame after the backend was asked to undo.</summary>
    public bool UndoAsked { get; private set; }

    public void AskUndo() => UndoAsked = true;

    protected internal override void LateFrame() => UndoAsked = false;
}
