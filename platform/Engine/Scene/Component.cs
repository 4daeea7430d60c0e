using System.Collections;
using CritterCurls.Engine.Physics;
using CritterCurls.Engine.Routines;

namespace CritterCurls.Engine.Scene;

/// <summary>
/// Behaviour attached to a <see cref="SceneObject"/>. Hooks, in the order they run:
/// <list type="number">
/// <item><see cref="OnAttached"/> when the component is added (its siblings may not all be there yet);</item>
/// <item><see cref="Start"/> once, at the start of the first frame in which the object is active and the component
/// enabled, before any <see cref="Update"/> of that frame;</item>
/// <item><see cref="Update"/> every frame while active and enabled, after physics and pointer events and before
/// timed routines advance;</item>
/// <item><see cref="OnActivated"/> / <see cref="OnDeactivated"/> when the object's subtree is switched on or off;
/// deactivation also stops this component's timed routines;</item>
/// <item><see cref="OnDestroyed"/> once, when the object is destroyed (directly or by a scene load).</item>
/// </list>
/// Trigger and pointer callbacks arrive during physics and pointer phases of the frame.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;
    private List<Routine>? _routines;
    private bool _enabled = true;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");

    public Transform Transform => SceneObject.Transform;

    public GameEngine Engine => SceneObject.Engine;

    public bool IsDestroyed { get; private set; }

    /// <summary>False for a component made with new and never added to an object.</summary>
    public bool IsAttached => _sceneObject is not null;

    public bool IsStarted { get; internal set; }

    /// <summary>A disabled component does not start or update; its object still draws and collides.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (value == _enabled)
            {
                return;
            }

            _enabled = value;
            if (_sceneObject is null)
            {
                return;
            }

            if (value)
            {
                Engine.StartsMayBeDue();
            }

            OnEnabledChanged();
        }
    }

    public bool ActiveAndEnabled => _enabled && !IsDestroyed && SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Starts a timed routine under <paramref name="name"/> (use nameof) and runs it at once up to its first wait.
    /// Yield null for one frame, a <see cref="WaitSeconds"/> for game seconds, or a <see cref="Routine"/> to wait for
    /// its end. On an inactive object nothing starts: a warning is logged and a stopped routine returned.
    /// </summary>
    public Routine StartRoutine(string name, IEnumerator steps)
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"cannot start routine '{name}' on destroyed {GetType().Name} of '{_sceneObject?.Name}'.");
        }

        if (!SceneObject.ActiveInHierarchy)
        {
            Engine.Log.Warning($"routine '{name}' not started: '{SceneObject.Transform.Path}' is inactive");
            return Routine.NotStarted(this, name);
        }

        var routine = new Routine(this, name, steps);
        (_routines ??= new List<Routine>()).Add(routine);
        Engine.Routines.Start(routine);
        return routine;
    }

    /// <summary>Stops every running routine of this component started under <paramref name="name"/>.</summary>
    public void StopRoutine(string name)
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var routine in _routines)
        {
            if (routine.Name == name)
            {
                routine.Stop();
            }
        }
    }

    public void StopAllRoutines()
    {
        if (_routines is null)
        {
            return;
        }

        foreach (var routine in _routines)
        {
            routine.Stop();
        }
    }

    /// <summary>True while a routine of this component started under <paramref name="name"/> runs.</summary>
    public bool IsRoutineRunning(string name)
    {
        if (_routines is null)
        {
            return false;
        }

        foreach (var routine in _routines)
        {
            if (routine.Name == name && routine.State == RoutineState.Running)
            {
                return true;
            }
        }

        return false;
    }

    protected internal virtual void OnAttached()
    {
    }

    protected internal virtual void Start()
    {
    }

    protected internal virtual void Update()
    {
    }

    protected internal virtual void OnActivated()
    {
    }

    protected internal virtual void OnDeactivated()
    {
    }

    protected internal virtual void OnDestroyed()
    {
    }

    /// <summary><see cref="Enabled"/> was switched on or off.</summary>
    protected internal virtual void OnEnabledChanged()
    {
    }

    /// <summary>Another trigger began touching one of this object's colliders (once per physics step).</summary>
    protected internal virtual void OnTriggerEnter(Collider2D other)
    {
    }

    /// <summary>Another trigger still touches one of this object's colliders (once per physics step).</summary>
    protected internal virtual void OnTriggerStay(Collider2D other)
    {
    }

    /// <summary>Another trigger stopped touching one of this object's colliders.</summary>
    protected internal virtual void OnTriggerExit(Collider2D other)
    {
    }

    /// <summary>The pointer went down over this object's box collider, and this object was the topmost hit.</summary>
    protected internal virtual void OnPointerDown()
    {
    }

    /// <summary>Each frame the pointer stays down after going down on this object.</summary>
    protected internal virtual void OnPointerDrag()
    {
    }

    /// <summary>The pointer went up after going down on this object, wherever it is now.</summary>
    protected internal virtual void OnPointerUp()
    {
    }

    /// <summary>The pointer went up over this object after going down on it: a click, after <see cref="OnPointerUp"/>.</summary>
    protected internal virtual void OnPointerUpAsButton()
    {
    }

    /// <summary>A shallow copy for <see cref="GameEngine.Instantiate(SceneObject, Transform?)"/>, not yet attached.</summary>
    internal Component CloneUnattached()
    {
        var copy = (Component)MemberwiseClone();
        copy._sceneObject = null;
        copy._routines = null;
        copy.IsStarted = false;
        copy.IsDestroyed = false;
        return copy;
    }

    internal void Bind(SceneObject owner)
    {
        if (_sceneObject is not null)
        {
            throw new InvalidOperationException($"{GetType().Name} is already attached to '{_sceneObject.Name}'.");
        }

        _sceneObject = owner;
    }

    internal void OnHierarchyActiveChanged(bool active)
    {
        if (active)
        {
            Engine.StartsMayBeDue();
            OnActivated();
            return;
        }

        StopAllRoutines();
        OnDeactivated();
    }

    internal void MarkDestroyed()
    {
        if (IsDestroyed)
        {
            return;
        }

        StopAllRoutines();
        IsDestroyed = true;
        try
        {
            OnDestroyed();
        }
        catch (Exception e)
        {
            Engine.Log.Error($"{GetType().Name}.OnDestroyed on '{SceneObject.Name}' failed: {e.Message}");
        }
    }

    internal void ForgetFinishedRoutines() => _routines?.RemoveAll(static r => r.State != RoutineState.Running);
}
