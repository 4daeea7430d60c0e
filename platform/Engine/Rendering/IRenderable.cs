namespace CritterCurls.Engine.Rendering;

/// <summary>Something the render list paints each frame: sprites, particles, screen overlays.</summary>
public interface IRenderable
{
    /// <summary>Sort depth: larger is painted first (further from the camera).</summary>
    float SortDepth { get; }

    /// <summary>Tie-breaker at equal depth: smaller is painted first.</summary>
    int SortingOrder { get; }

    /// <summary>Last tie-breaker: creation order.</summary>
    long Serial { get; }

    /// <summary>False while inactive, disabled or empty: skipped.</summary>
    bool IsVisible { get; }

    /// <summary>True for screen overlays, painted after the world.</summary>
    bool IsScreenSpace { get; }

    void Draw(IDrawSink sink);
}
