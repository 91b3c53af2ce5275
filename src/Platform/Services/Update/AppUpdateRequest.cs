namespace Platform.Services.Update;

/// <summary>A started update's download; the service's thread moves it on and the game looks at it once a frame.</summary>
public sealed class AppUpdateRequest
{
    private volatile bool _isDone;
    private volatile float _progress;

    /// <summary>The update has finished.</summary>
    public bool IsDone => _isDone;

    /// <summary>The downloaded fraction, 0 to 1.</summary>
    public float Progress => _progress;

    /// <summary>The error that ended the request, or null when it ran to the end.</summary>
    public string? Error { get; private set; }

    internal void Report(float progress) => _progress = Math.Clamp(progress, 0f, 1f);

    internal void Finish(string? error)
    {
        Error = error;
        if (error is null) _progress = 1f;
        _isDone = true;
    }
}
