using System.Numerics;

namespace Platform.Core;

/// <summary>Position, rotation and scale of a scene object relative to its parent.</summary>
public sealed class Transform
{
    private readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private int _worldVersion = -1;
    private Matrix4x4 _localToWorld;
    private Quaternion _worldRotation;
    private Vector3 _lossyScale;

    internal Transform(SceneObject owner) => Owner = owner;

    /// <summary>The object the transform belongs to.</summary>
    public SceneObject Owner { get; }
    /// <summary>The parent transform; none at the top.</summary>
    public Transform? Parent { get; private set; }
    /// <summary>The child transforms.</summary>
    public IReadOnlyList<Transform> Children => _children;

    /// <summary>The topmost ancestor, or this transform when it has no parent: the whole of a built fixture.</summary>
    public Transform Root
    {
        get
        {
            var at = this;
            while (at.Parent is not null) at = at.Parent;
            return at;
        }
    }

    /// <summary>Bumped on every change of this transform or an ancestor; lets readers cache world values.</summary>
    public int Version { get; private set; }

    /// <summary>The object's physics entry while it has one, told of every move so that only moved bodies are synced.</summary>
    internal ITransformWatcher? Body { get; set; }

    // Writing the value a transform already has is no move: it must not re-sync a physics body or its subtree.
    /// <summary>Position relative to the parent.</summary>
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            if (value == _localPosition) return;
            _localPosition = value;
            Touch();
        }
    }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            var normalized = Quaternion.Normalize(value);
            if (normalized == _localRotation) return;
            _localRotation = normalized;
            Touch();
        }
    }

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            if (value == _localScale) return;
            _localScale = value;
            Touch();
        }
    }

    /// <summary>Position in the world.</summary>
    public Vector3 Position
    {
        get => Parent is null ? _localPosition : Vector3.Transform(_localPosition, Parent.LocalToWorld);
        set => LocalPosition = Parent is null ? value : Vector3.Transform(value, Parent.WorldToLocal);
    }

    /// <summary>Rotation in the world.</summary>
    public Quaternion Rotation
    {
        get
        {
            if (Parent is null) return _localRotation;
            EnsureWorld();
            return _worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>World scale, ignoring any shear a rotated non-uniform parent may add.</summary>
    public Vector3 LossyScale
    {
        get
        {
            if (Parent is null) return _localScale;
            EnsureWorld();
            return _lossyScale;
        }
    }

    /// <summary>From local space to world space.</summary>
    public Matrix4x4 LocalToWorld
    {
        get
        {
            EnsureWorld();
            return _localToWorld;
        }
    }

    /// <summary>From world space to local space.</summary>
    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    /// <summary>The object's facing: local +Z turned by the world rotation.</summary>
    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = LookRotation(value, Vector3.UnitY);
    }

    /// <summary>The world direction of local +X.</summary>
    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);
    /// <summary>The world direction of local +Y.</summary>
    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    /// <summary>Turns the forward towards a point.</summary>
    public void LookAt(Vector3 worldPoint) => Forward = worldPoint - Position;

    /// <summary>A local point in world space.</summary>
    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);
    /// <summary>A world point in local space.</summary>
    public Vector3 InverseTransformPoint(Vector3 world) => Vector3.Transform(world, WorldToLocal);

    /// <summary>Re-parents; with <paramref name="keepWorld"/> the object stays where it is in the world.</summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Owner.Name} cannot become a child of its own descendant");
        var worldPosition = Position;
        var worldRotation = Rotation;
        Parent?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        // At once, before any world value is read again: what was worked out under the old parent no longer holds.
        Touch();
        if (keepWorld)
        {
            Position = worldPosition;
            Rotation = worldRotation;
        }
        Owner.OnParentChanged();
    }

    /// <summary>The child of that name, searched depth first.</summary>
    public Transform? Find(string name)
    {
        foreach (var child in _children)
            if (child.Owner.Name == name) return child;
        return null;
    }

    /// <summary>A rotation whose +Z points along <paramref name="forward"/>, keeping <paramref name="up"/> upright.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var f = Vector3.Normalize(forward);
        var r = Vector3.Cross(up, f);
        if (r.LengthSquared() < 1e-12f) r = Vector3.Cross(Vector3.UnitZ, f);
        r = Vector3.Normalize(r);
        var u = Vector3.Cross(f, r);
        var basis = new Matrix4x4(r.X, r.Y, r.Z, 0, u.X, u.Y, u.Z, 0, f.X, f.Y, f.Z, 0, 0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    // The world values are worked out once per version: drawing, physics and aiming read them many times a frame,
    // and each reading walked the whole chain of parents before.
    private void EnsureWorld()
    {
        if (_worldVersion == Version) return;
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation)
                    * Matrix4x4.CreateTranslation(_localPosition);
        if (Parent is null) (_localToWorld, _worldRotation, _lossyScale) = (local, _localRotation, _localScale);
        else
            (_localToWorld, _worldRotation, _lossyScale) =
                (local * Parent.LocalToWorld, Quaternion.Normalize(Parent.Rotation * _localRotation), Parent.LossyScale * _localScale);
        _worldVersion = Version;
    }

    private void Touch()
    {
        Version++;
        Body?.MarkMoved();
        foreach (var child in _children) child.Touch();
    }
}
