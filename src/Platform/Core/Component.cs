using System.Collections;

namespace Platform.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the hooks in this order:
/// wake (all components of a batch before any start), enabled, start (before the first frame), frame;
/// disabled and destroyed at the end.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;

    /// <summary>The scene object the component is on.</summary>
    public SceneObject Object { get; private set; } = null!;
    /// <summary>The object's transform.</summary>
    public Transform Transform => Object.Transform;
    /// <summary>The engine the object lives in.</summary>
    public Engine Engine => Object.Engine;

    /// <summary>Creation order across the engine; frame hooks run in this order.</summary>
    public long Order { get; internal set; }
    /// <summary>The wake hook has run.</summary>
    public bool IsAwake { get; internal set; }
    /// <summary>The start hook has run.</summary>
    public bool IsStarted { get; internal set; }
    /// <summary>The component has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the component can run: enabled, woken, on an active, living object.</summary>
    public bool IsLive => _enabled && IsAwake && !IsDestroyed && Object.ActiveInHierarchy;

    /// <summary>An enabled component gets its frame hooks while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (!IsAwake || IsDestroyed || !Object.ActiveInHierarchy) return;
            if (value)
            {
                OnEnabled();
                Engine.QueueStart(this);
            }
            else OnDisabled();
        }
    }

    /// <summary>On its object, before anything else: where a field takes its first value from the engine.</summary>
    protected internal virtual void OnAttached() { }
    /// <summary>Runs once, before any component of the scene starts.</summary>
    protected internal virtual void OnWake() { }
    /// <summary>Runs each time the component becomes enabled on an active object.</summary>
    protected internal virtual void OnEnabled() { }
    /// <summary>Runs once, before the component's first frame.</summary>
    protected internal virtual void OnStart() { }
    /// <summary>Runs every frame, in creation order.</summary>
    protected internal virtual void OnFrame() { }
    /// <summary>Runs each time the component stops being enabled on an active object.</summary>
    protected internal virtual void OnDisabled() { }
    /// <summary>A tap or click on the object's collider.</summary>
    protected internal virtual void OnTapped() { }
    /// <summary>The app gained or lost focus.</summary>
    protected internal virtual void OnFocusChanged(bool focused) { }
    /// <summary>Runs once, when the component or its object is destroyed.</summary>
    protected internal virtual void OnDestroyed() { }
    /// <summary>
    /// The object was released to its template's pool and is handed out again: put back the state a fresh copy
    /// starts with. Called while the object is still hidden; it is then shown, and started components stay started.
    /// </summary>
    protected internal virtual void OnReused() { }

    /// <summary>Removes only this component, at the end of the frame.</summary>
    public void DestroyComponent() => Engine.Destroy(this);

    /// <summary>Starts a timed routine owned by this component; it stops when the component is destroyed.</summary>
    public Routine StartRoutine(IEnumerator steps) => Engine.Routines.Start(this, steps);
    /// <summary>Stops a routine, if it runs.</summary>
    public void StopRoutine(Routine? routine) => Engine.Routines.Stop(routine);
    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => Engine.DelayedCalls.Schedule(this, methodName, delay);
    /// <summary>Cancels the pending delayed calls of the method.</summary>
    public void CancelInvoke(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);
    /// <summary>Whether a delayed call of the method is pending.</summary>
    public bool IsInvoking(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);

    /// <summary>The first component of type <typeparamref name="T"/> on the same object.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    internal void Attach(SceneObject owner)
    {
        Object = owner;
        OnAttached();
    }

    internal void OnHierarchyActiveChanged(bool active)
    {
        if (!IsAwake || !_enabled || IsDestroyed)
        {
            if (active && !IsAwake) Engine.QueueWake(this);
            return;
        }
        if (active)
        {
            OnEnabled();
            Engine.QueueStart(this);
        }
        else OnDisabled();
    }
}
