using System.Diagnostics;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The render benchmark's eye on the game's own loop. A played game has none. Once the input script
/// has run out (the bench's way into a look) and some ticks have settled, it times a run of ticks: the
/// whole process's CPU, each tick's wall time, how many ticks were presented, and what the main thread
/// allocated. Then, when the bench gives it a way to press a key, it presses one a number of times,
/// each after a quiet stretch and at a random point of a tick, and times each press to the presented
/// frame that shows what it did. Then it asks the loop to stop. It allocates nothing while it counts.
/// </summary>
internal sealed class FrameProbe
{
    /// <summary>Ticks left quiet before each press, and the most a press may take to show before it counts as missed.</summary>
    public const int QuietTicks = 30, MostTicks = 60;

    private readonly int warmUpFrames;
    private readonly double[] walls;
    private readonly double[] latencies;
    private readonly DateTime processStarted;
    private int settled = -1, measured, presses, quiet, waited;
    private long last, bytes0, started, presented;
    private TimeSpan cpu0;
    private object? before;

    public FrameProbe(int warmUpFrames, int frames, int presses = 0)
    {
        this.warmUpFrames = warmUpFrames;
        walls = new double[frames];
        latencies = new double[presses];
        processStarted = Process.GetCurrentProcess().StartTime;
    }

    /// <summary>Set by the benchmark before it runs the program in its own process.</summary>
    public static FrameProbe? Attached { get; set; }

    /// <summary>
    /// Sends a real key press to the window, at once or after the given delay, and answers with the
    /// moment (a <see cref="Stopwatch"/> timestamp) it was sent; set by the benchmark.
    /// </summary>
    public Func<TimeSpan, Task<long>>? Press { get; set; }

    /// <summary>Run once the figures are taken, before the loop is asked to stop; set by the benchmark.</summary>
    public Action? BeforeStop { get; set; }

    public double FirstFrameMs { get; private set; }

    public double CpuMsPerFrame { get; private set; }

    /// <summary>The process's CPU per second of wall time over the measured ticks, in ms.</summary>
    public double CpuMsPerSecond { get; private set; }

    /// <summary>Presented frames per second over the measured ticks.</summary>
    public double PresentsPerSecond { get; private set; }

    public double BytesPerFrame { get; private set; }

    public bool SoundOn { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>
    /// The most ticks that passed after a press was sent before the frame that showed it: 0 when it showed in
    /// the first tick after, 1 when it landed while a frame was under way, past that tick's reading of input.
    /// </summary>
    public int MostTicksLate { get; private set; }

    /// <summary>Presses that did not show within <see cref="MostTicks"/>.</summary>
    public int Missed { get; private set; }

    /// <summary>When the loop was asked to stop, and when the window was gone (timestamps).</summary>
    public long StopAsked { get; private set; }

    public long WindowGone { get; private set; }

    /// <summary>The ticks' wall times in ms, sorted, once finished.</summary>
    public IReadOnlyList<double> Walls => walls;

    /// <summary>Each press's time to the frame that showed it, in ms, sorted, once finished; missed ones left out.</summary>
    public IReadOnlyList<double> Latencies => new ArraySegment<double>(latencies, 0, presses - Missed);

    private Task<long>? sending;

    /// <summary>
    /// Call after each tick, presented or not; <paramref name="effect"/> is what a press changes (the
    /// keyboard's focus). True once the measured ticks and presses are done.
    /// </summary>
    public bool Ticked(bool presented, bool scriptDone, object? effect)
    {
        long now = Stopwatch.GetTimestamp();
        if (FirstFrameMs == 0) FirstFrameMs = (DateTime.Now - processStarted).TotalMilliseconds;
        if (settled < 0)
        {
            if (scriptDone) settled = 0;
            return false;
        }
        if (settled < warmUpFrames)
        {
            if (++settled == warmUpFrames)
            {
                SoundOn = Raylib.IsAudioDeviceReady();
                cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
                bytes0 = GC.GetAllocatedBytesForCurrentThread();
                last = started = now;
                this.presented = 0;
            }
            return false;
        }
        if (measured < walls.Length)
        {
            walls[measured++] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
            if (presented) this.presented++;
            if (measured < walls.Length) return false;
            BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / (double)measured;
            var cpu = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds;
            double seconds = Stopwatch.GetElapsedTime(started, now).TotalSeconds;
            CpuMsPerFrame = cpu / measured;
            CpuMsPerSecond = cpu / seconds;
            PresentsPerSecond = this.presented / seconds;
            Array.Sort(walls);
            before = effect;
            return Done();
        }
        return Pressing(presented, effect, now) && Done();
    }

    // One press at a time: a quiet stretch, the press at a random point of a tick, then the frame that shows it.
    private bool Pressing(bool presented, object? effect, long now)
    {
        if (Press is null || presses == latencies.Length) return true;
        if (sending is null)
        {
            if (++quiet < QuietTicks) return false;
            quiet = waited = 0;
            before = effect;
            sending = Press(TimeSpan.FromMilliseconds(Random.Shared.NextDouble() * 1000.0 / 60));
            return false;
        }
        // A frame that shows it ends the wait even before the sender has said when it sent it.
        bool shown = presented && !ReferenceEquals(effect, before);
        if (!shown && (!sending.IsCompleted || ++waited < MostTicks)) return false;
        long pressedAt = sending.Result;
        if (shown)
        {
            latencies[presses - Missed] = Stopwatch.GetElapsedTime(pressedAt, now).TotalMilliseconds;
            MostTicksLate = Math.Max(MostTicksLate, waited);
        }
        else Missed++;
        presses++;
        sending = null;
        return presses == latencies.Length;
    }

    private bool Done()
    {
        if (Press is not null && presses < latencies.Length) return false;
        Array.Sort(latencies, 0, presses - Missed);
        Finished = true;
        BeforeStop?.Invoke();
        StopAsked = Stopwatch.GetTimestamp();
        return true;
    }

    /// <summary>Called as the game's window closes.</summary>
    public void Closed() => WindowGone = Stopwatch.GetTimestamp();
}
