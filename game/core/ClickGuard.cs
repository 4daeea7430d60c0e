namespace CritterCurls.Game.Core;

/// <summary>
/// The shared click guard: false while a transition (the menu opening, a page change, a game start, the way home)
/// runs, so menu and corner presses are ignored. Only the transition's own end opens it again.
/// </summary>
internal static class ClickGuard
{
    /// <summary>A transition begins: presses are ignored until <see cref="EndTransition"/>.</summary>
    public static void BeginTransition()
    {
        if (C_Variable.mc_this is { } shared)
        {
            shared.m_clik = false;
            shared.m_transition = true;
        }
    }

    /// <summary>The running transition is over: presses are accepted again.</summary>
    public static void EndTransition()
    {
        if (C_Variable.mc_this is { } shared)
        {
            shared.m_clik = true;
            shared.m_transition = false;
        }
    }

    /// <summary>
    /// A corner button's action (a dialog, a toast, a link) is done: presses are accepted again, unless a press
    /// accepted meanwhile began a transition; a game that is starting would otherwise let a second one start.
    /// </summary>
    public static void Reopen()
    {
        if (C_Variable.mc_this is { m_transition: false } shared)
        {
            shared.m_clik = true;
        }
    }
}
