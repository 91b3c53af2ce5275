namespace Window.Tests.Host;

/// <summary>A saved window fitted to the monitor it opens on (here 1280x720 at the origin, or a second one to its right).</summary>
public class WindowBoundsTests
{
    public static TheoryData<WindowBounds, WindowBounds, WindowBounds> Cases => new()
    {
        // Fits already: left as it was.
        { new(100, 50, 800, 600), new(0, 0, 1280, 720), new(100, 50, 800, 600) },
        // Larger than the screen: the screen's size, at its corner.
        { new(200, 100, 3840, 2160), new(0, 0, 1280, 720), new(0, 0, 1280, 720) },
        // Wider only: as wide as the screen, its height and place kept.
        { new(300, 40, 2000, 600), new(0, 0, 1280, 720), new(0, 40, 1280, 600) },
        // Partly off the far edges: moved back just enough.
        { new(1000, 500, 800, 600), new(0, 0, 1280, 720), new(480, 120, 800, 600) },
        // Off the near edges, as where a monitor no longer is.
        { new(-900, -50, 800, 600), new(0, 0, 1280, 720), new(0, 0, 800, 600) },
        // On a second monitor that starts at x 1280.
        { new(1000, 0, 3840, 2160), new(1280, 0, 1920, 1080), new(1280, 0, 1920, 1080) },
        // A monitor the window system could not tell the size of: nothing to fit to.
        { new(5000, 5000, 800, 600), new(0, 0, 0, 0), new(5000, 5000, 800, 600) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ASavedWindowIsFittedWhollyOntoItsMonitor(WindowBounds saved, WindowBounds monitor, WindowBounds fitted) =>
        Assert.Equal(fitted, saved.FitInto(monitor));

    [Fact]
    public void AWindowWithoutAPlaceLargerThanItsMonitorIsCentredThenFitted() =>
        Assert.Equal(new WindowBounds(0, 0, 1280, 720), WindowBounds.Centred(3840, 2160, new(0, 0, 1280, 720)).FitInto(new(0, 0, 1280, 720)));
}
