using System.Numerics;
using CritterCurls.Engine.Rendering;

namespace CritterCurls.DrawProbe;

/// <summary>A magenta strip along the bottom of the screen and white text near it, over the world.</summary>
internal sealed class ProbeOverlay : IRenderable
{
    public float SortDepth => 0f;

    public int SortingOrder => 0;

    public long Serial => 0;

    public bool IsVisible => true;

    public bool IsScreenSpace => true;

    public void Draw(IDrawSink sink)
    {
        sink.DrawScreenRect(Vector2.Zero, new Vector2(540f, 60f), new Color(1f, 0f, 1f));
        sink.DrawScreenText("Hi", new Vector2(200f, 100f), 48f, Color.White);
    }
}
