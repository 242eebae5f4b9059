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
            var (_, allocatedPlain) = RecordingCost(Frames * 4, record: false);
            var (bytes, allocatedRecorded) = RecordingCost(Frames * 4, record: true);
            Console.WriteLine($"calm camp frame, allocated     {allocatedPlain,9:F1} B   recorded: {allocatedRecorded:F1} B");
            Console.WriteLine($"recording of a calm camp       {bytes,9:F1} B a frame, {bytes * 216_000 / 1e6:F1} MB an hour of frames at 60 Hz");

            // A replay reads its recording a frame at a time: its memory should not grow with the length.
            foreach (int minutes in new[] { 1, 30 }) Record(Path.Combine(folder, $"calm-{minutes}.rec"), minutes);
            var replays = new Dictionary<int, List<double>> { [1] = new(), [30] = new() };
            var plays = new List<double>();
            for (int run = 0; run < 3; run++)
            {
                string played = Path.Combine(folder, $"play-{run}");
                Directory.CreateDirectory(played);
                plays.Add(PeakOfChild("keeping-play", played, "1"));
                foreach (int minutes in new[] { 1, 30 })
                {
                    string into = Path.Combine(folder, $"replay-{minutes}-{run}");
                    Directory.CreateDirectory(into);
                    replays[minutes].Add(PeakOfChild("keeping-replay", Path.Combine(folder, $"calm-{minutes}.rec"), into));
                }
            }
            double play = Median(plays), one = Median(replays[1]), thirty = Median(replays[30]);
            Console.WriteLine($"recording of 30 minutes        {new FileInfo(Path.Combine(folder, "calm-30.rec")).Length / 1e6,9:F1} MB on disk");
            Console.WriteLine($"peak memory, a calm camp       {play,9:F1} MiB played a minute unrecorded on its save");
            Console.WriteLine($"peak memory, replay            {one,9:F1} MiB of 1 minute, {thirty:F1} MiB of 30 minutes   ratio to the game: {thirty / play:F2}");
            return 0;
        }
        finally
        {
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
        }
    }

    /// <summary>A calm camp on an in-memory save, stepped as a window steps it, recorded into <paramref name="sink"/> or not.</summary>
    private sealed class CalmSession : IDisposable
    {
        private readonly FrameClock clock = new() { Now = Bench.Now };
        private readonly GameHost host;
        private readonly SessionRecorder? recorder;
        // Frame times as a window gives them: 1/60 s give or take a few tenths of a millisecond.
        private readonly Random jitter = new(7);
        private DateTime now = Bench.Now;

        /// <param name="save">The save to play on; null for one in memory.</param>
        public CalmSession(Stream? sink, string? save = null)
        {
            var store = save == null ? SaveStore.InMemory() : SaveStore.Open(save);
            CampSeed.Calm(store, Bench.Now);
            store.Commit();
            host = new GameHost(new AshcampScenes(), store, clock, new SystemRandom(1));
            recorder = sink == null ? null : new SessionRecorder(host, clock, RecordingFile.Writer(sink), () => now);
            recorder?.Begin(1, "bench");
            // Into the camp as a player goes: the title, and a tap.
            host.LoadTitle();
            host.Tap();
        }

        public void Step()
        {
            float dt = 1f / 60 + (jitter.Next(-300, 301) / 1_000_000f);
            now = now.AddTicks((long)(dt * TimeSpan.TicksPerSecond) + jitter.Next(0, 40));
            clock.Now = now;
            recorder?.BeforeFrame(dt);
            host.Frame(dt);
            recorder?.AfterFrame();
        }

        public void Dispose() => recorder?.Dispose();
    }

    /// <summary>
    /// A calm camp played for <paramref name="frames"/> frames, recorded or not: the bytes a frame
    /// writes and the bytes a steady frame allocates, after a warm-up.
    /// </summary>
    private static (double BytesPerFrame, double Allocated) RecordingCost(int frames, bool record)
    {
        var stream = new Ashcamp.Tests.CountedStream();
        var session = new CalmSession(record ? stream : null);
        for (int i = 0; i < 600; i++) session.Step();
        long start = stream.Length;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < frames; i++) session.Step();
        double perFrame = (double)(GC.GetAllocatedBytesForCurrentThread() - allocated) / frames;
        session.Dispose();
        return ((stream.Length - start) / (double)frames, perFrame);
    }

    /// <summary>A calm camp's recording of <paramref name="minutes"/> minutes at 60 Hz, written to <paramref name="file"/>.</summary>
    private static void Record(string file, int minutes)
    {
        using var session = new CalmSession(new FileStream(file, FileMode.Create));
        for (int i = 0; i < minutes * 3600; i++) session.Step();
    }

    /// <summary>
    /// A child of this bench: "keeping-record FILE MINUTES" writes a calm camp's recording, "keeping-replay FILE DIR" replays the recording into DIR as --replay does,
    /// "keeping-play DIR MINUTES" plays the calm camp on a save in DIR unrecorded, as the game does without a window; each prints its peak memory in MiB.
    /// </summary>
    public static int Child(string[] args)
    {
        if (args[0] == "keeping-record")
        {
            Record(args[1], int.Parse(args[2]));
            return 0;
        }
        if (args[0] == "keeping-replay")
        {
            using var store = SaveStore.Open(Path.Combine(args[2], SavePaths.FileName));
            using var replay = new SessionReplay(Recording.Read(args[1]), new AshcampScenes(), store);
            replay.RunToEnd();
        }
        else
        {
            using var session = new CalmSession(null, Path.Combine(args[1], SavePaths.FileName));
            for (int i = 0; i < int.Parse(args[2]) * 3600; i++) session.Step();
        }
        Console.WriteLine((Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0)).ToString("F1", System.Globalization.CultureInfo.InvariantCulture));
        return 0;
    }

    private static double PeakOfChild(params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, FileName = Environment.ProcessPath! };
        if (Path.GetFileNameWithoutExtension(start.FileName) == "dotnet") start.ArgumentList.Add(System.Reflection.Assembly.GetEntryAssembly()!.Location);
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0) throw new InvalidOperationException($"keeping bench: {args[0]} failed (exit {process.ExitCode})");
        return double.Parse(output.Trim(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Milliseconds a frame of the camp on the SQLite save, after a warm-up.</summary>
    private static double FrameCost(string save, bool record)
    {
        using var store = SaveStore.Open(save);
        var clock = new FrameClock { Now = Bench.Now };
        var host = new GameHost(new AshcampScenes(), store, clock, new SystemRandom(1));
        // The recording ends in Stream.Null, so the ratio counts the recorder's own work but no
        // disk writes for its output.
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
        // Runs with the recorder already attached, so both halves do the same work; the 6000
        // frames together make 100 s of game time.
        for (int i = 0; i < Frames; i++) Step();
        return Time(Frames, Step);
    }

    /// <summary>
    /// Gives the mean over the calls: 20 backups in 50 ms come out as 2.5.
    /// </summary>
    private static double Time(int times, Action action)
    {
        long start = Stopwatch.GetTimestamp();
        for (int i = 0; i < times; i++) action();
        return (Stopwatch.GetTimestamp() - start) * 1000.0 / Stopwatch.Frequency / times;
    }

    /// <summary>
    /// Sorts a copy and takes index Count / 2, which for seven runs is 3, the true middle; an even
    /// count would give the upper of the two middle values.
    /// </summary>
    private static double Median(List<double> values)
    {
        var sorted = values.Order().ToList();
        return sorted[sorted.Count / 2];
    }
}
