using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Everything that can be painted, and the order to paint it in: the world by depth (larger z first, then sorting
/// order, then creation), then screen overlays by sorting order. The order of the last frame is kept and repaired
/// with what moved, so a frame in which little changes depth sorts in one pass.
/// </summary>
public sealed class RenderList : EngineSystem
{
    /// <summary>More entries than this out of place (a scene just composed), and the list is sorted afresh.</summary>
    private const int RepairLimit = 16;

    private static readonly IComparer<PaintKey> ByPaintingOrder = Comparer<PaintKey>.Create(PaintKey.Compare);

    private PaintKey[] _keys = new PaintKey[256];
    private int _count;
    private long _added;

    public int Count => _count;

    public void Add(IRenderable renderable)
    {
        if (_count == _keys.Length)
        {
            Array.Resize(ref _keys, _count * 2);
        }

        _keys[_count++] = new PaintKey(renderable, _added++);
    }

    public void Remove(IRenderable renderable)
    {
        for (var i = _count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(_keys[i].Renderable, renderable))
            {
                Array.Copy(_keys, i + 1, _keys, i, _count - i - 1);
                _keys[--_count] = default;
                return;
            }
        }
    }

    /// <summary>Paints every visible renderable into <paramref name="sink"/>, back to front.</summary>
    public void Paint(IDrawSink sink)
    {
        // what is hidden keeps its last keys: the visible ones still come out in their exact order among themselves
        var outOfPlace = 0;
        for (var i = 0; i < _count; i++)
        {
            ref var key = ref _keys[i];
            key.Refresh();
            if (i > 0 && PaintKey.Compare(_keys[i - 1], key) > 0)
            {
                outOfPlace++;
            }
        }

        if (outOfPlace > RepairLimit)
        {
            Array.Sort(_keys, 0, _count, ByPaintingOrder);
        }
        else if (outOfPlace > 0)
        {
            InsertionSort();
        }

        for (var i = 0; i < _count; i++)
        {
            if (_keys[i].Visible)
            {
                _keys[i].Renderable.Draw(sink);
            }
        }
    }

    private void InsertionSort()
    {
        for (var i = 1; i < _count; i++)
        {
            if (PaintKey.Compare(_keys[i - 1], _keys[i]) <= 0)
            {
                continue;
            }

            var moving = _keys[i];
            var j = i - 1;
            while (j >= 0 && PaintKey.Compare(_keys[j], moving) > 0)
            {
                _keys[j + 1] = _keys[j];
                j--;
            }

            _keys[j + 1] = moving;
        }
    }

    /// <summary>
    /// A renderable and the keys it was last sorted by; creation order and screen space never change, and two
    /// renderables of one object with equal keys keep the order they were added in.
    /// </summary>
    private struct PaintKey
    {
        public readonly IRenderable Renderable;
        public bool Visible;
        private readonly bool _screen;
        private readonly long _serial;
        private readonly long _added;
        private float _depth;
        private int _order;

        public PaintKey(IRenderable renderable, long added)
        {
            Renderable = renderable;
            _added = added;
            _screen = renderable.IsScreenSpace;
            _serial = renderable.Serial;
        }

        public void Refresh()
        {
            Visible = Renderable.IsVisible;
            if (Visible)
            {
                _depth = _screen ? 0f : Renderable.SortDepth;
                _order = Renderable.SortingOrder;
            }
        }

        public static int Compare(PaintKey a, PaintKey b)
        {
            if (a._screen != b._screen)
            {
                return a._screen ? 1 : -1;
            }

            var depth = b._depth.CompareTo(a._depth);
            if (depth != 0)
            {
                return depth;
            }

            var order = a._order.CompareTo(b._order);
            if (order != 0)
            {
                return order;
            }

            var serial = a._serial.CompareTo(b._serial);
            return serial != 0 ? serial : a._added.CompareTo(b._added);
        }
    }
}
