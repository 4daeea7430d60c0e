using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Everything that can be painted, and the order to paint it in: the world by depth (larger z first, then sorting
/// order, then creation), then screen overlays by sorting order.
/// </summary>
public sealed class RenderList : EngineSystem
{
    private readonly List<IRenderable> _all = new();
    private readonly List<IRenderable> _visible = new();
    private readonly Comparison<IRenderable> _order = CompareForPainting;

    public int Count => _all.Count;

    public void Add(IRenderable renderable) => _all.Add(renderable);

    public void Remove(IRenderable renderable) => _all.Remove(renderable);

    /// <summary>Paints every visible renderable into <paramref name="sink"/>, back to front.</summary>
    public void Paint(IDrawSink sink)
    {
        _visible.Clear();
        foreach (var renderable in _all)
        {
            if (renderable.IsVisible)
            {
                _visible.Add(renderable);
            }
        }

        _visible.Sort(_order);
        foreach (var renderable in _visible)
        {
            renderable.Draw(sink);
        }
    }

    private static int CompareForPainting(IRenderable a, IRenderable b)
    {
        if (a.IsScreenSpace != b.IsScreenSpace)
        {
            return a.IsScreenSpace ? 1 : -1;
        }

        if (!a.IsScreenSpace)
        {
            var depth = b.SortDepth.CompareTo(a.SortDepth);
            if (depth != 0)
            {
                return depth;
            }
        }

        var order = a.SortingOrder.CompareTo(b.SortingOrder);
        return order != 0 ? order : a.Serial.CompareTo(b.Serial);
    }
}
