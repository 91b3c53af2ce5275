namespace Platform.Core;

/// <summary>A named object in a scene: a transform, an active flag, a layer and components.</summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    public SceneObject(Engine engine, string name, Transform? parent = null)
    {
        Engine = engine;
        Name = name;
        Transform = new Transform(this);
        engine.Register(this);
        if (parent is not null) Transform.SetParent(parent, keepWorld: false);
        ActiveInHierarchy = ComputeActiveInHierarchy();
    }

    public Engine Engine { get; }
    public string Name { get; set; }
    public Transform Transform { get; }
    public int Layer { get; set; }
    public IReadOnlyList<Component> Components => _components;

    /// <summary>Survives scene changes (set through <see cref="KeepAcrossScenes"/>).</summary>
    public bool KeptAcrossScenes { get; private set; }
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }
    public bool ActiveSelf => _activeSelf;
    public bool ActiveInHierarchy { get; private set; }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed) return;
        _activeSelf = active;
        RefreshActive();
    }

    public void Show() => SetActive(true);
    public void Hide() => SetActive(false);

    public T AddComponent<T>() where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component) where T : Component
    {
        if (component.Object is not null) throw new InvalidOperationException("A component belongs to one object");
        component.Attach(this);
        _components.Add(component);
        Engine.Register(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) return match;
        return null;
    }

    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.Owner.GetComponentInChildren<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public void GetComponentsInChildren<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
            if (c is T match && !c.IsDestroyed) into.Add(match);
        foreach (var child in Transform.Children) child.Owner.GetComponentsInChildren(into);
    }

    /// <summary>Marks the object (and its children) for removal at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    public void KeepAcrossScenes()
    {
        Transform.SetParent(null);
        KeptAcrossScenes = true;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    internal void OnParentChanged() => RefreshActive();

    internal void MarkDestroyed() => IsDestroyed = true;

    private bool ComputeActiveInHierarchy() =>
        _activeSelf && (Transform.Parent is null || Transform.Parent.Owner.ActiveInHierarchy);

    private void RefreshActive()
    {
        var now = ComputeActiveInHierarchy();
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        foreach (var c in _components) c.OnHierarchyActiveChanged(now);
        foreach (var child in Transform.Children) child.Owner.RefreshActive();
    }
}
