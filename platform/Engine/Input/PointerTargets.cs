using System.Numerics;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Scene;

namespace CritterCurls.Engine.Input;

/// <summary>
/// Pointer press, drag and release on objects with an enabled <see cref="BoxCollider"/>. On the press frame the
/// topmost box under the pointer (smallest world z) on an active object is the target, and every component of its
/// object gets <see cref="Component.OnPointerDown"/>; each later frame the pointer is held, OnPointerDrag; on
/// release, OnPointerUp wherever the pointer is, then OnPointerUpAsButton when the target is still the topmost box
/// under it. A target hears nothing while its object is inactive.
/// </summary>
public sealed class PointerTargets : EngineSystem
{
    private readonly List<BoxCollider> _boxes = new();
    private BoxCollider? _target;
    private int _nextSerial;

    /// <summary>The box the pointer went down on and has not been released from yet.</summary>
    public BoxCollider? Target => _target;

    /// <summary>The topmost enabled box on an active object at a world point, or null.</summary>
    public BoxCollider? TopmostAt(Vector2 point)
    {
        BoxCollider? best = null;
        var bestDepth = 0f;
        var anyDestroyed = false;
        foreach (var box in _boxes)
        {
            if (box.IsDestroyed)
            {
                anyDestroyed = true;
                continue;
            }

            if (box.ActiveAndEnabled && box.TryHit(point, out var depth) && (best is null || depth < bestDepth || (depth == bestDepth && box.Serial > best.Serial)))
            {
                best = box;
                bestDepth = depth;
            }
        }

        if (anyDestroyed)
        {
            _boxes.RemoveAll(static b => b.IsDestroyed);
        }

        return best;
    }

    protected internal override void PointerPhase()
    {
        var pointer = Engine.Pointer;
        if (!pointer.Pressed && !pointer.Released && _target is null)
        {
            return;
        }

        var point = pointer.WorldPosition;
        if (pointer.Pressed)
        {
            // the pointer shows every release before the next press, so no target is left over here
            _target = TopmostAt(point);
            Send(_target, nameof(Component.OnPointerDown), static (c, _) => c.OnPointerDown());
        }
        else if (pointer.Held)
        {
            Send(_target, nameof(Component.OnPointerDrag), static (c, _) => c.OnPointerDrag());
        }

        if (pointer.Released && _target is { } released)
        {
            _target = null;
            Send(released, nameof(Component.OnPointerUp), static (c, _) => c.OnPointerUp());
            if (TopmostAt(point) == released)
            {
                Send(released, nameof(Component.OnPointerUpAsButton), static (c, _) => c.OnPointerUpAsButton());
            }
        }
    }

    internal void Add(BoxCollider box)
    {
        box.Serial = _nextSerial++;
        _boxes.Add(box);
    }

    private static void Send(BoxCollider? box, string hook, Action<Component, BoxCollider> callback)
    {
        if (box is not null && !box.IsDestroyed && box.SceneObject.ActiveInHierarchy)
        {
            ObjectCallbacks.Send(box.SceneObject, hook, box, callback);
        }
    }
}
