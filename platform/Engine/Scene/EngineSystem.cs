namespace CritterCurls.Engine.Scene;

/// <summary>
/// An engine-wide service that takes part in fixed phases of every frame (physics, pointer targets, drawing lists).
/// One instance per type and engine, made by <see cref="GameEngine.GetSystem{T}"/>; phases run in creation order.
/// </summary>
public abstract class EngineSystem
{
    private GameEngine? _engine;

    public GameEngine Engine => _engine ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    internal void Bind(GameEngine engine) => _engine = engine;

    /// <summary>Right after the system was made.</summary>
    protected internal virtual void OnAttached()
    {
    }

    /// <summary>One fixed physics step of <see cref="GameTime.FixedDeltaTime"/> seconds.</summary>
    protected internal virtual void FixedStep(float delta)
    {
    }

    /// <summary>After the physics steps: pointer press, drag and release on objects.</summary>
    protected internal virtual void PointerPhase()
    {
    }

    /// <summary>After routines, before a deferred scene load.</summary>
    protected internal virtual void LateFrame()
    {
    }
}
