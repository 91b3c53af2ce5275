using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// Runs tweens in game time, in the order they were made. A tween on an object that is destroyed is killed
/// without its callback. Stepping allocates nothing.
/// </summary>
public sealed class TweenSystem(Engine engine)
{
    private static readonly Predicate<Tween> Ended = static t => !t.IsActive;

    private readonly List<Tween> _tweens = new();

    public Engine Engine { get; } = engine;

    /// <summary>Tweens made and not yet swept out after ending.</summary>
    public int Count => _tweens.Count;

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public Tween Move(Transform target, Vector3 to, float duration) =>
        Add(new VectorTween(target, VectorProperty.Position, to, duration));

    public Tween LocalMove(Transform target, Vector3 to, float duration) =>
        Add(new VectorTween(target, VectorProperty.LocalPosition, to, duration));

    /// <summary>Moves only the local height.</summary>
    public Tween LocalMoveY(Transform target, float toY, float duration) =>
        Add(new LocalHeightTween(target, toY, duration));

    /// <summary>Moves the local position to <paramref name="to"/> in <paramref name="numJumps"/> arcs of height <paramref name="jumpPower"/>.</summary>
    public Tween LocalJump(Transform target, Vector3 to, float jumpPower, int numJumps, float duration) =>
        Add(new JumpTween(target, to, jumpPower, numJumps, duration));

    /// <summary>Turns to the world rotation <paramref name="to"/> the shortest way.</summary>
    public Tween Rotate(Transform target, Quaternion to, float duration) =>
        Add(new RotationTween(target, to, local: false, duration));

    public Tween LocalRotate(Transform target, Quaternion to, float duration) =>
        Add(new RotationTween(target, to, local: true, duration));

    /// <summary>Scales to the local scale <paramref name="to"/>.</summary>
    public Tween Scale(Transform target, Vector3 to, float duration) =>
        Add(new VectorTween(target, VectorProperty.LocalScale, to, duration));

    /// <summary>Turns to face <paramref name="worldPoint"/>; with <paramref name="yawOnly"/> it only turns about the vertical.</summary>
    public Tween LookAt(Transform target, Vector3 worldPoint, float duration, bool yawOnly = false) =>
        Add(new LookAtTween(target, worldPoint, yawOnly, duration));

    /// <summary>Slides a screen element to the offset <paramref name="to"/>.</summary>
    public Tween MoveOffset(Ui.UiElement element, Vector2 to, float duration) => Add(new OffsetTween(element, to, duration));

    /// <summary>Kills every tween on <paramref name="target"/>; with <paramref name="complete"/> they jump to their ends and call back.</summary>
    public void Kill(Transform target, bool complete = false)
    {
        for (var i = 0; i < _tweens.Count; i++)
            if (_tweens[i].Target == target) _tweens[i].Kill(complete);
    }

    internal void Step(float deltaTime)
    {
        if (deltaTime <= 0) return;
        // Tweens made by a completion callback wait for the next frame.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            if (_tweens[i].IsActive) _tweens[i].Step(deltaTime);
        _tweens.RemoveAll(Ended);
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }
}
