using System.Runtime.InteropServices;

namespace Holdout.Desktop.Input;

/// <summary>
/// The left and right mouse buttons' presses and releases as the X server reports them, on a connection of our own. The window
/// library only tells whether the button is held when it is asked once a frame, so a click whose press and release
/// both fall between two frames (a quick click on a busy frame, a touchpad tap) would be lost; these events still
/// tell of it. Raw input events on the root window are heard by any client without taking them from the window.
/// Absent (null from <see cref="TryOpen"/>) where there is no X server or no input extension; the frame's state then suffices.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";
    private const int GenericEvent = 35;
    private const int XIAllMasterDevices = 1;
    private const int XIRawButtonPress = 15;
    private const int XIRawButtonRelease = 16;
    private const int LeftButton = 1;
    private const int RightButton = 3;
    // An XEvent is a union of 24 longs; a generic event's cookie and a raw event's fields sit at these offsets on 64-bit.
    private const int EventSize = 24 * 8;
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly IntPtr _display;
    private readonly int _opcode;
    private readonly IntPtr _event = Marshal.AllocHGlobal(EventSize);
    private readonly List<bool> _left = new();
    private readonly List<bool> _right = new();

    private X11ButtonEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>Listens where the program runs on X (also through a compatibility server); null anywhere else.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            // From 2.1 on the server reports raw events also while the window holds the pointer, between press and release.
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                // Closing only gives back the connection; its status says nothing worth acting on.
                _ = XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[XIRawButtonPress >> 3] |= 1 << (XIRawButtonPress & 7);
            bits[XIRawButtonRelease >> 3] |= 1 << (XIRawButtonRelease & 7);
            var mask = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 4, Mask = bits };
            // Errors of these calls come back through the server's error handler, not their return values.
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            _ = XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The left button's changes that the last <see cref="Drain"/> heard, in order: true a press, false a release.</summary>
    public IReadOnlyList<bool> Left => _left;

    /// <summary>The right button's changes that the last <see cref="Drain"/> heard, in order.</summary>
    public IReadOnlyList<bool> Right => _right;

    /// <summary>Takes the buttons' changes since the last call into <see cref="Left"/> and <see cref="Right"/>.</summary>
    public void Drain()
    {
        _left.Clear();
        _right.Clear();
        while (XPending(_display) > 0)
        {
            // Always 0 once XPending has said an event is waiting.
            _ = XNextEvent(_display, _event);
            var bytes = (byte*)_event;
            if (*(int*)bytes != GenericEvent || *(int*)(bytes + CookieExtension) != _opcode || !XGetEventData(_display, _event)) continue;
            var type = *(int*)(bytes + CookieEventType);
            var data = *(byte**)(bytes + CookieData);
            if (type == XIRawButtonPress || type == XIRawButtonRelease)
            {
                var button = *(int*)(data + RawDetail);
                if (button == LeftButton) _left.Add(type == XIRawButtonPress);
                else if (button == RightButton) _right.Add(type == XIRawButtonPress);
            }
            XFreeEventData(_display, _event);
        }
    }

    public void Dispose()
    {
        _ = XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    [DllImport(X11)] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport(X11)] private static extern int XCloseDisplay(IntPtr display);
    [DllImport(X11)] private static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport(X11)] private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport(X11)] private static extern int XPending(IntPtr display);
    [DllImport(X11)] private static extern int XNextEvent(IntPtr display, IntPtr xevent);
    [DllImport(X11)] private static extern bool XGetEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern void XFreeEventData(IntPtr display, IntPtr cookie);
    [DllImport(X11)] private static extern int XFlush(IntPtr display);
    [DllImport(Xi)] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
