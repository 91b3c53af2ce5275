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

    public SceneObject Object { get; private set; } = null!;
    public Transform Transform => Object.Transform;
    public Engine Engine => Object.Engine;

    /// <summary>Creation order across the engine; frame hooks run in this order.</summary>
    public long Order { get; internal set; }
    public bool IsAwake { get; internal set; }
    public bool IsStarted { get; internal set; }
    public bool IsDestroyed { get; internal set; }

    /// <summary>True when the component can run: enabled, woken, on an active, living object.</summary>
    public bool IsLive => _enabled && IsAwake && !IsDestroyed && Object.ActiveInHierarchy;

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
    protected internal virtual void OnWake() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStart() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnTapped() { }
    protected internal virtual void OnFocusChanged(bool focused) { }
    protected internal virtual void OnDestroyed() { }
    /// <summary>
    /// The object was released to its template's pool and is handed out again: put back the state a fresh copy
    /// starts with. Called while the object is still hidden; it is then shown, and started components stay started.
    /// </summary>
    protected internal virtual void OnReused() { }

    /// <summary>Removes only this component, at the end of the frame.</summary>
    public void DestroyComponent() => Engine.Destroy(this);

    public Routine StartRoutine(IEnumerator steps) => Engine.Routines.Start(this, steps);
    public void StopRoutine(Routine? routine) => Engine.Routines.Stop(routine);
    public void StopAllRoutines() => Engine.Routines.StopAll(this);

    /// <summary>Calls the parameterless method <paramref name="methodName"/> after <paramref name="delay"/> game seconds.</summary>
    public void Invoke(string methodName, float delay) => Engine.DelayedCalls.Schedule(this, methodName, delay);
    public void CancelInvoke(string methodName) => Engine.DelayedCalls.Cancel(this, methodName);
    public bool IsInvoking(string methodName) => Engine.DelayedCalls.IsPending(this, methodName);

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
