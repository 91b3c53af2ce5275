namespace Window;

/// <summary>
/// Frame times measured in one window: the busy scene's median and 99th percentile, and an empty frame's median; and
/// what the surfaces' patterns cost when the window opened, in texture memory and time.
/// </summary>
public readonly record struct WindowFrameTimes(double P50Ms, double P99Ms, double EmptyP50Ms)
{
    public long TextureBytes { get; init; }
    public double SurfacesMs { get; init; }
    /// <summary>The shapes' and shadows' triangles a busy frame drew, on average.</summary>
    public double TrianglesPerFrame { get; init; }

    /// <summary>How many empty frames the busy median costs; the display's own cost drops out.</summary>
    public double VersusEmpty => P50Ms / EmptyP50Ms;
}
