using Raylib_cs;

namespace Window;

/// <summary>
/// The window as the player's settings have it: full screen or windowed, its frame cap, and the size, place and
/// maximised state it had last, which it saves as they change. A change in the settings panel is applied on the next frame.
/// </summary>
internal sealed class WindowSettings : IDisposable
{
    private readonly PlayerSettings _settings;
    private readonly IPreferenceStore _prefs;
    private readonly bool _uncapped;
    private bool _stale = true;

    public WindowSettings(PlayerSettings settings, IPreferenceStore prefs, bool uncapped)
    {
        _settings = settings;
        _prefs = prefs;
        _uncapped = uncapped;
        _settings.FullScreen.Changed += MarkStale;
        _settings.FrameCap.Changed += MarkStale;
        PlaceOnItsMonitor(settings);
        if (settings.WindowMaximized.Value) Raylib.MaximizeWindow();
    }

    // The saved size and place, fitted to the monitor the window opened on: one saved on a larger screen would
    // otherwise open partly off this one, its menu out of sight.
    private static void PlaceOnItsMonitor(PlayerSettings settings)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var at = Raylib.GetMonitorPosition(monitor);
        var screen = new WindowBounds((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var (width, height) = (settings.WindowWidth.Value, settings.WindowHeight.Value);
        var placed = settings.WindowX.Value != PlayerSettings.Unplaced && settings.WindowY.Value != PlayerSettings.Unplaced;
        var saved = placed ? new WindowBounds(settings.WindowX.Value, settings.WindowY.Value, width, height) : WindowBounds.Centred(width, height, screen);
        var fitted = saved.FitInto(screen);
        if (fitted.Width != width || fitted.Height != height) Raylib.SetWindowSize(fitted.Width, fitted.Height);
        if (placed || fitted != saved) Raylib.SetWindowPosition(fitted.X, fitted.Y);
    }

    /// <summary>Applies what changed since the last frame, then keeps the windowed size if the player resized the window.</summary>
    public void Frame()
    {
        if (_stale)
        {
            _stale = false;
            ApplyFullScreen();
            ApplyFrameCap();
        }
        if (Raylib.IsWindowResized()) RememberSize();
    }

    /// <summary>Remembers where the window is as it closes, and lets go of the settings.</summary>
    public void Dispose()
    {
        _settings.FullScreen.Changed -= MarkStale;
        _settings.FrameCap.Changed -= MarkStale;
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        RememberSize();
        var at = Raylib.GetWindowPosition();
        _settings.WindowX.Set(_prefs, (int)at.X);
        _settings.WindowY.Set(_prefs, (int)at.Y);
    }

    private void MarkStale() => _stale = true;

    private void RememberSize()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) return;
        var maximized = Raylib.IsWindowMaximized();
        _settings.WindowMaximized.Set(_prefs, maximized);
        if (maximized) return;
        _settings.WindowWidth.Set(_prefs, Raylib.GetScreenWidth());
        _settings.WindowHeight.Set(_prefs, Raylib.GetScreenHeight());
    }

    // Borderless full screen: the desktop's own resolution, no mode switch, and Alt+Tab keeps working.
    private void ApplyFullScreen()
    {
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) != _settings.FullScreen.Value) Raylib.ToggleBorderlessWindowed();
    }

    private void ApplyFrameCap()
    {
        var cap = _uncapped ? PlayerSettings.Uncapped : _settings.FrameCap.Value;
        if (cap == PlayerSettings.Vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        Raylib.SetTargetFPS(TargetFps(cap));
    }

    /// <summary>The frame rate raylib's own timer holds for a frame cap; 0 leaves it to vsync, or to nothing.</summary>
    public static int TargetFps(string cap) => int.TryParse(cap, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var fps) ? fps : 0;
}
