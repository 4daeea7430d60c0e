using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Everything that can be painted, and the order to paint it in: the world by depth (larger z first, then sorting
/// order, then creation), then screen overlays by sorting order. Each renderable keeps a slot, in the order they
/// were added, and its keys in small arrays of the list's own; the order of the last frame (slot numbers) is kept
/// and repaired with what moved: a frame in which a few renderables change depth costs a few passes over the
/// numbers, whichever way and however far they moved. A sprite renderer's keys and quad are kept as well and read
/// again only after it told of a change, so that a frame reads no sprite that did not change.
/// </summary>
public sealed class RenderList : EngineSystem
{
    /// <summary>More entries than this out of place (a scene just composed), and the list is sorted afresh.</summary>
    private const int RepairLimit = 16;

    /// <summary>The depth part of a screen overlay's key: after every depth of the world, NaN included.</summary>
    private const uint ScreenDepth = uint.MaxValue;

    private IRenderable[] _renderables = new IRenderable[256];

    /// <summary>The slot's sprite renderer, whose quad is kept, or null for a renderable read every frame.</summary>
    private SpriteRenderer?[] _sprites = new SpriteRenderer?[256];
    private Quad[] _quads = new Quad[256];
    private bool[] _screen = new bool[256];
    private bool[] _visible = new bool[256];
    private long[] _serial = new long[256];
    private long[] _added = new long[256];

    /// <summary>World or screen, depth (descending) and sorting order in one number, as last read while visible.</summary>
    private ulong[] _key = new ulong[256];

    /// <summary>Slots in painting order.</summary>
    private int[] _order = new int[256];

    /// <summary>Whether the slot at each place of the order paints after the next one: where the order is broken.</summary>
    private bool[] _descent = new bool[256];

    /// <summary>The repair's room: the slots that stay in place, and those that moved.</summary>
    private int[] _staying = new int[256];
    private readonly int[] _moved = new int[2 * RepairLimit];

    /// <summary>Sprite renderers that told of a change since the last paint (some may have left the list since).</summary>
    private SpriteRenderer[] _changed = new SpriteRenderer[256];
    private int _changedCount;

    private readonly Comparison<int> _compare;
    private int _count;
    private long _addedSoFar;

    public RenderList() => _compare = Compare;

    public int Count => _count;

    public void Add(IRenderable renderable)
    {
        if (_count == _renderables.Length)
        {
            Grow();
        }

        var slot = _count++;
        _renderables[slot] = renderable;
        _screen[slot] = renderable.IsScreenSpace;
        _serial[slot] = renderable.Serial;
        _added[slot] = _addedSoFar++;
        _visible[slot] = false;
        _key[slot] = 0;
        _order[slot] = slot;
        _sprites[slot] = renderable as SpriteRenderer;
        if (_sprites[slot] is { } sprite)
        {
            sprite.ListSlot = slot;
            sprite.ChangePending = false;
            Changed(sprite);
        }
    }

    /// <summary>A listed sprite renderer changed: its keys and quad are read again at the next paint.</summary>
    internal void Changed(SpriteRenderer sprite)
    {
        if (_changedCount == _changed.Length)
        {
            DropThoseThatLeft();
        }

        if (_changedCount == _changed.Length)
        {
            Array.Resize(ref _changed, _changedCount * 2);
        }

        sprite.ChangePending = true;
        _changed[_changedCount++] = sprite;
    }

    public void Remove(IRenderable renderable)
    {
        var slot = _count - 1;
        while (slot >= 0 && !ReferenceEquals(_renderables[slot], renderable))
        {
            slot--;
        }

        if (slot < 0)
        {
            return;
        }

        var at = PlaceOf(slot);
        Array.Copy(_order, at + 1, _order, at, _count - at - 1);
        var last = --_count;
        if (slot != last)
        {
            // the last slot moves into the one freed; its place in the order follows it
            _renderables[slot] = _renderables[last];
            (_screen[slot], _visible[slot], _serial[slot], _added[slot], _key[slot]) = (_screen[last], _visible[last], _serial[last], _added[last], _key[last]);
            (_sprites[slot], _quads[slot]) = (_sprites[last], _quads[last]);
            _order[PlaceOf(last)] = slot;
            if (_sprites[slot] is { } moved)
            {
                moved.ListSlot = slot;
            }
        }

        if (renderable is SpriteRenderer sprite)
        {
            sprite.ListSlot = -1;
        }

        _renderables[last] = null!;
        _sprites[last] = null;
        _quads[last] = default;
    }

    private int PlaceOf(int slot) => Array.IndexOf(_order, slot, 0, _count);

    /// <summary>Paints every visible renderable into <paramref name="sink"/>, back to front.</summary>
    public void Paint(IDrawSink sink)
    {
        ReadChangedSprites();
        for (var slot = 0; slot < _count; slot++)
        {
            if (_sprites[slot] is not null)
            {
                continue;
            }

            var renderable = _renderables[slot];
            // what is hidden keeps its last keys: the visible ones still come out in their exact order among themselves
            if (_visible[slot] = renderable.IsVisible)
            {
                _key[slot] = Key(_screen[slot], _screen[slot] ? 0f : renderable.SortDepth, renderable.SortingOrder);
            }
        }

        var outOfPlace = 0;
        for (var i = 0; i + 1 < _count; i++)
        {
            if (_descent[i] = Compare(_order[i], _order[i + 1]) > 0)
            {
                outOfPlace++;
            }
        }

        if (outOfPlace > RepairLimit)
        {
            _order.AsSpan(0, _count).Sort(_compare);
        }
        else if (outOfPlace > 0)
        {
            Repair();
        }

        for (var i = 0; i < _count; i++)
        {
            var slot = _order[i];
            if (!_visible[slot])
            {
                continue;
            }

            if (_sprites[slot] is null)
            {
                _renderables[slot].Draw(sink);
            }
            else
            {
                ref readonly var quad = ref _quads[slot];
                sink.DrawQuad(quad.Texture, quad.Source, quad.World, quad.Color);
            }
        }
    }

    /// <summary>Reads again the keys, visibility and quad of each sprite renderer that told of a change.</summary>
    private void ReadChangedSprites()
    {
        for (var i = 0; i < _changedCount; i++)
        {
            var sprite = _changed[i];
            _changed[i] = null!;
            if (!sprite.ChangePending || sprite.ListSlot < 0)
            {
                continue;
            }

            sprite.ChangePending = false;
            var slot = sprite.ListSlot;
            // read each time: the transform tells of its next move only once its world was read
            var world = sprite.Transform.WorldMatrix;
            _visible[slot] = sprite.IsVisible;
            _key[slot] = Key(false, world.M43, sprite.SortingOrder);
            _quads[slot] = sprite.Sprite is null ? default : sprite.QuadAt(world);
        }

        _changedCount = 0;
    }

    /// <summary>Forgets the changes of renderers that left the list, so that a list never painted does not keep them.</summary>
    private void DropThoseThatLeft()
    {
        var kept = 0;
        for (var i = 0; i < _changedCount; i++)
        {
            if (_changed[i].ListSlot >= 0)
            {
                _changed[kept++] = _changed[i];
            }
        }

        Array.Clear(_changed, kept, _changedCount - kept);
        _changedCount = kept;
    }

    /// <summary>
    /// Puts the nearly sorted order right: the slots out of order with a neighbour are taken out (a slot that moved
    /// either way is one of them), what stays is checked to be in order, and the few taken out are sorted and merged
    /// back into it. When more moved than the neighbours show, the order is sorted afresh.
    /// </summary>
    private void Repair()
    {
        var (staying, moved) = (0, 0);
        for (var i = 0; i < _count; i++)
        {
            var slot = _order[i];
            if (!(i > 0 && _descent[i - 1]) && !(i + 1 < _count && _descent[i]))
            {
                _staying[staying++] = slot;
            }
            else if (moved < _moved.Length)
            {
                _moved[moved++] = slot;
            }
            else
            {
                _order.AsSpan(0, _count).Sort(_compare);
                return;
            }
        }

        for (var i = 1; i < staying; i++)
        {
            if (Compare(_staying[i - 1], _staying[i]) > 0)
            {
                _order.AsSpan(0, _count).Sort(_compare);
                return;
            }
        }

        _moved.AsSpan(0, moved).Sort(_compare);
        var (s, m) = (0, 0);
        for (var i = 0; i < _count; i++)
        {
            _order[i] = m == moved || (s < staying && Compare(_staying[s], _moved[m]) <= 0) ? _staying[s++] : _moved[m++];
        }
    }

    /// <summary>
    /// The painting order of two slots: by key (the world before the screen, larger depth first, then smaller
    /// sorting order), then creation of the object, then the order renderables were added in.
    /// </summary>
    private int Compare(int a, int b)
    {
        var (x, y) = (_key[a], _key[b]);
        if (x != y)
        {
            return x < y ? -1 : 1;
        }

        var serial = _serial[a].CompareTo(_serial[b]);
        return serial != 0 ? serial : _added[a].CompareTo(_added[b]);
    }

    /// <summary>
    /// World or screen, depth and sorting order as one number that orders as they do: the depth's bits turned so
    /// that larger depths give smaller numbers (no depth, NaN, after every other), above them the sorting order.
    /// </summary>
    private static ulong Key(bool screen, float depth, int sortingOrder)
    {
        uint descending;
        if (screen)
        {
            descending = ScreenDepth;
        }
        else if (float.IsNaN(depth))
        {
            descending = ScreenDepth - 1;
        }
        else
        {
            // -0 and +0 are one depth; negative floats order backwards by their bits
            var bits = BitConverter.SingleToUInt32Bits(depth == 0f ? 0f : depth);
            descending = ~((bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u);
        }

        return ((ulong)descending << 32) | (uint)(sortingOrder ^ int.MinValue);
    }

    private void Grow()
    {
        var size = _renderables.Length * 2;
        Array.Resize(ref _renderables, size);
        Array.Resize(ref _sprites, size);
        Array.Resize(ref _quads, size);
        Array.Resize(ref _screen, size);
        Array.Resize(ref _visible, size);
        Array.Resize(ref _serial, size);
        Array.Resize(ref _added, size);
        Array.Resize(ref _key, size);
        Array.Resize(ref _order, size);
        Array.Resize(ref _staying, size);
        Array.Resize(ref _descent, size);
    }
}
