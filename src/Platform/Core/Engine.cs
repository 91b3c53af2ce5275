
namespace Platform.Core;

/// <summary>
/// The world of one run: scene objects, the frame loop and the services game code reaches
/// (time, clocks, randomness, logs, preferences, scenes, input, tweens, and the frame systems it was set up with).
/// </summary>
public sealed class Engine : IDisposable
{
    // Async-local rather than static: each test's flow (and work it hands to the thread pool) sees the
    // engine it built, so engines in parallel tests never see each other.
    private static readonly AsyncLocal<Engine?> _current = new();

    private readonly List<SceneObject> _objects = new();
    private readonly List<Component> _frameComponents = new();
    private List<Component> _pendingWake = new();
    private List<Component> _wakeBatch = new();
    private readonly List<Component> _pendingStart = new();
    private readonly List<SceneObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();
    private readonly IFrameSystem[] _systems;
    private long _nextOrder;
    private bool _focused = true;

    /// <summary>Builds an engine from its set-up and makes it the current one.</summary>
    public Engine(EngineSetup setup)
    {
        Prefs = setup.Prefs;
        Log = setup.Log;
        Services = setup.Services;
        Random = new RandomSource(setup.Seed);
        Clock = new DeviceClock(Time, setup.DeviceClockStartUtc ?? DateTime.UtcNow, setup.LocalOffset, setup.DeviceClockSeconds);
        Routines = new RoutineScheduler(Time);
        DelayedCalls = new DelayedCallScheduler(Time);
        Scenes = new SceneManager(this);
        Input = new InputState();
        Tweens = new TweenSystem(this);
        _systems = [.. setup.Systems.Select(create => create(this))];
        TapPicker = _systems.OfType<ITapPicker>().FirstOrDefault();
        Services.BindTo(this);
        MakeCurrent();
    }

    /// <summary>
    /// The engine game code runs in: the one most recently built or stepped in this flow of execution.
    /// </summary>
    public static Engine Current => _current.Value ?? throw new InvalidOperationException("No engine is running");

    /// <summary>Game time and real time of the run.</summary>
    public GameTime Time { get; } = new();
    /// <summary>The device's clock, which tests can move.</summary>
    public DeviceClock Clock { get; }
    /// <summary>The run's seeded randomness.</summary>
    public RandomSource Random { get; }
    /// <summary>Where log lines go.</summary>
    public LogHub Log { get; }
    /// <summary>The preference store.</summary>
    public IPreferenceStore Prefs { get; }
    /// <summary>The timed routines.</summary>
    public RoutineScheduler Routines { get; }
    /// <summary>Delayed calls by method name.</summary>
    public DelayedCallScheduler DelayedCalls { get; }
    /// <summary>Scenes by name.</summary>
    public SceneManager Scenes { get; }
    /// <summary>The player's input for this frame.</summary>
    public InputState Input { get; }
    /// <summary>The running tweens.</summary>
    public TweenSystem Tweens { get; }
    /// <summary>Released copies of templates, waiting to be handed out again.</summary>
    public TemplatePools Pools { get; } = new();
    /// <summary>The outside services the SDK and the game talk to.</summary>
    public OutsideServices Services { get; }
    /// <summary>The run's singletons and flags, which would otherwise be statics shared by every engine.</summary>
    public RunSlots Slots { get; } = new();
    /// <summary>The camera the window draws from; the last one enabled.</summary>
    public Rendering.CameraView? MainCamera { get; internal set; }

    /// <summary>What a tap in the world hits; none when no system of the set-up finds tapped objects.</summary>
    public ITapPicker? TapPicker { get; }

    /// <summary>Every object in the world, in creation order.</summary>
    public IReadOnlyList<SceneObject> Objects => _objects;
    // Volatile: a stop signal asks from another thread.
    private volatile bool _quitRequested;

    /// <summary>Something asked the app to quit.</summary>
    public bool QuitRequested => _quitRequested;
    /// <summary>The app has focus.</summary>
    public bool Focused => _focused;

    /// <summary>One frame: <paramref name="unscaledDelta"/> real seconds pass, scaled into game time.</summary>
    public void Step(float unscaledDelta)
    {
        MakeCurrent();
        Time.Advance(unscaledDelta);
        Input.Dispatch(this);
        Scenes.ProcessPending();
        RunLifecycle();
        RunFrameHooks();
        Routines.Step();
        DelayedCalls.Step();
        Tweens.Step(Time.DeltaTime);
        for (var i = 0; i < _systems.Length; i++) _systems[i].Step(Time.DeltaTime);
        FlushDestroys();
        Input.EndFrame(this);
    }

    /// <summary>Runs frames of <paramref name="delta"/> seconds until <paramref name="seconds"/> of real time passed.</summary>
    public void RunFor(float seconds, float delta = 1f / 60f)
    {
        var frames = (int)MathF.Ceiling(seconds / delta - 1e-4f);
        for (var i = 0; i < frames && !QuitRequested; i++) Step(delta);
    }

    /// <summary>Asks the app to quit; the host's loop ends.</summary>
    public void Quit() => _quitRequested = true;

    /// <summary>The frame system of type <typeparamref name="T"/> this engine was set up with.</summary>
    /// <exception cref="InvalidOperationException">The set-up did not list one.</exception>
    public T GetSystem<T>() where T : class, IFrameSystem
    {
        for (var i = 0; i < _systems.Length; i++)
            if (_systems[i] is T system) return system;
        throw new InvalidOperationException($"This engine has no {typeof(T).Name}: list it in EngineSetup.Systems");
    }

    /// <summary>
    /// Frees what its systems hold outside the managed heap (the physics world's native memory) and stops being the ambient engine of this flow, which would
    /// otherwise keep the finished run alive until another engine is built here; the engine is not stepped again.
    /// </summary>
    public void Dispose()
    {
        foreach (var system in _systems) (system as IDisposable)?.Dispose();
        if (_current.Value == this) _current.Value = null;
    }

