using System.Runtime.InteropServices;

namespace Window;

/// <summary>Whether the X display in DISPLAY really answers; raylib crashes the process when it cannot connect.</summary>
internal static partial class X11Display
{
    private const string LibX11 = "libX11.so.6";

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
}
