using CritterCurls.Engine;

namespace CritterCurls.Scenes;

/// <summary>A component that paints itself: it joins the engine's render list while it exists and draws while active.</summary>
public abstract class RenderedComponent : Component, IRenderable
{
    public int SortingOrder { get; set; }

    public virtual float SortDepth => Transform.Position.Z;

    public long Serial => SceneObject.Serial;

    public virtual bool IsVisible => Enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    public abstract bool IsScreenSpace { get; }

    public abstract void Draw(IDrawSink sink);

    protected override void OnAttached() => Engine.GetSystem<RenderList>().Add(this);

    protected override void OnDestroyed() => Engine.GetSystem<RenderList>().Remove(this);
}
