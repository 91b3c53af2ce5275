using System.Runtime.InteropServices;

namespace Window;

/// <summary>
/// Counts the left button's presses from the X server's raw input events, on a connection of its own. raylib reads
/// the button's state once a frame, so a press released before the next frame (a quick click, a touchpad's tap)
/// never shows as pressed there; the raw events keep every press. Presses anywhere on the screen are counted: the
/// caller counts them only while the window has the focus and the pointer.
/// </summary>
internal sealed unsafe partial class RawPointerPresses : IDisposable
{
    private const string LibX11 = "libX11.so.6";
    private const string LibXi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int LeftButton = 1;
    // An XEvent is a union of 24 longs.
    private const int EventBytes = 24 * 8;

    private readonly nint _display;
    private readonly int _opcode;
    private readonly byte[] _event = new byte[EventBytes];

    private RawPointerPresses(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A reader on the display named by DISPLAY; none when it has no XInput 2 or the libraries are missing.</summary>
    public static RawPointerPresses? Open()
    {
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            if (SelectRawPresses(display) is { } opcode) return new RawPointerPresses(display, opcode);
            XCloseDisplay(display);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left-button presses that reached the server since the last call.</summary>
    public int Take()
    {
        var presses = 0;
        fixed (byte* buffer = _event)
        {
            while (XPending(_display) > 0)
            {
                XNextEvent(_display, buffer);
                if (IsLeftPress(buffer)) presses++;
            }
        }
        return presses;
    }

    public void Dispose() => XCloseDisplay(_display);

    private static int? SelectRawPresses(nint display)
    {
        if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0) return null;
        // Raw events on the root window need a client that speaks XInput 2.1 or later.
        int major = 2, minor = 2;
        if (XIQueryVersion(display, ref major, ref minor) != 0 || (major, minor) is (2, 0)) return null;
        var mask = stackalloc byte[2];
        mask[0] = 0;
        mask[1] = 0;
        mask[XIRawButtonPress >> 3] |= (byte)(1 << (XIRawButtonPress & 7));
        var select = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 2, Mask = mask };
        if (XISelectEvents(display, XDefaultRootWindow(display), &select, 1) != 0) return null;
        XFlush(display);
        return opcode;
    }

    private bool IsLeftPress(byte* buffer)
    {
        var cookie = (XGenericEventCookie*)buffer;
        if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != _opcode) return false;
        if (XGetEventData(_display, cookie) == 0) return false;
        var left = cookie->Header.EvType == XIRawButtonPress && ((XIRawEvent*)cookie->Data)->Detail == LeftButton;
        XFreeEventData(_display, cookie);
        return left;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // The fields every extension event starts with.
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public XGenericEventHeader Header;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEvent
    {
        public XGenericEventHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(LibX11)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(LibX11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(LibX11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(LibX11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(nint display, string name, out int opcode, out int firstEvent, out int firstError);

    [LibraryImport(LibX11)]
    private static partial int XFlush(nint display);

    [LibraryImport(LibX11)]
    private static partial int XPending(nint display);

    [LibraryImport(LibX11)]
    private static partial int XNextEvent(nint display, byte* eventReturn);

    [LibraryImport(LibX11)]
    private static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(LibX11)]
    private static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(LibXi)]
    private static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(LibXi)]
    private static partial int XISelectEvents(nint display, nint window, XIEventMask* masks, int count);
}
