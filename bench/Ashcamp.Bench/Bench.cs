using System.Diagnostics;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Bench;

/// <summary>A host on one store, stepped in timed runs.</summary>
public sealed class Bench : IDisposable
{
    private const float FrameTime = 1f / 60;
    private readonly GameHost host;
    private readonly long[] frameTicks;
    private readonly long[] frameBytes;
    private readonly string scene;

    /// <summary>The bench's clock: it stands still, so a run's countdowns move by frame time alone.</summary>
    public static readonly DateTime Now = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    private readonly int actEvery;

    /// <param name="everyCommitDurable">Every commit fsynced at once, as with synchronous FULL throughout.</param>
    /// <param name="actEvery">Every so many frames the player does something (a key changes that must be durable at once); 0 never.</param>
    public Bench(string name, SaveStore store, int framesPerRun, ISceneCatalog scenes, string scene,
        bool everyCommitDurable = false, int actEvery = 0)
    {
        this.actEvery = actEvery;
        Name = name;
        Store = store;
        frameTicks = new long[framesPerRun];
        frameBytes = new long[framesPerRun];
        host = new GameHost(scenes, store,
            new ManualClock(Now), new ScriptedRandom(1));
        if (everyCommitDurable) store.SetUnhurried(Array.Empty<string>());
        this.scene = scene;
    }

    public string Name { get; }
    public SaveStore Store { get; }

    /// <summary>
    /// Loads the scene afresh and runs it unmeasured. Class-wide slots are process-wide, so the scene
    /// is loaded again before every run: the other store's host may have taken the slots since.
    /// </summary>
    public void WarmUp(int frames)
    {
        host.Load(scene);
        for (int i = 0; i < frames; i++) host.Frame(FrameTime);
    }

    public FrameRun Run(int warmUpFrames)
    {
        WarmUp(warmUpFrames);
        int frames = frameTicks.Length;
        long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        long last = start, lastBytes = bytesBefore;
        for (int i = 0; i < frames; i++)
        {
            if (actEvery > 0 && i % actEvery == 0) Store.SetInt("bench.act", i);
            host.Frame(FrameTime);
            long now = Stopwatch.GetTimestamp();
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            frameTicks[i] = now - last;
            frameBytes[i] = allocated - lastBytes;
            last = now;
            lastBytes = allocated;
        }
        long bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;

        Array.Sort(frameTicks);
        Array.Sort(frameBytes);
        return new FrameRun(
            Micros(last - start) / frames,
            (double)bytes / frames,
            frameBytes[frames / 2],
            Micros(frameTicks[(int)(frames * 0.99)]),
            Micros(frameTicks[^1]));
    }

    /// <summary>
    /// Frames at the game's own pace, one every 1/60 s with the rest of the interval idle, as the window
    /// runs them: how the commits fare when the checkpoint thread has the gaps between frames.
    /// Returns the p99 and the slowest frame's microseconds.
    /// </summary>
    public (double P99, double Max) RunPaced(int frames)
    {
        WarmUp(120);
        var ticks = new long[frames];
        long interval = Stopwatch.Frequency / 60, next = Stopwatch.GetTimestamp();
        for (int i = 0; i < frames; i++)
        {
            if (actEvery > 0 && i % actEvery == 0) Store.SetInt("bench.act", i);
            long start = Stopwatch.GetTimestamp();
            host.Frame(FrameTime);
            ticks[i] = Stopwatch.GetTimestamp() - start;
            next += interval;
            while (Stopwatch.GetTimestamp() < next) Thread.Sleep(1);
        }
        Array.Sort(ticks);
        return (Micros(ticks[(int)(frames * 0.99)]), Micros(ticks[^1]));
    }

    public void Dispose() => Store.Dispose();

    private static double Micros(long ticks) => ticks * 1_000_000.0 / Stopwatch.Frequency;
}
