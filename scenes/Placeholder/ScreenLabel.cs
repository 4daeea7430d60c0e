using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.Scenes;

/// <summary>A line of text on the screen, centred on a point given as fractions of the screen (0..1 from the bottom-left).</summary>
public sealed class ScreenLabel : RenderedComponent
{
    public string Text { get; set; } = "";

    /// <summary>Text height as a fraction of the screen's height, so the label keeps its look at every window size.</summary>
    public float Height { get; set; } = 0.05f;

    public Vector2 Anchor { get; set; } = new(0.5f, 0.5f);

    public Color Color { get; set; } = Color.Black;

    public override bool IsScreenSpace => true;

    public override bool IsVisible => base.IsVisible && Text.Length > 0;

    public override void Draw(IDrawSink sink)
    {
        var screen = Engine.Screen;
        var size = Height * screen.Height;
        var measured = sink.MeasureText(Text, size);
        var centre = Anchor * new Vector2(screen.Width, screen.Height);
        sink.DrawScreenText(Text, new Vector2(centre.X - measured.X * 0.5f, centre.Y + measured.Y * 0.5f), size, Color);
    }
}
