using System.Diagnostics;
using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Recording;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Bench;

/// <summary>
/// What keeping a camp costs: a backup of a live camp save (against reopening that save, the floor
/// every start pays anyway), and a camp frame recorded against the same frame unrecorded, in one run.
/// </summary>
public static class KeepingBench
{
    private const int Runs = 7;
    private const int Backups = 20;
    private const int Frames = 3000;

    public static int Run()
    {
        string folder = Path.Combine(Path.GetTempPath(), "ashcamp-keeping-bench-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            string save = Path.Combine(folder, SavePaths.FileName);
            using (var seed = SaveStore.Open(save))
                CampSeed.Calm(seed, Bench.Now);

            var opens = new List<double>();
            var backups = new List<double>();
            var plain = new List<double>();
            var recorded = new List<double>();
            for (int run = 0; run < Runs; run++)
            {
                opens.Add(Time(Backups, () => SaveStore.Open(save).Dispose()));
                using (var live = SaveStore.Open(save))
                {
                    var keeper = new CampBackups(save, GameFolders.BackupsOf(save), () => DateTime.Now, live);
                    backups.Add(Time(Backups, () => keeper.Take()));
                }
                plain.Add(FrameCost(save, record: false));
                recorded.Add(FrameCost(save, record: true));
            }
            double open = Median(opens), backup = Median(backups), frame = Median(plain), withRecording = Median(recorded);
            Console.WriteLine($"Ashcamp keeping bench: medians of {Runs} runs; {Environment.ProcessorCount} CPUs, .NET {Environment.Version}");
            Console.WriteLine($"open and close the camp save   {open,9:F3} ms");
            Console.WriteLine($"backup of the live camp save   {backup,9:F3} ms   ratio to opening: {backup / open:F2}");
            Console.WriteLine($"camp frame                     {frame * 1000,9:F1} us");
            Console.WriteLine($"camp frame, recorded           {withRecording * 1000,9:F1} us   ratio: {withRecording / frame:F2}");
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>Milliseconds a frame of the camp on the SQLite save, after a warm-up.</summary>
    private static double FrameCost(string save, bool record)
    {
        using var store = SaveStore.Open(save);
        var clock = new FrameClock { Now = Bench.Now };
        var host = new GameHost(new AshcampScenes(), store, clock, new SystemRandom(1));
        var output = new StreamWriter(Stream.Null);
        var recorder = record ? new SessionRecorder(host, clock, output, () => clock.Now.AddMilliseconds(16)) : null;
        recorder?.Begin(1, "bench");
        host.Load(SceneName.Town);
        void Step()
        {
            recorder?.BeforeFrame(1f / 60);
            host.Frame(1f / 60);
            recorder?.AfterFrame();
        }
        for (int i = 0; i < Frames; i++) Step();
        return Time(Frames, Step);
    }

    private static double Time(int times, Action action)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < times; i++) action();
        return (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency / times;
    }

    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
