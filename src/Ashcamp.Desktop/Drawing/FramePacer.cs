using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ashcamp.Desktop;

/// <summary>
/// Holds the loop to its ticks by sleeping, never by spinning: a drawn frame and an undrawn one alike
/// rest until the next tick is due. The ticks keep their own count, so a late wake shortens the next
/// rest rather than slowing the game; one that falls a whole tick behind starts counting afresh.
/// </summary>
internal sealed class FramePacer
{
    private readonly long tick;
    private long next, last;

    public FramePacer(int perSecond) => tick = Stopwatch.Frequency / perSecond;

    /// <summary>Seconds since the last call (0 at the first): the frame's time.</summary>
    public float Lap()
    {
        long now = Stopwatch.GetTimestamp();
        float dt = last == 0 ? 0 : (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds;
        last = now;
        return dt;
    }

    /// <summary>Sleeps until the next tick is due.</summary>
    public void Rest()
    {
        long now = Stopwatch.GetTimestamp();
        next = next == 0 || now - next > tick ? now + tick : next + tick;
        long wait = next - now;
        if (wait > 0) Sleep(TimeSpan.FromSeconds(wait / (double)Stopwatch.Frequency));
    }

    private static bool nanosleepMissing = !OperatingSystem.IsLinux();

    private void Sleep(TimeSpan span)
    {
        if (!nanosleepMissing)
        {
            try
            {
                // To the microsecond: the runtime's own sleep counts whole milliseconds.
                var request = new Timespec { Seconds = span.Ticks / TimeSpan.TicksPerSecond, Nanos = span.Ticks % TimeSpan.TicksPerSecond * 100 };
                while (nanosleep(ref request, out var left) != 0 && Marshal.GetLastPInvokeError() == Interrupted) request = left;
                return;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                nanosleepMissing = true;
            }
        }
        // Whole milliseconds, then the last fraction spun: well under a millisecond of a tick.
        Thread.Sleep((int)span.TotalMilliseconds);
        while (Stopwatch.GetTimestamp() < next) Thread.SpinWait(20);
    }

    private const int Interrupted = 4;   // EINTR

    [StructLayout(LayoutKind.Sequential)]
    private struct Timespec
    {
        public long Seconds;
        public long Nanos;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int nanosleep(ref Timespec request, out Timespec remaining);
}
