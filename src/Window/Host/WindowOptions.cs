namespace Window;

/// <summary>How <see cref="WindowHost.Run"/> opens and runs the window.</summary>
public sealed record WindowOptions
{
    public required string Title { get; init; }
    /// <summary>Closes the window after this many seconds of real time; runs until closed when null.</summary>
    public float? Seconds { get; init; }
    /// <summary>Saves the last frame here as a PNG when the window closes.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Asked after each frame is drawn: a path to save that frame to as a PNG, or none.</summary>
    public Func<string?>? FrameShot { get; init; }
    /// <summary>No frame cap (for measuring), whatever the player's settings say.</summary>
    public bool Uncapped { get; init; }
    /// <summary>Runs each frame after the window's input is read and before the engine steps.</summary>
    public Action? BeforeFrame { get; init; }
    /// <summary>
    /// Told the display's name when the X display goes away under the window; it ends the process, with its own
    /// line and exit code (else Xlib ends it with exit 1).
    /// </summary>
    public Action<string>? DisplayLost { get; init; }
}
