using System.Diagnostics;

namespace Window;

/// <summary>Runs an engine in a native window: input in, one engine step, the world drawn, every frame.</summary>
public static class WindowHost
{
    /// <summary>The longest step a slow frame may take, so a hitch never throws the player through a wall.</summary>
    public const float MaxStep = 0.1f;

    /// <summary>
    /// True when there is an X display that can be connected to (raylib's GLFW is built for X11 and crashes the
    /// process when it has none, or when DISPLAY names one that does not answer).
    /// </summary>
    public static bool HasDisplay() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && X11Display.CanConnect();

    /// <summary>Runs until the window is closed, the engine quits or the seconds are up; 0 on success, 1 with no display.</summary>
    /// <exception cref="ScreenshotNotSavedException">A screenshot was asked for and could not be written.</exception>
    public static int Run(Engine engine, WindowOptions options)
    {
        if (!HasDisplay())
        {
            Console.Error.WriteLine("No X display (DISPLAY is unset or does not answer): cannot open a window; try --headless");
            return 1;
        }
        var settings = PlayerSettings.Of(engine);
        using var window = RenderWindow.Open(options.Title, settings.WindowWidth.Value, settings.WindowHeight.Value, options.Uncapped);
        if (options.DisplayLost is { } lost) X11Display.WhenConnectionLost(lost);
        using var windowSettings = new WindowSettings(settings, engine.Prefs, options.Uncapped);
        using var audio = RaylibAudio.Open(engine);
        using var input = new RaylibInput();
        var clock = Stopwatch.StartNew();
        while (!window.CloseRequested && !engine.QuitRequested && !TimeIsUp(options, clock))
        {
            windowSettings.Frame();
            input.Poll(engine);
            options.BeforeFrame?.Invoke();
            engine.Step(MathF.Min(Raylib_cs.Raylib.GetFrameTime(), MaxStep));
            window.Draw(engine);
            if (options.FrameShot?.Invoke() is { } shot) RenderWindow.SaveScreenshot(shot);
        }
        if (options.ScreenshotPath is { } path) RenderWindow.SaveScreenshot(path);
        return 0;
    }

    private static bool TimeIsUp(WindowOptions options, Stopwatch clock) =>
        options.Seconds is { } seconds && clock.Elapsed.TotalSeconds >= seconds;
}
