using System.Runtime.InteropServices;

namespace Platform.Services.Device;

/// <summary>
/// Holds off the X11 screen saver and display power saving while the screen is to stay on, through the
/// X server's screen saver extension (XScreenSaverSuspend, as SDL does). The suspension belongs to this
/// process's own connection to the server, so it ends with the process however the process ends. Where
/// there is no X display or no libXss, the request is only kept and one line says so.
/// </summary>
public sealed class DesktopScreenSleep : IScreenSleep, IDisposable
{
    private IntPtr _display;
    private bool _keepScreenOn;

    /// <inheritdoc/>
    public bool KeepScreenOn
    {
        get => _keepScreenOn;
        set
        {
            if (_keepScreenOn == value) return;
            _keepScreenOn = value;
            if (value) Suspend();
            else Release();
        }
    }

    /// <summary>True while the X server holds off its screen saver for this process.</summary>
    public bool Inhibited => _display != IntPtr.Zero;

    /// <summary>Lets the screen sleep again.</summary>
    public void Dispose() => Release();

    private void Suspend()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                PlatformLog.Write("The screen saver cannot be held off: no X display to talk to");
                return;
            }
            if (!XScreenSaverQueryExtension(display, out _, out _))
            {
                XCloseDisplay(display);
                PlatformLog.Write("The screen saver cannot be held off: the X server has no screen saver extension");
                return;
            }
            XScreenSaverSuspend(display, true);
            XFlush(display);
            _display = display;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            PlatformLog.Write("The screen saver cannot be held off: " + e.Message);
        }
    }

    private void Release()
    {
        if (_display == IntPtr.Zero) return;
        XScreenSaverSuspend(_display, false);
        XCloseDisplay(_display);
        _display = IntPtr.Zero;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libXss.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XScreenSaverQueryExtension(IntPtr display, out int eventBase, out int errorBase);

    [DllImport("libXss.so.1")]
    private static extern void XScreenSaverSuspend(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool suspend);
}
