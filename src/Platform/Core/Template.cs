using System.Numerics;

namespace Platform.Core;

/// <summary>
/// A recipe that builds an object tree; copying the template runs it and places the result, or hands out a copy
/// released earlier (<see cref="SceneObject.Release"/>) in place of building a new one.
/// </summary>
public sealed class Template(string name, Func<Engine, SceneObject> build)
{
    /// <summary>The template's name, given to every copy.</summary>
    public string Name { get; } = name;

    /// <summary>A copy in <paramref name="engine"/>'s scene, placed at a world position.</summary>
    public SceneObject Instantiate(Engine engine, Vector3 position, Quaternion rotation)
    {
        var obj = Copy(engine, out var reused);
        obj.Transform.Position = position;
        obj.Transform.Rotation = rotation;
        if (reused) obj.Show();
        return obj;
    }

    /// <summary>A copy as a child of <paramref name="parent"/> at its local origin, unrotated.</summary>
    public SceneObject InstantiateUnder(Transform parent)
    {
        var obj = Copy(parent.Owner.Engine, out var reused);
        obj.Transform.SetParent(parent, keepWorld: false);
        obj.Transform.LocalPosition = Vector3.Zero;
        obj.Transform.LocalRotation = Quaternion.Identity;
        if (reused) obj.Show();
        return obj;
    }

    // A reused copy is placed before it is shown, so its colliders and agents start where it now stands.
    private SceneObject Copy(Engine engine, out bool reused)
    {
        reused = engine.Pools.TryTake(this, out var copy);
        if (reused)
        {
            copy.Reuse();
            return copy;
        }
        copy = build(engine);
        copy.MadeFrom = this;
        engine.Pools.Prepare(this);
        return copy;
    }
}
