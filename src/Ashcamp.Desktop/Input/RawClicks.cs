using System.Runtime.InteropServices;

namespace Ashcamp.Desktop;

/// <summary>
/// X11: counts the left button's presses and releases straight from the X server (its input extension's
/// raw events), on a connection of our own; only on Linux, where the X libraries are. The window layer
/// keeps only the button's state at each frame, so a press and release that both land between two
/// frames (a touchpad's tap, a quick click) leave no trace there; here they do.
/// Without X or its input extension this counts nothing and the window layer's view stands alone.
/// </summary>
internal sealed unsafe class RawClicks : IRawClicks
{
    private const int GenericEvent = 35, RawButtonPress = 15, RawButtonRelease = 16, AllMasterDevices = 1;
    private IntPtr display;
    private readonly int opcode;

    private RawClicks(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>
    /// A watcher on the default display, or null where none can be had. It watches on
    /// <paramref name="connection"/> when given one (it then owns it), else on a connection of its own.
    /// </summary>
    public static RawClicks? Open(IntPtr connection = default)
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            IntPtr d = connection != IntPtr.Zero ? connection : XOpenDisplay(IntPtr.Zero);
            if (d == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(d, "XInputExtension", out int op, out _, out _) || XIQueryVersion(d, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(d);
                return null;
            }
            byte* bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllMasterDevices, Length = 4, Bits = bits };
            // Without the selection no raw click would come: the window layer's edges alone then.
            if (XISelectEvents(d, XDefaultRootWindow(d), &mask, 1) != 0)
            {
                _ = XCloseDisplay(d);
                return null;
            }
            _ = XFlush(d);
            return new RawClicks(d, op);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without the input extension's library the connection given is of no more use.
            if (connection != IntPtr.Zero) _ = XCloseDisplay(connection);
            return null;
        }
    }

    /// <summary>The left button's presses and releases since the last call.</summary>
    public (int Presses, int Releases) Drain()
    {
        int presses = 0, releases = 0;
        if (display == IntPtr.Zero) return (0, 0);
        byte* ev = stackalloc byte[192];   // an XEvent is 24 longs
        while (XPending(display) > 0)
        {
            _ = XNextEvent(display, ev);
            var cookie = (Cookie*)ev;
            if (cookie->Type != GenericEvent || cookie->Extension != opcode || !XGetEventData(display, cookie)) continue;
            if (cookie->Data != null && ((RawEvent*)cookie->Data)->Detail == 1)
            {
                if (cookie->EvType == RawButtonPress) presses++;
                else if (cookie->EvType == RawButtonRelease) releases++;
            }
            XFreeEventData(display, cookie);
        }
        return (presses, releases);
    }

    public void Dispose()
    {
        if (display == IntPtr.Zero) return;
        _ = XCloseDisplay(display);
        display = IntPtr.Zero;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Cookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public uint Id;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EvType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern bool XQueryExtension(IntPtr display, string name, out int opcode, out int firstEvent, out int firstError);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XPending(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XNextEvent(IntPtr display, byte* ev);
    [DllImport("libX11.so.6")] private static extern bool XGetEventData(IntPtr display, Cookie* cookie);
    [DllImport("libX11.so.6")] private static extern void XFreeEventData(IntPtr display, Cookie* cookie);
    [DllImport("libXi.so.6")] private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);
    [DllImport("libXi.so.6")] private static extern int XISelectEvents(IntPtr display, nuint window, EventMask* masks, int count);
}
