using System.Collections;
using CritterCurls.Engine.Scene;
using CritterCurls.Game.Core;
using CritterCurls.Game.Salon;

namespace CritterCurls.Game.Grownups;

/// <summary>
/// The small key on a muted disc beside the menu's quit button: pressed, it squashes with the buttons' click and
/// asks the parental gate before the grown-ups' corner opens. A child who presses it meets only the question.
/// </summary>
public sealed class GrownUpsButton : Component
{
    public IEnumerator IEPress()
    {
        C_Saund.mc_this?.f_Click(Sounds.Ui.Button);
        return PressSquash.Run(Engine, Transform, () => Engine.GetSystem<GrownUpsCorner>().AskToOpen());
    }

    protected override void OnPointerDown()
    {
        if (C_Variable.mc_this is { m_clik: true } && !IsRoutineRunning(nameof(IEPress)))
        {
            StartRoutine(nameof(IEPress), IEPress());
        }
    }
}
