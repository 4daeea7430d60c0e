using System.Reflection;
using CritterCurls.Engine.Audio;
using CritterCurls.Engine.Gui;
using CritterCurls.Engine.Input;
using CritterCurls.Engine.Java;
using CritterCurls.Engine.Rendering;
using CritterCurls.Engine.Resources;
using CritterCurls.Engine.Routines;
using CritterCurls.Engine.Services;
using CritterCurls.Engine.Timing;

namespace CritterCurls.Engine.Scene;

/// <summary>
/// The engine: the scene, its services and the frame loop. Every backend drives it through <see cref="Step"/>,
/// which runs one frame in this order: main-thread callbacks and input, fixed physics steps, pointer events on
/// objects, first runs and updates of components, timed routines, late systems, a deferred scene load with the
/// first runs of the loaded scene.
/// Drawing is the backend's, after the step.
/// </summary>
public sealed class GameEngine
{
    private static readonly Dictionary<Type, bool> UpdatesByType = new();

    private readonly List<SceneObject> _roots = new();
    private readonly List<Component> _updating = new();
    private readonly List<Component> _pendingStart = new();

    /// <summary>
    /// Whether a component may have become ready for its first run since the last look (one was added, enabled, or
    /// its object shown): most waiting components lie on objects that stay hidden, and are not looked at each frame.
    /// </summary>
    private bool _startsDue;
    private readonly List<Component> _starting = new();
    private readonly List<EngineSystem> _systems = new();
    private readonly Dictionary<Type, EngineSystem> _systemsByType = new();
    private double _fixedAccumulator;
    private long _nextSerial;
    private int? _pendingScene;
    private bool _anyDestroyed;

    public GameEngine(EngineServices services)
    {
        Log = services.Log;
        Clock = services.Clock;
        App = services.App;
        Folders = services.Folders;
        MaxDeltaTime = services.MaxDeltaTime;
        Random = new GameRandom(services.Seed);
        Resources = new ResourceStore(services.ResourceRoot, services.Log);
        Resources.AddLoader(new AudioClipLoader(Resources.Root));
        Camera = new Camera(Screen);
        Routines = new RoutineScheduler(this);
        Java = new JavaBridge(MainThread, Log);
    }

    public ILog Log { get; }

    public IClock Clock { get; }

    public IAppServices App { get; }

    /// <summary>Where the game keeps settings, data and pictures; null folders keep nothing.</summary>
    public IUserFolders Folders { get; }

    public GameTime Time { get; } = new();

    public GameRandom Random { get; }

    public PointerInput Pointer { get; } = new();

    /// <summary>Overlays that take the pointer before the game reads <see cref="Pointer"/>.</summary>
    public PointerGate PointerGate { get; } = new();

    public GameScreen Screen { get; } = new();

    public Camera Camera { get; }

    public ResourceStore Resources { get; }

    public SceneRegistry Scenes { get; } = new();

    public MainThreadQueue MainThread { get; } = new();

    /// <summary>Paused and resumed as the window loses and regains the focus.</summary>
    public AppLifecycle Lifecycle { get; } = new();

    /// <summary>The Java bridge: native classes a stand-in plugged in, reached by class and method name.</summary>
    public JavaBridge Java { get; }

    public RoutineScheduler Routines { get; }

    public float MaxDeltaTime { get; }

    /// <summary>Build index of the scene composed last, -1 before the first.</summary>
    public int ActiveScene { get; private set; } = -1;

    /// <summary>How many scenes have been composed so far, the first one included; frame statistics tell loading frames by it.</summary>
    public int ScenesComposed { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    public IReadOnlyList<EngineSystem> Systems => _systems;

    public SceneObject CreateObject(string name, Transform? parent = null)
    {
        var created = new SceneObject(this, name, _nextSerial++);
        _roots.Add(created);
        if (parent is not null)
        {
            created.Transform.SetParent(parent, keepWorld: false);
        }

        return created;
    }

    /// <summary>Destroys the object and its subtree now: routines stop, components get their last hook.</summary>
    public void Destroy(SceneObject target)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        target.MarkDestroyed();
        if (target.Transform.Parent is null)
        {
            _roots.Remove(target);
        }

        target.Transform.DetachForDestroy();
        _anyDestroyed = true;
    }

