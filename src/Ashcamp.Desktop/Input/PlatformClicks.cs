using System.Runtime.InteropServices;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>The left button's presses and releases as the system saw them, however quick.</summary>
internal interface IRawClicks : IDisposable
{
    /// <summary>The presses and releases since the last call.</summary>
    (int Presses, int Releases) Drain();
}

/// <summary>
/// The window layer keeps only the button's state at each frame, so a press and release that both land
/// between two frames leave no trace there. Each system has its own way to count them: X11's input
/// extension (<see cref="RawClicks"/>), the window's own messages on Windows, the window server's event
/// counters on macOS. Opened once the window is up; null where none can be had.
/// </summary>
internal static class PlatformClicks
{
    /// <param name="xConnection">On X11, a connection to watch on (then owned); elsewhere none is given.</param>
    public static IRawClicks? Open(IntPtr xConnection)
    {
        if (OperatingSystem.IsWindows()) return WindowClicks.Open();
        if (OperatingSystem.IsMacOS()) return MacClicks.Open();
        return RawClicks.Open(xConnection);
    }
}

/// <summary>
/// Windows: the game window's messages pass through here first (the window is subclassed), and every
/// left button down and up is counted before the window layer folds them into a state. Messages come on
/// the thread that polls the window's events, the main thread, so the counts need no lock.
/// </summary>
internal sealed unsafe class WindowClicks : IRawClicks
{
    private const int WindowProcedure = -4;   // GWLP_WNDPROC
    private const uint LeftDown = 0x0201, LeftUp = 0x0202, LeftDouble = 0x0203;
    private static IntPtr window, previous;
    private static int presses, releases;

    private WindowClicks() { }

    public static WindowClicks? Open()
    {
        if (!OperatingSystem.IsWindows() || window != IntPtr.Zero) return null;
        IntPtr handle = (IntPtr)Raylib.GetWindowHandle();
        if (handle == IntPtr.Zero) return null;
        delegate* unmanaged<IntPtr, uint, IntPtr, IntPtr, IntPtr> procedure = &Procedure;
        IntPtr before = SetWindowLongPtrW(handle, WindowProcedure, (IntPtr)procedure);
        if (before == IntPtr.Zero) return null;
        previous = before;
        window = handle;
        return new WindowClicks();
    }

    [UnmanagedCallersOnly]
    private static IntPtr Procedure(IntPtr handle, uint message, IntPtr w, IntPtr l)
    {
        // The window layer's class asks for no double clicks, but a second press is a press either way.
        if (message is LeftDown or LeftDouble) presses++;
        else if (message == LeftUp) releases++;
        return CallWindowProcW(previous, handle, message, w, l);
    }

    public (int Presses, int Releases) Drain()
    {
        var counted = (presses, releases);
        presses = releases = 0;
        return counted;
    }

    // The window is gone by now, or goes on with the layer's own procedure: either way nothing is lost.
    public void Dispose()
    {
        if (window == IntPtr.Zero) return;
        _ = SetWindowLongPtrW(window, WindowProcedure, previous);
        window = IntPtr.Zero;
    }

    [DllImport("user32.dll")] private static extern IntPtr SetWindowLongPtrW(IntPtr window, int index, IntPtr value);
    [DllImport("user32.dll")] private static extern IntPtr CallWindowProcW(IntPtr procedure, IntPtr window, uint message, IntPtr w, IntPtr l);
}

/// <summary>
/// macOS: the window server counts every left button down and up of the session; the difference between
/// two frames is what came between them. Those counts include other programs' clicks, so only what came
/// while the game's window has the focus is passed on (and the merge drops a click outside the window).
/// </summary>
internal sealed class MacClicks : IRawClicks
{
    private const int CombinedSession = 0;   // kCGEventSourceStateCombinedSessionState
    private const uint LeftDown = 1, LeftUp = 2;   // kCGEventLeftMouseDown, kCGEventLeftMouseUp
    private uint downs, ups;

    private MacClicks() { }

    public static MacClicks? Open()
    {
        if (!OperatingSystem.IsMacOS()) return null;
        try
        {
            return new MacClicks { downs = Count(LeftDown), ups = Count(LeftUp) };
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public (int Presses, int Releases) Drain()
    {
        uint nowDown = Count(LeftDown), nowUp = Count(LeftUp);
        // The counters wrap at 2^32; unsigned differences carry over it.
        var counted = ((int)Math.Min(nowDown - downs, 16u), (int)Math.Min(nowUp - ups, 16u));
        (downs, ups) = (nowDown, nowUp);
        return Raylib.IsWindowFocused() ? counted : (0, 0);
    }

    public void Dispose() { }

    private static uint Count(uint type) => CGEventSourceCounterForEventType(CombinedSession, type);

    [DllImport("/System/Library/Frameworks/CoreGraphics.framework/CoreGraphics")]
    private static extern uint CGEventSourceCounterForEventType(int source, uint type);
}
