namespace Platform.Tweens;

/// <summary>
/// A running animation of one transform, set up fluently. It runs in game time, captures its start value when it
/// starts (its first step after the delay), and calls its completion callback once at the end; endless loops never
/// end and a killed tween never calls back. The default ease is <see cref="Ease.OutQuad"/>. Once it has ended the
/// system takes it back for a later tween: keep a reference to one only while it runs.
/// </summary>
public abstract class Tween
{
    private Action? _onComplete;
    private double _elapsed;
    private bool _started;

    /// <summary>The transform it moves.</summary>
    public Transform Target { get; private set; } = null!;
    /// <summary>Its length in game seconds.</summary>
    public float Duration { get; private set; }
    /// <summary>Game seconds before it starts.</summary>
    public float Delay { get; private set; }
    /// <summary>Its ease.</summary>
    public Ease Ease { get; private set; }

    /// <summary>How many times the tween runs; -1 for ever.</summary>
    public int Loops { get; private set; }

    /// <summary>How each loop starts.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>False once the tween has completed or been killed.</summary>
    public bool IsActive { get; private set; }

    /// <summary>Sets up a new or reused tween as a fresh one of <paramref name="duration"/> on <paramref name="target"/>.</summary>
    internal void Begin(Transform target, float duration)
    {
        Target = target;
        Duration = MathF.Max(duration, 0f);
        Delay = 0;
        Ease = Ease.OutQuad;
        Loops = 1;
        LoopType = LoopType.Restart;
        IsActive = true;
        _onComplete = null;
        _elapsed = 0;
        _started = false;
    }

    /// <summary>Sets the ease.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> of game time before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(seconds, 0f);
        return this;
    }

    /// <summary>Runs the tween <paramref name="count"/> times (-1: endlessly), restarting or going back and forth.</summary>
    public Tween SetLoops(int count, LoopType type = LoopType.Restart)
    {
        Loops = count < 0 ? -1 : Math.Max(count, 1);
        LoopType = type;
        return this;
    }

    /// <summary>Runs the action when the tween completes.</summary>
    public Tween OnComplete(Action action)
    {
        _onComplete = action;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/>, jumps to its end and calls back first.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) Finish();
        else IsActive = false;
    }

    internal void Step(float deltaTime)
    {
        if (Target.Owner.IsDestroyed)
        {
            IsActive = false;
            return;
        }
        _elapsed += deltaTime;
        var playing = _elapsed - Delay;
        if (playing < 0) return;
        StartOnce();
        if (Loops > 0 && playing >= (double)Duration * Loops) Finish();
        else Apply(Easing.Evaluate(Ease, Progress(playing)));
    }

    /// <summary>Reads the start value from the transform.</summary>
    private protected abstract void Capture();

    /// <summary>Sets the transform to the value at eased progress <paramref name="t"/> (0 start, 1 end).</summary>
    private protected abstract void Apply(float t);

    private float Progress(double playing)
    {
        if (Duration <= 0) return 1f;
        var loop = Math.Floor(playing / Duration);
        var within = (float)((playing - loop * Duration) / Duration);
        return LoopType == LoopType.Yoyo && loop % 2 == 1 ? 1f - within : within;
    }

    private void StartOnce()
    {
        if (_started) return;
        _started = true;
        Capture();
    }

    private void Finish()
    {
        StartOnce();
        var backAtStart = LoopType == LoopType.Yoyo && Loops % 2 == 0;
        Apply(backAtStart ? 0f : 1f);
        IsActive = false;
        _onComplete?.Invoke();
    }
}
