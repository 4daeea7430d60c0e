using System.Numerics;
using CritterCurls.Engine;

namespace CritterCurls.Scenes;

/// <summary>A soft vertical gradient over the whole game screen, painted behind the world.</summary>
public sealed class GradientBackground : RenderedComponent
{
    public Color Top { get; set; } = Color.White;

    public Color Bottom { get; set; } = Color.Black;

    /// <summary>Horizontal bands the gradient is made of; enough that no step shows.</summary>
    public int Bands { get; set; } = 64;

    public override bool IsScreenSpace => false;

    public override void Draw(IDrawSink sink)
    {
        var screen = Engine.Screen;
        var bandHeight = (float)screen.Height / Bands;
        for (var i = 0; i < Bands; i++)
        {
            var t = (i + 0.5f) / Bands;
            // one pixel of overlap so that rounding leaves no seams between bands
            sink.DrawScreenRect(new Vector2(0f, i * bandHeight), new Vector2(screen.Width, bandHeight + 1f), Color.Lerp(Bottom, Top, t));
        }
    }
}
