using System.Numerics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Rendering;

/// <summary>Draws a <see cref="Sprite"/> at its object's transform, tinted by <see cref="Color"/>.</summary>
public sealed class SpriteRenderer : Component, IRenderable
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public int SortingOrder { get; set; }

    public float SortDepth => Transform.Position.Z;

    public long Serial => SceneObject.Serial;

    public bool IsVisible => Sprite is not null && Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy && Color.A > 0f;

    public bool IsScreenSpace => false;

    public void Draw(IDrawSink sink)
    {
        var sprite = Sprite!;
        var size = sprite.WorldSize;
        // unit quad -> sprite rectangle around its pivot -> the object's world transform (z dropped)
        var local = Matrix3x2.CreateScale(size) * Matrix3x2.CreateTranslation(-sprite.Pivot * size);
        var world = Transform.WorldMatrix;
        var planar = new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
        sink.DrawQuad(sprite.Texture, sprite.Rect, local * planar, Color);
    }

    protected internal override void OnAttached() => Engine.GetSystem<RenderList>().Add(this);

    protected internal override void OnDestroyed() => Engine.GetSystem<RenderList>().Remove(this);
}
