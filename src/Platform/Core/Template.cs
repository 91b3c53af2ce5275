using System.Numerics;

namespace Platform.Core;

/// <summary>A recipe that builds a fresh object tree; copying the template runs it and places the result.</summary>
public sealed class Template(string name, Func<Engine, SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>A copy in <paramref name="engine"/>'s scene, placed at a world position.</summary>
    public SceneObject Instantiate(Engine engine, Vector3 position, Quaternion rotation)
    {
        var obj = build(engine);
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
