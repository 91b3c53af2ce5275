namespace Platform.Core;

/// <summary>A named object in a scene: a transform, an active flag, a layer and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private bool _parked;

    /// <summary>A new object in the engine's world, under <paramref name="parent"/> when given.</summary>
    public SceneObject(Engine engine, string name, Transform? parent = null)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        engine.Register(this);
        if (parent is not null) Transform.SetParent(parent, keepWorld: false);
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    /// <summary>The engine the object lives in.</summary>
    public Engine Engine { get; }
    /// <summary>The object's name.</summary>
    public string Name { get; set; }
    /// <summary>Its position, rotation, scale and place in the hierarchy.</summary>
    public Transform Transform { get; }
    /// <summary>Its layer, for ray casts and drawing.</summary>
    public int Layer { get; set; }
    /// <summary>Its components, in the order they were added.</summary>
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Survives scene changes (set through <see cref="KeepAcrossScenes"/>).</summary>
    public bool KeptAcrossScenes { get; private set; }
    /// <summary>The object has been destroyed.</summary>
    public bool IsDestroyed { get; private set; }
    /// <summary>Put away, with the copy it belongs to, in a template's pool (see <see cref="Release"/>) until handed out again.</summary>
    public bool IsParked => _parked;
    /// <summary>The template this object is a copy of; none for an object built by hand.</summary>
    internal Template? MadeFrom { get; set; }
    internal bool DestroyPending { get; set; }
    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => _activeSelf;
    /// <summary>The object and all its parents are active.</summary>
    public bool ActiveInHierarchy { get; private set; }

    /// <summary>Shows or hides the object and its children.</summary>
    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Activates the object.</summary>
    public void Show() => SetActive(true);
    /// <summary>Deactivates the object.</summary>
    public void Hide() => SetActive(false);

    /// <summary>Adds a new component of type <typeparamref name="T"/>.</summary>
    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    /// <summary>Adds the component; it wakes on the next frame, or at once when its scene is being built.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object is not null) throw new InvalidOperationException("A component belongs to one object");
        component.Attach(this);
        _components.Add(component);
        Engine.Register(component);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/>.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    /// <summary>The component on this object or the nearest ancestor that has one: what a part of a fixture belongs to.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var at = Transform; at is not null; at = at.Parent)
            if (at.Owner.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>The first component of type <typeparamref name="T"/> on the object or below it.</summary>
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].Owner.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on the object or below it to <paramref name="into"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) into.Add(match);
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Owner.GetComponentsInChildren(into);
    }

    /// <summary>Marks the object (and its children) for removal at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    /// <summary>
    /// Done with a template's copy: it is hidden and unparented at once, its routines, delayed calls and tweens
    /// stopped, and kept for the template to hand out again. An object built by hand is destroyed instead.
    /// </summary>
    public void Release()
    {
        if (_parked || IsDestroyed || DestroyPending) return;
        if (MadeFrom is { } template) Engine.Pools.Park(this, template);
        else Destroy();
    }

    /// <summary>Lets every component of the tree put back what a fresh copy would have, before it is shown again.</summary>
    internal void Reuse()
    {
        for (var i = 0; i < _components.Count; i++) _components[i].OnReused();
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Owner.Reuse();
    }

    /// <summary>Keeps the object when another scene is loaded.</summary>
    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        KeptAcrossScenes = true;
    }

    /// <inheritdoc/>
    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void OnParentChanged() => RefreshActive();

    internal void MarkDestroyed() => IsDestroyed = true;

    // Down the whole tree, so the engine's finders skip a parked copy's parts at the cost of one flag each.
    internal void MarkParked(bool parked)
    {
        _parked = parked;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Owner.MarkParked(parked);
    }

    private bool ComputeActiveInHierarchy() =>
        _activeSelf && (Transform.Parent is null || Transform.Parent.Owner.ActiveInHierarchy);

    private void RefreshActive()
    {
        var now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        foreach (var c in _components) c.OnHierarchyActiveChanged(now);
        // Indexed: a foreach over the read-only view would box its enumerator on every show and hide.
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].Owner.RefreshActive();
    }
}
