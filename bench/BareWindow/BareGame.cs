using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace CritterCurls.BareWindow;

/// <summary>A 540 x 960 window that clears, presents once, says so on stderr and keeps running until killed.</summary>
public sealed class BareGame : Game
{
    public const string FirstFrameMessage = "first frame shown";

    private readonly GraphicsDeviceManager _graphics;
    private bool _shown;

    public BareGame()
    {
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 540,
            PreferredBackBufferHeight = 960,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        if (!_shown)
        {
            _shown = true;
            Console.Error.WriteLine(FirstFrameMessage);
        }
    }
}
