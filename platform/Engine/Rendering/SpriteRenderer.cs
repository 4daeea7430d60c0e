using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>
/// Draws a <see cref="Sprite"/> at its object's transform, tinted by <see cref="Color"/>. The render list keeps its
/// keys and quad, and reads them again only when it tells of a change (of its own, or of its transform's world).
/// </summary>
public sealed class SpriteRenderer : Component, IRenderable, IWorldWatcher
{
    private Sprite? _sprite;
    private Color _color = Color.White;
    private int _sortingOrder;
    private RenderList? _list;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            Changed();
        }
    }

    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            Changed();
        }
    }

    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            Changed();
        }
    }

    public float SortDepth => Transform.Position.Z;

    public long Serial => SceneObject.Serial;

    public bool IsVisible => _sprite is not null && Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && _color.A > 0f;

    public bool IsScreenSpace => false;

    /// <summary>Its slot in the render list while it is listed, and whether a change waits there to be read.</summary>
    internal int ListSlot { get; set; } = -1;

    internal bool ChangePending { get; set; }

    public void Draw(IDrawSink sink)
    {
        var quad = QuadAt(Transform.WorldMatrix);
        sink.DrawQuad(quad.Texture, quad.Source, quad.World, quad.Color);
    }

    /// <summary>The quad it draws with its object at <paramref name="world"/>; it has a sprite.</summary>
    internal Quad QuadAt(in Matrix4x4 world)
    {
        var sprite = _sprite!;
        var size = sprite.WorldSize;
        // unit quad -> sprite rectangle around its pivot -> the object's world transform (z dropped)
        var local = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(-sprite.Pivot * size);
        var planar = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        return new Quad(sprite.Texture, sprite.Rect, local * planar, _color);
    }

    void IWorldWatcher.WorldChanged() => Changed();

    protected internal override void OnAttached()
    {
        _list = Engine.GetSystem<RenderList>();
        Transform.Watch(this);
        _list.Add(this);
    }

    protected internal override void OnEnabledChanged() => Changed();

    protected internal override void OnActivated() => Changed();

    protected internal override void OnDeactivated() => Changed();

    protected internal override void OnDestroyed()
    {
        Transform.Unwatch(this);
        _list?.Remove(this);
    }

    private void Changed()
    {
        if (!ChangePending && ListSlot >= 0)
        {
            _list!.Changed(this);
        }
    }
}
