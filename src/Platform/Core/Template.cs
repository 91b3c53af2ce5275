using System.Numerics;

namespace Platform.Core;

/// <summary>A recipe that builds a fresh object tree; copying the template runs it and places the result.</summary>
public sealed class Template(string name, Func<Engine, SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>A copy placed at a world position; under a parent it belongs to the parent's engine.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var obj = build(parent?.Owner.Engine ?? Engine.Current);
        if (parent is not null) obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        return obj;
    }

    /// <summary>A copy as a child of <paramref name="parent"/> at its local origin, unrotated.</summary>
    public SceneObject InstantiateUnder(Transform parent)
    {
        var obj = build(parent.Owner.Engine);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        return obj;
    }
}
