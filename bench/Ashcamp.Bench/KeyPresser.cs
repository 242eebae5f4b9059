using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ashcamp.Bench;

/// <summary>
/// Presses Tab through the X server's test extension, as a keyboard would: the press goes to the
/// window under the pointer like any other, through the game's own window layer. The release follows
/// a little later, so the press and the release never fall between the same two frames.
/// </summary>
internal sealed class KeyPresser : IDisposable
{
    private const ulong Tab = 0xff09;
    private static readonly TimeSpan Held = TimeSpan.FromMilliseconds(40);
    private readonly IntPtr display;
    private readonly uint keycode;
    private readonly object gate = new();
    private readonly List<Thread> threads = new();
    private bool closed;

    private KeyPresser(IntPtr display)
    {
        this.display = display;
        keycode = XKeysymToKeycode(display, Tab);
    }

    /// <summary>A presser on the display the game uses, or null where there is none or it lacks the test extension.</summary>
    public static KeyPresser? Open()
    {
        try
        {
            var display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            if (!XTestQueryExtension(display, out _, out _, out _, out _))
            {
                _ = XCloseDisplay(display);
                return null;
            }
            return new KeyPresser(display);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Presses after <paramref name="delay"/>; the answer is the moment the press was sent.</summary>
    public Task<long> Press(TimeSpan delay)
    {
        var sent = new TaskCompletionSource<long>();
        var thread = new Thread(() =>
        {
            Thread.Sleep(delay);
            Send(true);
            sent.SetResult(Stopwatch.GetTimestamp());
            Thread.Sleep(Held);
            Send(false);
        })
        { IsBackground = true, Name = "bench key" };
        lock (gate) threads.Add(thread);
        thread.Start();
        return sent.Task;
    }

    private void Send(bool press)
    {
        lock (gate)
        {
            if (closed) return;
            _ = XTestFakeKeyEvent(display, keycode, press, 0);
            _ = XFlush(display);
        }
    }

    public void Dispose()
    {
        // The last release may still be on its way: the connection closes after it.
        Thread[] pending;
        lock (gate) pending = threads.ToArray();
        foreach (var thread in pending) thread.Join();
        lock (gate)
        {
            closed = true;
            _ = XCloseDisplay(display);
        }
    }

    [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(IntPtr name);
    [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
    [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    [DllImport("libX11.so.6")] private static extern byte XKeysymToKeycode(IntPtr display, ulong keysym);
    [DllImport("libXtst.so.6")] private static extern bool XTestQueryExtension(IntPtr display, out int eventBase, out int errorBase, out int major, out int minor);
    [DllImport("libXtst.so.6")] private static extern int XTestFakeKeyEvent(IntPtr display, uint keycode, bool isPress, ulong delay);
}
