
using CritterCurls.Engine.Hosting;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Desktop;

/// <summary>
/// What the window offers the engine the app creates: GPU textures, off-screen capture, the picture of the frame
/// as shown, the game viewport's size, and a way to end the loop.
/// </summary>
public sealed class DesktopBackend
{
    private readonly Func<PixelRect> _viewport;

    internal DesktopBackend(ITextureFactory textures, IOffscreenRenderer offscreen, IFrameCapture capture, Func<PixelRect> viewport)
    {
        Textures = textures;
        Offscreen = offscreen;
        Capture = capture;
        _viewport = viewport;
    }

    /// <summary>Makes GPU textures from straight RGBA pictures (premultiplied on upload).</summary>
    public ITextureFactory Textures { get; }

    /// <summary>Renders the main camera into a render target and reads pixels back.</summary>
    public IOffscreenRenderer Offscreen { get; }

    /// <summary>Saves the game viewport of the frame just drawn.</summary>
    public IFrameCapture Capture { get; }

    /// <summary>The game viewport inside the window, in window pixels (top-left origin).</summary>
    public PixelRect Viewport => _viewport();

    public bool ExitRequested { get; private set; }

    /// <summary>The code <see cref="DesktopHost.Run"/> returns.</summary>
    public int ExitCode { get; private set; }

    /// <summary>Ends the loop after the current frame has been drawn.</summary>
    public void Exit(int exitCode = 0)
    {
        ExitRequested = true;
        ExitCode = exitCode;
    }

    /// <summary>
    /// Prepares an engine for this window: its screen takes the game viewport's size, its sprites load into GPU
    /// textures (with the resources folder's sprite manifest) and its screen captures render off screen.
    /// </summary>
    public void Install(GameEngine engine)
    {
        Attach(engine);
        SpriteLoader.Install(engine, Textures);
    }

    /// <summary>The part of <see cref="Install"/> that needs the window: the screen's size and off-screen captures.</summary>
    public void Attach(GameEngine engine)
    {
        var viewport = Viewport;
        engine.Screen.SetSize(viewport.Width, viewport.Height);
        engine.GetSystem<ScreenCapture>().Renderer = Offscreen;
    }
}