    /// <summary>A tap or click on the object's collider.</summary>
    public void Tap(SceneObject target)
    {
        MakeCurrent();
        if (target.IsDestroyed || !target.ActiveInHierarchy) return;
        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].IsLive) components[i].OnTapped();
    }

    /// <summary>Tells every live component that the app gained or lost focus, when that changes.</summary>
    public void SetFocus(bool focused)
    {
        MakeCurrent();
        if (_focused == focused) return;
        _focused = focused;
        for (var i = 0; i < _objects.Count; i++)
        {
            var components = _objects[i].Components;
            for (var j = 0; j < components.Count; j++)
                if (components[j].IsLive) components[j].OnFocusChanged(focused);
        }
    }

    // The finders leave out copies put away in templates' pools: they are no longer in the scene.
    /// <summary>The first live object of that name in the scene.</summary>
    public SceneObject? Find(string name)
    {
        foreach (var o in _objects)
            if (!o.IsDestroyed && o.Name == name && !o.IsParked) return o;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> in the scene.</summary>
    public T? FindComponent<T>() where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsDestroyed || o.IsParked) continue;
            var c = o.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> in the scene to <paramref name="into"/>.</summary>
    public void FindComponents<T>(List<T> into) where T : class
    {
        foreach (var o in _objects)
        {
            if (o.IsParked) continue;
            var components = o.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is T match && !components[i].IsDestroyed) into.Add(match);
        }
    }

    /// <summary>Makes this the engine that <see cref="Current"/> answers; costs nothing when it already is.</summary>
    public void MakeCurrent() => _current.Value = this;

    internal void Register(SceneObject obj) => _objects.Add(obj);

    internal void Register(Component component)
    {
        component.Order = _nextOrder++;
        if (FrameHookTypes.Overrides(component.GetType())) _frameComponents.Add(component);
        _pendingWake.Add(component);
    }

    internal void QueueWake(Component component) => _pendingWake.Add(component);
    internal void QueueStart(Component component) => _pendingStart.Add(component);

    internal void Destroy(SceneObject obj)
    {
        if (obj.IsDestroyed || obj.DestroyPending) return;
        obj.DestroyPending = true;
        _destroyQueue.Add(obj);
    }

    internal void Destroy(Component component)
    {
        if (component.IsDestroyed) return;
        _componentDestroyQueue.Add(component);
    }

    /// <summary>Wakes every waiting component, then starts every woken one, until nothing is left.</summary>
    internal void RunLifecycle()
    {
        while (_pendingWake.Count > 0 || _pendingStart.Count > 0)
        {
            WakeBatch();
            StartPending();
        }
    }

    /// <summary>Removes every object not kept across scenes, at once (a scene change).</summary>
    internal void ClearSceneObjects()
    {
        foreach (var o in _objects)
            if (!o.KeptAcrossScenes && o.Transform.Parent is null) DestroyNow(o);
        CompactLists();
    }

    private void WakeBatch()
    {
        (_wakeBatch, _pendingWake) = (_pendingWake, _wakeBatch);
        foreach (var c in _wakeBatch)
        {
            if (c.IsAwake || c.IsDestroyed || !c.Object.ActiveInHierarchy) continue;
            c.IsAwake = true;
            c.OnWake();
            if (c.Enabled && !c.IsDestroyed && c.Object.ActiveInHierarchy)
            {
                c.OnEnabled();
                _pendingStart.Add(c);
            }
        }
        _wakeBatch.Clear();
    }

    private void StartPending()
    {
        for (var i = 0; i < _pendingStart.Count && _pendingWake.Count == 0; i++)
        {
            var c = _pendingStart[i];
            if (c.IsStarted || !c.IsLive) continue;
            c.IsStarted = true;
            c.OnStart();
        }
        if (_pendingWake.Count == 0) _pendingStart.Clear();
        else _pendingStart.RemoveAll(static c => c.IsStarted);
    }

    private void RunFrameHooks()
    {
        var count = _frameComponents.Count;
        for (var i = 0; i < count; i++)
        {
            var c = _frameComponents[i];
            if (c.IsStarted && c.IsLive) c.OnFrame();
        }
    }

    private void FlushDestroys()
    {
        if (_destroyQueue.Count == 0 && _componentDestroyQueue.Count == 0) return;
        for (var i = 0; i < _componentDestroyQueue.Count; i++) DestroyNow(_componentDestroyQueue[i]);
        for (var i = 0; i < _destroyQueue.Count; i++) DestroyNow(_destroyQueue[i]);
        _componentDestroyQueue.Clear();
        _destroyQueue.Clear();
        CompactLists();
    }

    private void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed) return;
        for (var i = obj.Transform.Children.Count - 1; i >= 0; i--) DestroyNow(obj.Transform.Children[i].Owner);
        for (var i = obj.Components.Count - 1; i >= 0; i--) EndComponent(obj.Components[i]);
        obj.Transform.SetParent(null, keepWorld: false);
        obj.MarkDestroyed();
    }

    private void DestroyNow(Component component)
    {
        if (component.IsDestroyed) return;
        EndComponent(component);
        component.Object.RemoveComponent(component);
    }

    private void EndComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (c.IsAwake && c.Enabled && c.Object.ActiveInHierarchy) c.OnDisabled();
        if (c.IsAwake) c.OnDestroyed();
        c.IsDestroyed = true;
        Routines.StopAll(c);
    }

    private void CompactLists()
    {
        _objects.RemoveAll(static o => o.IsDestroyed);
        _frameComponents.RemoveAll(static c => c.IsDestroyed);
    }
}
