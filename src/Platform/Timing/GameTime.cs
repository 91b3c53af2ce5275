namespace Platform.Timing;

/// <summary>Game time (scaled, can be stopped) and real time (unscaled) as the frame loop advances them.</summary>
public sealed class GameTime
{
    private float _scale = 1f;

    /// <summary>Scaled seconds of the current frame.</summary>
    public float DeltaTime { get; private set; }
    /// <summary>Real seconds of the current frame.</summary>
    public float UnscaledDeltaTime { get; private set; }
    /// <summary>Game seconds since the engine started.</summary>
    public double Time { get; private set; }
    /// <summary>Real seconds since the engine started; not affected by the scale.</summary>
    public double RealTime { get; private set; }
    /// <summary>Frames stepped so far.</summary>
    public long FrameCount { get; private set; }

    /// <summary>How fast game time runs; 0 stops it, real time goes on.</summary>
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
