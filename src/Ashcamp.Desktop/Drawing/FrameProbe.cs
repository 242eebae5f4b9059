using System.Diagnostics;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// The render benchmark's eye on the game's own loop. A played game has none. Once the input script
/// has run out (the bench's way into a look) and some frames have settled, it times a run of frames:
/// the whole process's CPU, each frame's wall time, and what the main thread allocated; then it asks
/// the loop to stop. It allocates nothing while it counts.
/// </summary>
internal sealed class FrameProbe
{
    private readonly int warmUpFrames;
    private readonly double[] walls;
    private readonly DateTime processStarted;
    private int settled = -1, measured;
    private long last, bytes0;
    private TimeSpan cpu0;

    public FrameProbe(int warmUpFrames, int frames)
    {
        this.warmUpFrames = warmUpFrames;
        walls = new double[frames];
        processStarted = Process.GetCurrentProcess().StartTime;
    }

    /// <summary>Set by the benchmark before it runs the program in its own process.</summary>
    public static FrameProbe? Attached { get; set; }

    public double FirstFrameMs { get; private set; }

    public double CpuMsPerFrame { get; private set; }

    public double BytesPerFrame { get; private set; }

    public bool SoundOn { get; private set; }

    public bool Finished { get; private set; }

    /// <summary>The frames' wall times in ms, sorted, once finished.</summary>
    public IReadOnlyList<double> Walls => walls;

    /// <summary>Call after each frame is shown; true once the measured frames are done.</summary>
    public bool Presented(bool scriptDone)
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
                last = now;
            }
            return false;
        }
        walls[measured++] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
        last = now;
        if (measured < walls.Length) return false;
        BytesPerFrame = (GC.GetAllocatedBytesForCurrentThread() - bytes0) / (double)measured;
        CpuMsPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpu0).TotalMilliseconds / measured;
        Array.Sort(walls);
        Finished = true;
        return true;
    }
}
