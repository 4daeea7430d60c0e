
using CritterCurls.Desktop.Hosting;
using CritterCurls.Desktop.Rendering;
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Scene;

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
    public static int Run(DesktopOptions options, Func<DesktopBackend, GameEngine> createEngine, IFrameDriver driver) =>
        Run(options, _ => createEngine, driver);

    /// <summary>
    /// Like <see cref="Run(DesktopOptions, Func{DesktopBackend, GameEngine}, IFrameDriver)"/>, but builds the engine
    /// in two steps: <paramref name="prepareEngine"/> runs on the thread pool while the window opens, with the texture
    /// factory the window uploads to (textures made there wait for the device), and <paramref name="finishEngine"/>
    /// runs on the main thread once the graphics device exists.
    /// </summary>
    public static int Run(DesktopOptions options, Func<ITextureFactory, GameEngine> prepareEngine, Action<DesktopBackend, GameEngine> finishEngine, IFrameDriver driver) =>
        Run(options, textures =>
        {
            var prepared = Task.Run(() => prepareEngine(textures));
            return backend =>
            {
                var engine = prepared.GetAwaiter().GetResult();
                finishEngine(backend, engine);
                return engine;
            };
        }, driver);

    private static int Run(DesktopOptions options, Func<GpuTextureFactory, Func<DesktopBackend, GameEngine>> startEngine, IFrameDriver driver)
    {
        if (DisplayCheck.NoDisplayInEnvironment())
        {
            return ReportNoDisplay();
        }

        DisplayCheck.PreferX11WithoutWayland();
        // under a window manager the press of a click that focuses the window is dropped unless SDL is told otherwise
        SdlLibrary.SetHint("SDL_MOUSE_FOCUS_CLICKTHROUGH", "1");
        LargeAllocations.ReturnToSystemWhenFreed();
        StartupHeap.HoldCollections();
        DesktopGame? game = null;
        var textures = new GpuTextureFactory(() => game!.GraphicsDevice, options.AtlasGroup);
        var createEngine = startEngine(textures);
        try
        {
            game = new DesktopGame(options, textures, createEngine, driver);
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
