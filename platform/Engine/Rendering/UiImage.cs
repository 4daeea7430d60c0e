using System.Numerics;

namespace CritterCurls.Engine;

/// <summary>
/// A picture on the screen over the world, tinted by <see cref="Color"/>: a sprite (or a flat rectangle when
/// there is none) of <see cref="Size"/> reference pixels, its <see cref="Pivot"/> placed at <see cref="Anchor"/>
/// (both 0..1 from the bottom-left). Reference pixels scale with the screen's shorter side over 720.
/// <see cref="FillScreen"/> stretches it over the whole screen.
/// </summary>
public sealed class UiImage : Component, IRenderable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; } = new(100f, 100f);

    public bool FillScreen { get; set; }

    public int SortingOrder { get; set; }

    public float SortDepth => 0f;

    public long Serial => SceneObject.Serial;

    public bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && Color.A > 0f;

    public bool IsScreenSpace => true;

    /// <summary>Where the image lies on the current screen.</summary>
    public ScreenRect ScreenRect
    {
        get
        {
            var screen = Engine.Screen;
            if (FillScreen)
            {
                return new ScreenRect(0f, 0f, screen.Width, screen.Height);
            }

            var size = Size * (Math.Min(screen.Width, screen.Height) / (float)GameScreen.ReferenceWidth);
            var at = Anchor * new Vector2(screen.Width, screen.Height) - Pivot * size;
            return new ScreenRect(at.X, at.Y, size.X, size.Y);
        }
    }

    public void Draw(IDrawSink sink)
    {
        var rect = ScreenRect;
        if (Sprite is { } sprite)
        {
            sink.DrawScreenTexture(sprite.Texture, sprite.Rect, rect.BottomLeft, rect.Size, Color);
        }
        else
        {
            sink.DrawScreenRect(rect.BottomLeft, rect.Size, Color);
        }
    }

    protected internal override void OnAttached() => Engine.GetSystem<RenderList>().Add(this);

    protected internal override void OnDestroyed() => Engine.GetSystem<RenderList>().Remove(this);
}
