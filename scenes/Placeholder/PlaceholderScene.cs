/*
 * Builds a small scene from a full-screen gradient, a title and a sprite that trails the pointer.
 * Compose only creates and configures the objects; after that the label and gradient draw
 * themselves through the render list, and the follower moves in its own Update.
 */
using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.Scenes;

/// <summary>The stand-in scene until the logo and the game arrive: a soft background, the title, a sprite after the pointer.</summary>
public static class PlaceholderScene
{
    public const string Title = "Critter Curls";

    /// <summary>A committed curl that trails the pointer.</summary>
    public const string FollowerSprite = "Hair/SuperWave/S_3_1";

    private static readonly Color SkyTop = Color.FromBytes(255, 214, 226);
    private static readonly Color SkyBottom = Color.FromBytes(190, 232, 222);
    private static readonly Color TitleColor = Color.FromBytes(120, 72, 130);

    public static void Compose(GameEngine engine)
    {
        engine.Camera.BackgroundColor = SkyBottom;

        var background = engine.CreateObject("Background").AddComponent<GradientBackground>();
        // The gradient fills the screen wherever it stands, so this position matters only through
        // Z, which SortDepth returns.
        background.Transform.Position = new Vector3(0f, 0f, 50f);
        background.Top = SkyTop;
        background.Bottom = SkyBottom;

        var title = engine.CreateObject("Title").AddComponent<ScreenLabel>();
        title.Text = Title;
        title.Height = 0.075f;
        // On a screen 1000 pixels high the text is 75 high and centred at 800 from the bottom.
        title.Anchor = new Vector2(0.5f, 0.8f);
        title.Color = TitleColor;

        var follower = engine.CreateObject("Follower");
        follower.Transform.Position = new Vector3(0f, -0.25f, 0f);
        follower.AddComponent<PointerFollower>();
        follower.AddComponent<SpriteRenderer>().Sprite = engine.Resources.Load<Sprite>(FollowerSprite);
    }
}
