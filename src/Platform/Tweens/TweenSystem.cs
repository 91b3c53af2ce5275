using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// Runs tweens in game time, in the order they were made. A tween on an object that is destroyed is killed
/// without its callback. Ended tweens are kept, by kind, and set up again for the next tween of that kind, so
/// neither stepping nor making tweens allocates once a few of each kind have run.
/// </summary>
public sealed class TweenSystem(Engine engine)
{
    // Room for a pile of change flying at once without the spares growing mid-game.
    private const int SpareRoom = 32;

    private readonly List<Tween> _tweens = new();
    private readonly Dictionary<Type, Stack<Tween>> _spare = new();

    /// <summary>The engine it runs in.</summary>
    public Engine Engine { get; } = engine;

    /// <summary>Tweens made and not yet swept out after ending.</summary>
    public int Count => _tweens.Count;

    /// <summary>Moves the world position to <paramref name="to"/>.</summary>
    public Tween Move(Transform target, Vector3 to, float duration) =>
        Add(Take<VectorTween>(target, duration).Toward(VectorProperty.Position, to));

    /// <summary>Moves a transform to a local position.</summary>
    public Tween LocalMove(Transform target, Vector3 to, float duration) =>
        Add(Take<VectorTween>(target, duration).Toward(VectorProperty.LocalPosition, to));

    /// <summary>Moves only the local height.</summary>
    public Tween LocalMoveY(Transform target, float toY, float duration) =>
        Add(Take<LocalHeightTween>(target, duration).Toward(toY));

    /// <summary>Moves the local position to <paramref name="to"/> in <paramref name="numJumps"/> arcs of height <paramref name="jumpPower"/>.</summary>
    public Tween LocalJump(Transform target, Vector3 to, float jumpPower, int numJumps, float duration) =>
        Add(Take<JumpTween>(target, duration).Toward(to, jumpPower, numJumps));

    /// <summary>Turns to the world rotation <paramref name="to"/> the shortest way.</summary>
    public Tween Rotate(Transform target, Quaternion to, float duration) =>
        Add(Take<RotationTween>(target, duration).Toward(to, local: false));

    /// <summary>Turns a transform to a local rotation the shortest way.</summary>
    public Tween LocalRotate(Transform target, Quaternion to, float duration) =>
        Add(Take<RotationTween>(target, duration).Toward(to, local: true));

    /// <summary>Scales to the local scale <paramref name="to"/>.</summary>
    public Tween Scale(Transform target, Vector3 to, float duration) =>
        Add(Take<VectorTween>(target, duration).Toward(VectorProperty.LocalScale, to));

    /// <summary>Turns to face <paramref name="worldPoint"/>; with <paramref name="yawOnly"/> it only turns about the vertical.</summary>
    public Tween LookAt(Transform target, Vector3 worldPoint, float duration, bool yawOnly = false) =>
        Add(Take<LookAtTween>(target, duration).Facing(worldPoint, yawOnly));

    /// <summary>Slides a screen element to the offset <paramref name="to"/>.</summary>
    public Tween MoveOffset(Ui.UiElement element, Vector2 to, float duration) =>
        Add(Take<OffsetTween>(element.Transform, duration).Toward(element, to));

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
        SweepEnded();
    }

    // In order, keeping the running ones; the ended ones go back to their kind's spares.
    private void SweepEnded()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive) _tweens[kept++] = tween;
            else SpareOf(tween.GetType()).Push(tween);
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }

    private T Take<T>(Transform target, float duration) where T : Tween, new()
    {
        var tween = SparesOf<T>().TryPop(out var spare) ? (T)spare : new T();
        tween.Begin(target, duration);
        return tween;
    }

    // A kind's spares are made together at its first tween, so a busier moment later in the game (the pile of change
    // flying back while products fly onto the counter) still finds one ready.
    private Stack<Tween> SparesOf<T>() where T : Tween, new()
    {
        if (_spare.TryGetValue(typeof(T), out var stack)) return stack;
        _spare[typeof(T)] = stack = new Stack<Tween>(SpareRoom);
        for (var i = 0; i < SpareRoom; i++) stack.Push(new T());
        return stack;
    }

    private Stack<Tween> SpareOf(Type kind)
    {
        if (!_spare.TryGetValue(kind, out var stack)) _spare[kind] = stack = new Stack<Tween>(SpareRoom);
        return stack;
    }

    private Tween Add(Tween tween)
    {
        _tweens.Add(tween);
        return tween;
    }
}
