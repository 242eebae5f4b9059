using System.Runtime.InteropServices;

namespace Ashcamp.Desktop;

/// <summary>
/// Full screen as the desktop means it: the window asks the window manager for its fullscreen state
/// (EWMH's _NET_WM_STATE_FULLSCREEN), so the manager knows the window covers the screen, and Alt+Tab
/// and the windows it raises come on top. Where no such manager runs (no X, or a bare X server) there
/// is nothing to ask, and the window layer's borderless window stands in.
/// </summary>
internal sealed unsafe class DesktopFullscreen
{
    private const int ClientMessage = 33, XaAtom = 4, XaCardinal = 6, XaWindow = 33;
    private const long SubstructureNotify = 1L << 19, SubstructureRedirect = 1L << 20;
    private const int Remove = 0, Add = 1, FromApplication = 1;

    private readonly IntPtr display;
    private readonly nuint root, window, state, fullscreen;

    private DesktopFullscreen(IntPtr display, nuint root, nuint window, nuint state, nuint fullscreen)
    {
        this.display = display;
        this.root = root;
        this.window = window;
        this.state = state;
        this.fullscreen = fullscreen;
    }

    /// <summary>
    /// The way to this process's window, where a window manager that knows the fullscreen state runs
    /// and the window is found; null elsewhere.
    /// </summary>
    public static DesktopFullscreen? Find()
    {
        if (!OperatingSystem.IsLinux()) return null;
        IntPtr d;
        try
        {
            d = XOpenDisplay(IntPtr.Zero);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        if (d == IntPtr.Zero) return null;
        var previous = XSetErrorHandler(&Ignore);
        try
        {
            nuint root = XDefaultRootWindow(d);
            nuint state = XInternAtom(d, "_NET_WM_STATE", false), full = XInternAtom(d, "_NET_WM_STATE_FULLSCREEN", false);
            if (ManagerRuns(d, root) && Atoms(d, root, XInternAtom(d, "_NET_SUPPORTED", false), XaAtom).Contains(full)
                && Own(d, root, XInternAtom(d, "_NET_WM_PID", false), (nuint)Environment.ProcessId) is nuint mine and not 0)
                return new DesktopFullscreen(d, root, mine, state, full);
        }
        finally
        {
            _ = XSync(d, false);
            _ = XSetErrorHandler(previous);
        }
        _ = XCloseDisplay(d);
        return null;
    }

    /// <summary>The window manager was last asked for the fullscreen state (the window layer does not know of it).</summary>
    public static bool Asked { get; private set; }

    /// <summary>Asks the manager to put the window in or out of its fullscreen state.</summary>
    public void Set(bool on)
    {
        Asked = on;
        byte* ev = stackalloc byte[192];   // an XEvent is 24 longs
        new Span<byte>(ev, 192).Clear();
        *(int*)ev = ClientMessage;
        *(nuint*)(ev + 32) = window;
        *(nuint*)(ev + 40) = state;
        *(int*)(ev + 48) = 32;
        var data = (nint*)(ev + 56);
        data[0] = on ? Add : Remove;
        data[1] = (nint)fullscreen;
        data[3] = FromApplication;
        _ = XSendEvent(display, root, false, SubstructureNotify | SubstructureRedirect, ev);
        _ = XFlush(display);
    }

    // A manager says it runs by a window on the root that names itself (an old one's may linger).
    private static bool ManagerRuns(IntPtr d, nuint root)
    {
        nuint check = XInternAtom(d, "_NET_SUPPORTING_WM_CHECK", false);
        var onRoot = Atoms(d, root, check, XaWindow);
        return onRoot.Length == 1 && Atoms(d, onRoot[0], check, XaWindow) is [var self] && self == onRoot[0];
    }

    /// <summary>
    /// This process's shown window: among the manager's clients, or where a manager has not listed it yet,
    /// under the root (a manager's frame, and its own wrapper, may stand between).
    /// </summary>
    private static nuint? Own(IntPtr d, nuint root, nuint pid, nuint ours)
    {
        foreach (nuint client in Atoms(d, root, XInternAtom(d, "_NET_CLIENT_LIST", false), XaWindow))
            if (Ours(d, client, pid, ours)) return client;
        return Under(d, root, pid, ours, depth: 3);
    }

    private static nuint? Under(IntPtr d, nuint parent, nuint pid, nuint ours, int depth)
    {
        if (depth == 0 || XQueryTree(d, parent, out _, out _, out nuint* children, out uint count) == 0) return null;
        try
        {
            for (uint i = 0; i < count; i++)
            {
                if (Ours(d, children[i], pid, ours)) return children[i];
                if (Under(d, children[i], pid, ours, depth - 1) is nuint below) return below;
            }
            return null;
        }
        finally
        {
            if (children != null) _ = XFree(children);
        }
    }

    private static bool Ours(IntPtr d, nuint w, nuint pid, nuint ours) =>
        Atoms(d, w, pid, XaCardinal) is [var p] && p == ours && Viewable(d, w);

    private static bool Viewable(IntPtr d, nuint w)
    {
        byte* attributes = stackalloc byte[136];   // XWindowAttributes on 64-bit
        return XGetWindowAttributes(d, w, attributes) != 0 && *(int*)(attributes + MapStateOffset) != 0;
    }

    // XWindowAttributes' map_state: after six ints, visual and root, four ints, two longs, save_under and colormap
    // (aligned to 8) and map_installed.
    private const int MapStateOffset = 92;

    /// <summary>A 32-bit list property (atoms, windows, cardinals) of a window, or none.</summary>
    private static nuint[] Atoms(IntPtr d, nuint w, nuint property, nuint type)
    {
        if (XGetWindowProperty(d, w, property, 0, 1024, false, type, out nuint actual, out int format,
                out nuint items, out _, out byte* data) != 0 || data == null)
            return [];
        try
        {
            if (actual != type || format != 32) return [];
            // Xlib hands 32-bit items back as longs.
            return new ReadOnlySpan<nuint>(data, (int)items).ToArray();
        }
        finally
        {
            _ = XFree(data);
        }
    }

    // A window that goes away while it is looked at is no reason to end the game.
    [UnmanagedCallersOnly]
    private static int Ignore(IntPtr display, IntPtr error) => 0;

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern nuint XDefaultRootWindow(IntPtr display);
    [DllImport("libX11.so.6")] private static extern nuint XInternAtom(IntPtr display, string name, bool onlyIfExists);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XSync(IntPtr display, bool discard);
    [DllImport("libX11.so.6")] private static extern int XFree(void* data);
    [DllImport("libX11.so.6")] private static extern int XSendEvent(IntPtr display, nuint window, bool propagate, long mask, byte* ev);
    [DllImport("libX11.so.6")] private static extern int XGetWindowAttributes(IntPtr display, nuint window, byte* attributes);
    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, nuint window, out nuint root, out nuint parent, out nuint* children, out uint count);
    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, nuint window, nuint property, long offset, long length, bool delete,
        nuint type, out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out byte* data);
    [DllImport("libX11.so.6")]
    private static extern delegate* unmanaged<IntPtr, IntPtr, int> XSetErrorHandler(delegate* unmanaged<IntPtr, IntPtr, int> handler);
}
