namespace Platform.Timing;

/// <summary>Game time (scaled, can be stopped) and real time (unscaled) as the frame loop advances them.</summary>
public sealed class GameTime
{
    private float _scale = 1f;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the engine started; not affected by the scale.</summary>
    public double RealTime { get; private set; }
    public long FrameCount { get; private set; }

    public float TimeScale
    {
        get => _scale;
        set => _scale = value < 0 ? 0 : value;
    }

    internal void Advance(float unscaledDelta)
    {
        UnscaledDeltaTime = unscaledDelta;
        DeltaTime = unscaledDelta * _scale;
        Time += DeltaTime;
        RealTime += unscaledDelta;
        FrameCount++;
    }
}
