/*
 * Does very little per frame, so that its cost can serve as a baseline for the real game's window.
 * LoadContent builds the batch and the sprite once, Draw reuses them, and EndDraw presents through
 * its base call before it paces and reports. The constructor's one flag turns on both vertical
 * sync and the pacer; without it neither limits the frame rate.
 */
using System.Diagnostics;
using CritterCurls.Desktop.Hosting;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CritterCurls.BareWindow;

/// <summary>
/// A 540 x 960 window that clears, draws one textured sprite (as the first frame of any game does, so that the
/// sprite shader and a texture upload count here too), presents once, says so on stderr and keeps running until killed.
/// </summary>
public sealed class BareGame : Game
{
    public const string FirstFrameMessage = "first frame shown";

    private const int SpriteSide = 64;

    private readonly GraphicsDeviceManager _graphics;
    private readonly FramePacer? _pacer;
    private SpriteBatch? _batch;
    private Texture2D? _sprite;
    private bool _shown;

    public BareGame(bool paced = false)
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = paced,
        };
        IsFixedTimeStep = false;
        _pacer = paced ? new FramePacer(FramePacer.DefaultHz) : null;
    }

    protected override void LoadContent()
    {
        _batch = new SpriteBatch(GraphicsDevice);
        _sprite = new Texture2D(GraphicsDevice, SpriteSide, SpriteSide);
        var pixels = new Color[SpriteSide * SpriteSide];
        for (var i = 0; i < pixels.Length; i++)
        {
            // Squares of 8 pixels alternate by the parity of column plus row: pixel 8 gives 1 + 0,
            // orange; pixel 520 gives 1 + 1, white.
            pixels[i] = ((i % SpriteSide) / 8 + i / SpriteSide / 8) % 2 == 0 ? Color.White : Color.Orange;
        }

        _sprite.SetData(pixels);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        _batch!.Begin();
        _batch.Draw(_sprite, new Rectangle(238, 448, SpriteSide, SpriteSide), Color.White);
        _batch.End();
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        // The timestamp is turned into seconds for the pacer. Without a pacer the pattern meets
        // null and nothing sleeps.
        if (_pacer?.AfterPresent(Stopwatch.GetTimestamp() / (double)Stopwatch.Frequency) is { } wait && wait > TimeSpan.Zero)
        {
            Thread.Sleep(wait);
        }

        // Comes after the present above, so the message cannot precede the picture.
        if (!_shown)
        {
            _shown = true;
            Console.Error.WriteLine(FirstFrameMessage);
        }
    }

    protected override void UnloadContent()
    {
        _sprite?.Dispose();
        _batch?.Dispose();
    }
}