    /// <summary>
    /// Destroys every object, kept-alive ones too, at the end of a run: static slots that still point into this
    /// engine then read as empty for the next engine in the same process.
    /// </summary>
    public void Shutdown()
    {
        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            Destroy(_roots[i]);
        }
    }

    /// <summary>Keeps the object across scene loads; a child is moved to the root first, keeping its place.</summary>
    public void KeepAlive(SceneObject target)
    {
        target.Transform.SetParent(null);
        target.KeptAlive = true;
    }

    /// <summary>The first active, enabled component of the type in the scene, in creation order.</summary>
    public T? FindObjectOfType<T>() where T : class
    {
        foreach (var root in _roots)
        {
            var found = root.GetComponentInChildren<T>();
            if (found is not null && found is Component { Enabled: true })
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Copies an object of the scene, with its subtree and components, under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(SceneObject original, Transform? parent = null) => ObjectCloner.Clone(this, original, parent);

    /// <summary>Builds a stored object into the scene, under <paramref name="parent"/>.</summary>
    public SceneObject Instantiate(StoredObject stored, Transform? parent = null)
    {
        var built = stored.Build(this);
        if (parent is not null)
        {
            built.Transform.SetParent(parent, keepWorld: false);
        }

        return built;
    }

    /// <summary>The system of the type, made on first use.</summary>
    public T GetSystem<T>() where T : EngineSystem, new()
    {
        if (_systemsByType.TryGetValue(typeof(T), out var existing))
        {
            return (T)existing;
        }

        var system = new T();
        system.Bind(this);
        _systemsByType[typeof(T)] = system;
        _systems.Add(system);
        system.OnAttached();
        return system;
    }

    /// <summary>Asks for the scene with this build index; it replaces the current one at the end of the frame.</summary>
    public void LoadScene(int buildIndex)
    {
        if (!Scenes.Contains(buildIndex))
        {
            Log.Error($"no scene with build index {buildIndex}");
            return;
        }

        _pendingScene = buildIndex;
    }

    /// <summary>Composes a scene at once: for the first scene, before the first frame.</summary>
    public void LoadSceneNow(int buildIndex)
    {
        if (!Scenes.TryGet(buildIndex, out var compose))
        {
            throw new ArgumentOutOfRangeException(nameof(buildIndex), $"no scene with build index {buildIndex}");
        }

        for (var i = _roots.Count - 1; i >= 0; i--)
        {
            if (!_roots[i].KeptAlive)
            {
                Destroy(_roots[i]);
            }
        }

        ActiveScene = buildIndex;
        ScenesComposed++;
        compose(this);
    }

    /// <summary>Runs one frame of <paramref name="delta"/> seconds with the pointer as the backend saw it.</summary>
    public void Step(float delta, PointerSnapshot pointer)
    {
        delta = Math.Clamp(delta, 0f, MaxDeltaTime);
        Time.Advance(delta);
        (Clock as ManualClock)?.Advance(delta);

        MainThread.RunPending(Log);
        Pointer.Apply(PointerGate.Filter(pointer, this), Screen, Camera);

        _fixedAccumulator += delta;
        while (_fixedAccumulator + 1e-7 >= GameTime.FixedDeltaTime)
        {
            _fixedAccumulator -= GameTime.FixedDeltaTime;
            for (var i = 0; i < _systems.Count; i++)
            {
                _systems[i].FixedStep(GameTime.FixedDeltaTime);
            }
        }

        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].PointerPhase();
        }

        RunFirstRuns();
        RunUpdates();
        Routines.StepAll();

        for (var i = 0; i < _systems.Count; i++)
        {
            _systems[i].LateFrame();
        }

        if (_pendingScene is { } scene)
        {
            _pendingScene = null;
            LoadSceneNow(scene);

            // the new scene is drawn and inspected after this step: it must not be seen before its start-up
            RunFirstRuns();
        }

        if (_anyDestroyed)
        {
            _anyDestroyed = false;
            _updating.RemoveAll(static c => c.IsDestroyed);
            _pendingStart.RemoveAll(static c => c.IsDestroyed);
        }
    }

    internal void StartsMayBeDue() => _startsDue = true;

    internal void Register(Component component)
    {
        _pendingStart.Add(component);
        _startsDue = true;
        if (OverridesUpdate(component.GetType()))
        {
            _updating.Add(component);
        }

        component.OnAttached();
    }

    internal void OnReparented(SceneObject target, Transform? oldParent, Transform? newParent)
    {
        if (oldParent is null)
        {
            _roots.Remove(target);
        }

        if (newParent is null)
        {
            _roots.Add(target);
        }
    }

    private void RunFirstRuns()
    {
        // every component of the batch is registered before any first run, so siblings find each other
        while (_startsDue)
        {
            _starting.Clear();
            foreach (var component in _pendingStart)
            {
                if (component.ActiveAndEnabled)
                {
                    _starting.Add(component);
                }
            }

            if (_starting.Count == 0)
            {
                _startsDue = false;
                return;
            }

            _pendingStart.RemoveAll(static c => c.IsDestroyed || c.ActiveAndEnabled);
            foreach (var component in _starting)
            {
                if (!component.ActiveAndEnabled)
                {
                    _pendingStart.Add(component);
                    continue;
                }

                component.IsStarted = true;
                Guard(component, nameof(Component.Start), static c => c.Start());
            }
        }
    }

    private void RunUpdates()
    {
        var count = _updating.Count;
        for (var i = 0; i < count; i++)
        {
            var component = _updating[i];
            if (component.IsStarted && component.ActiveAndEnabled)
            {
                Guard(component, nameof(Component.Update), static c => c.Update());
            }
        }
    }

    private void Guard(Component component, string hook, Action<Component> call)
    {
        try
        {
            call(component);
        }
        catch (Exception e)
        {
            // one faulty component must not stop the game: report it and carry on with the frame
            Log.Error($"{component.GetType().Name}.{hook} on '{component.SceneObject.Transform.Path}' failed: {e.Message}");
        }
    }

    private static bool OverridesUpdate(Type type)
    {
        lock (UpdatesByType)
        {
            if (!UpdatesByType.TryGetValue(type, out var overrides))
            {
                var method = type.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public);
                overrides = method is not null && method.DeclaringType != typeof(Component);
                UpdatesByType[type] = overrides;
            }

            return overrides;
        }
    }
}
