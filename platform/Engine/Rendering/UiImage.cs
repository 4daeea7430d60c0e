using System.Numerics;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// A picture on the screen over the world, tinted by <see cref="Color"/>: a sprite (or a flat rectangle when
/// there is none) of <see cref="Size"/> reference pixels, its <see cref="Pivot"/> placed at <see cref="Anchor"/>
/// (both 0..1 from the bottom-left). Reference pixels scale with the screen's shorter side over 720.
/// <see cref="FillScreen"/> stretches it over the whole screen. An optional <see cref="Label"/> is written centred
/// on it in <see cref="LabelColor"/> times <see cref="Color"/>, so it fades with the image.
/// </summary>
public sealed class UiImage : Component, IRenderable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 Size { get; set; } = new(100f, 100f);

    public bool FillScreen { get; set; }

    /// <summary>Text written on the image; with a label and no sprite, no rectangle is drawn under it.</summary>
    public string Label { get; set; } = "";

    public Color LabelColor { get; set; } = Color.Black;

    /// <summary>Label height as a share of the image's height.</summary>
    public float LabelSize { get; set; } = 0.5f;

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
        else if (Label.Length == 0)
        {
            sink.DrawScreenRect(rect.BottomLeft, rect.Size, Color);
        }

        if (Label.Length > 0)
        {
            var size = rect.Height * LabelSize;
            var measured = sink.MeasureText(Label, size);
            sink.DrawScreenText(Label, new Vector2(rect.Center.X - measured.X * 0.5f, rect.Center.Y + measured.Y * 0.5f), size, LabelColor * Color);
        }
    }

    protected internal override void OnAttached() => Engine.GetSystem<RenderList>().Add(this);

    protected internal override void OnDestroyed() => Engine.GetSystem<RenderList>().Remove(this);
}
