using System.Diagnostics;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;

namespace Ashcamp.Bench;

/// <summary>A host on one store, stepped in timed runs.</summary>
public sealed class Bench : IDisposable
{
    private const float FrameTime = 1f / 60;
    private readonly GameHost host;
    private readonly long[] frameTicks;

    public Bench(string name, SaveStore store, int framesPerRun)
    {
        Name = name;
        Store = store;
        frameTicks = new long[framesPerRun];
        host = new GameHost(new BenchScenes(), store,
            new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)), new ScriptedRandom(1));
        host.Load("bench");
    }

    public string Name { get; }
    public SaveStore Store { get; }

    public void WarmUp(int frames)
    {
        for (int i = 0; i < frames; i++) host.Frame(FrameTime);
    }

    public FrameRun Run()
    {
        int frames = frameTicks.Length;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        long last = start;
        for (int i = 0; i < frames; i++)
        {
            host.Frame(FrameTime);
            long now = Stopwatch.GetTimestamp();
            frameTicks[i] = now - last;
            last = now;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Array.Sort(frameTicks);
        return new FrameRun(
            Micros(last - start) / frames,
            (double)bytes / frames,
            Micros(frameTicks[(int)(frames * 0.99)]),
            Micros(frameTicks[^1]));
    }

    public void Dispose() => Store.Dispose();

    private static double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
