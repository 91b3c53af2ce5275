namespace Window;

/// <summary>A window's or a monitor's place and size on the desktop, in screen pixels.</summary>
public readonly record struct WindowBounds(int X, int Y, int Width, int Height)
{
    /// <summary>
    /// These bounds made to fit <paramref name="monitor"/>: no larger than it, and moved the least that brings them
    /// wholly onto it. A window saved on a larger screen, or where a monitor no longer is, opens where it can be seen.
    /// </summary>
    public WindowBounds FitInto(WindowBounds monitor)
    {
        // A monitor of no size is one the window system could not tell: nothing to fit to.
        if (monitor.Width <= 0 || monitor.Height <= 0) return this;
        var width = Math.Min(Width, monitor.Width);
        var height = Math.Min(Height, monitor.Height);
        return new WindowBounds(
            Math.Clamp(X, monitor.X, monitor.X + monitor.Width - width),
            Math.Clamp(Y, monitor.Y, monitor.Y + monitor.Height - height),
            width,
            height);
    }

    /// <summary>A window of this size in the middle of <paramref name="monitor"/>, as a window opened without a place is.</summary>
    public static WindowBounds Centred(int width, int height, WindowBounds monitor) =>
        new(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
}
