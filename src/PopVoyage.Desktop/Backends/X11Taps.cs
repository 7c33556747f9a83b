using System.Runtime.InteropServices;

namespace PopVoyage.Desktop.Backends;

/// <summary>
/// Sees left-button presses that the window layer misses. A touchpad tap sends press and
/// release so close together that both arrive in one event poll, and the window layer keeps
/// only the button's state at the end of it: the click is lost. This watches the X server's
/// raw button events on a connection of its own and reports a release whose press the
/// window never showed as down. Raw events come from the whole screen, so the caller checks
/// that the window has the focus and the pointer. Where XInput 2 is missing it sees nothing.
/// </summary>
internal sealed unsafe partial class X11Taps : IDisposable
{
    private const string X11 = "libX11.so.6", Xi = "libXi.so.6";
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1, LeftButton = 1;

    private readonly IntPtr display;
    private readonly int opcode;
    private bool pressPending, shownDown;

    private X11Taps(IntPtr display, int opcode) => (this.display, this.opcode) = (display, opcode);

    /// <summary>A watch on the display, or null where there is no X server or no XInput 2.</summary>
    public static X11Taps? Open()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) == 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            new Span<byte>(bits, 4).Clear();
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            XFlush(display);
            return new X11Taps(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads the events that came since the last frame; true when a left click went down and
    /// up while the window showed the button up throughout (<paramref name="windowShowsDown"/>).
    /// </summary>
    public bool TakeTap(bool windowShowsDown)
    {
        if (windowShowsDown) shownDown = true;
        bool tapped = false;
        var ev = stackalloc byte[EventSize];
        while (XPending(display) > 0)
        {
            XNextEvent(display, ev);
            var cookie = (Cookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || XGetEventData(display, cookie) == 0) continue;
            var raw = (RawEvent*)cookie->Data;
            if (raw->Detail == LeftButton)
            {
                if (cookie->EventType == RawButtonPress) (pressPending, shownDown) = (true, windowShowsDown);
                else if (cookie->EventType == RawButtonRelease && pressPending)
                {
                    tapped |= !shownDown && !windowShowsDown;
                    pressPending = false;
                }
            }
            XFreeEventData(display, cookie);
        }
        return tapped;
    }

    public void Dispose() => XCloseDisplay(display);

    // XEvent is a union of 24 longs
    private const int EventSize = 24 * 8;

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    // XGenericEventCookie
    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint CookieId;
        public void* Data;
    }

    // the head of XIRawEvent, up to the button
    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [LibraryImport(X11)] private static partial IntPtr XOpenDisplay(IntPtr name);
    [LibraryImport(X11)] private static partial int XCloseDisplay(IntPtr display);
    [LibraryImport(X11)] private static partial int XFlush(IntPtr display);
    [LibraryImport(X11)] private static partial int XPending(IntPtr display);
    [LibraryImport(X11)] private static partial int XNextEvent(IntPtr display, byte* ev);
    [LibraryImport(X11)] private static partial nuint XDefaultRootWindow(IntPtr display);
    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [LibraryImport(X11)] private static partial int XGetEventData(IntPtr display, Cookie* cookie);
    [LibraryImport(X11)] private static partial void XFreeEventData(IntPtr display, Cookie* cookie);
    [LibraryImport(Xi)] private static partial int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
