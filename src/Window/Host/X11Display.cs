using System.Runtime.InteropServices;

namespace Window;

/// <summary>
/// Whether the X display in DISPLAY really answers (raylib crashes the process when it cannot connect), and what
/// happens when it goes away under the window.
/// </summary>
internal static partial class X11Display
{
    private const string LibX11 = "libX11.so.6";

    // Xlib's handler is one for the whole process, as is the window.
    private static Action<string>? _lost;

    /// <summary>
    /// Hands the loss of the connection to any display (the X server ended or was killed) to <paramref name="lost"/>,
    /// with the display's name, in place of Xlib's own line and exit 1. Xlib ends the process once it returns.
    /// </summary>
    public static unsafe void WhenConnectionLost(Action<string> lost)
    {
        _lost = lost;
        XSetIOErrorHandler(&ConnectionLost);
    }

    [UnmanagedCallersOnly]
    private static int ConnectionLost(nint display)
    {
        _lost?.Invoke(Marshal.PtrToStringUTF8(XDisplayString(display)) ?? "");
        return 0;
    }

    public static bool CanConnect()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return false;
            XCloseDisplay(display);
            return true;
        }
        // Without libX11, GLFW cannot open an X window either.
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    // A null name means the display named by DISPLAY, the one GLFW would open.
    [LibraryImport(LibX11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(LibX11)]
    private static unsafe partial nint XSetIOErrorHandler(delegate* unmanaged<nint, int> handler);

    [LibraryImport(LibX11)]
    private static partial nint XDisplayString(nint display);
}
