namespace Window;

/// <summary>Frame times measured in one window: the busy scene's median and 99th percentile, and an empty frame's median.</summary>
public readonly record struct WindowFrameTimes(double P50Ms, double P99Ms, double EmptyP50Ms)
{
    /// <summary>How many empty frames the busy median costs; the display's own cost drops out.</summary>
    public double VersusEmpty => P50Ms / EmptyP50Ms;
}
