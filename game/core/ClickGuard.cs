namespace CritterCurls.Game;

/// <summary>The shared click guard: false while a transition runs, so menu and corner presses are ignored.</summary>
internal static class ClickGuard
{
    public static void Set(bool accepted)
    {
        if (C_Variable.mc_this is { } shared)
        {
            shared.m_clik = accepted;
        }
    }
}
