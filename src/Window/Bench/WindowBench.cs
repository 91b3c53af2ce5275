using System.Diagnostics;

namespace Window;

/// <summary>Frame times of an engine stepped and drawn in an uncapped 1280x720 window.</summary>
public static class WindowBench
{
    /// <summary>
    /// Runs <paramref name="warmupFrames"/> unmeasured frames, then <paramref name="frames"/> measured ones
    /// (each a fixed 1/60 s step and a draw), then as many frames that only clear and present, in the same window.
    /// </summary>
    public static WindowFrameTimes Measure(Engine engine, int warmupFrames, int frames)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(frames, 1);
        if (!WindowHost.HasDisplay()) throw new InvalidOperationException("No display answers: cannot measure the window");
        using var window = RenderWindow.Open("Grocery Store bench", 1280, 720, uncapped: true);
        for (var i = 0; i < warmupFrames && !window.CloseRequested; i++) Frame(engine, window);
        var trianglesBefore = window.TrianglesDrawn;
        var busy = Time(window, frames, () => Frame(engine, window));
        var triangles = (window.TrianglesDrawn - trianglesBefore) / (double)Math.Max(busy.Count, 1);
        var empty = Time(window, frames, RenderWindow.DrawEmpty);
        return new WindowFrameTimes(Percentile(busy, 0.50), Percentile(busy, 0.99), Percentile(empty, 0.50))
        {
            TextureBytes = window.Surfaces.TextureBytes,
            SurfacesMs = window.Surfaces.MakeMilliseconds,
            TrianglesPerFrame = triangles,
        };
    }

    private static void Frame(Engine engine, RenderWindow window)
    {
        engine.Step(1f / 60f);
        window.Draw(engine);
    }

    /// <summary>The sorted frame times, in milliseconds, of up to <paramref name="frames"/> frames.</summary>
    private static ArraySegment<double> Time(RenderWindow window, int frames, Action frame)
    {
        var times = new double[frames];
        var measured = 0;
        for (; measured < frames && !window.CloseRequested; measured++)
        {
            var start = Stopwatch.GetTimestamp();
            frame();
            times[measured] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times, 0, measured);
        return new ArraySegment<double>(times, 0, measured);
    }

    private static double Percentile(ArraySegment<double> sorted, double fraction) =>
        sorted.Count == 0 ? double.NaN : sorted[Math.Min(sorted.Count - 1, (int)Math.Ceiling(fraction * sorted.Count) - 1)];
}
