using CritterCurls.Engine;

namespace CritterCurls.Desktop;

/// <summary>Runs the game in a MonoGame DesktopGL window until the driver, the app or the user ends it.</summary>
public static class DesktopHost
{
    public const string NoDisplayMessage = "no display found: run inside a desktop session or under xvfb-run";

    /// <summary>Exit code when no window can be opened.</summary>
    public const int NoDisplayExitCode = 2;

    /// <summary>
    /// Opens the window, calls <paramref name="createEngine"/> once the graphics device exists, then steps and draws
    /// the engine each frame as <paramref name="driver"/> decides. Returns the code given to
    /// <see cref="DesktopBackend.Exit"/>, 0 when the window was closed, or <see cref="NoDisplayExitCode"/>.
    /// </summary>
    public static int Run(DesktopOptions options, Func<DesktopBackend, GameEngine> createEngine, IFrameDriver driver)
    {
        if (DisplayCheck.NoDisplayInEnvironment())
        {
            return ReportNoDisplay();
        }

        DisplayCheck.PreferX11WithoutWayland();
        DesktopGame game;
        try
        {
            game = new DesktopGame(options, createEngine, driver);
        }
        catch (Exception)
        {
            // SDL or the GL context could not be set up: there is nothing to show a window on
            return ReportNoDisplay();
        }

        using (game)
        {
            if (DisplayCheck.OnHeadlessDriver())
            {
                return ReportNoDisplay();
            }

            try
            {
                game.Run();
            }
            catch (Exception) when (!game.HasWindow)
            {
                return ReportNoDisplay();
            }

            return game.ExitCode;
        }
    }

    private static int ReportNoDisplay()
    {
        Console.Error.WriteLine(NoDisplayMessage);
        return NoDisplayExitCode;
    }
}
