/*
 * Picks a benchmark from the command line, or measures the frame cost of the save when no branch
 * matches. The branches are tried from the top and the first match returns its exit code, so the
 * statements after them run only for the save benchmark. RenderBench starts this same program
 * again with "render-child", which makes that branch the receiving end of a protocol between two
 * processes. The save benchmark passes each scenario to Measure, which builds one Bench per store,
 * runs them in turns and prints medians. The constants in between are shared by Measure and the
 * headings, so the printed text follows the numbers used.
 */
using Ashcamp.Bench;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;

// "render [ROUNDS] [LOOK...]": the window benchmark (needs a display); "render-child": one of its runs;
// "sound": loudness per scene and the steps at each change, recorded from a null sink (needs a display, PulseAudio, ffmpeg);
// "music": the score's cost, "silence [ROUNDS]": a silent device's, 0 rounds: its close and reopen (both need a sound device); "keeping": backups and recording.
if (args.Length >= 1 && args[0] == "render")
    return RenderBench.Run(rounds: args.Length > 1 ? int.Parse(args[1]) : 5, warmUpFrames: 60, frames: 300, only: args.Skip(2).ToList());
// "look LOOK DIR": seeds DIR's save and writes DIR/look.script for that look, to play or screenshot by hand.
if (args.Length == 3 && args[0] == "look")
    return RenderChild.Prepare(args[1], args[2]) ? 0 : 2;
// The argument count is part of the match: "keeping" with anything after it falls through to the
// save benchmark.
if (args.Length == 1 && args[0] == "keeping") return KeepingBench.Run();
if (args.Length == 3 && args[0] is "keeping-record" or "keeping-replay" or "keeping-play") return KeepingBench.Child(args);
if (args.Length >= 1 && args[0] == "sound") return SoundBench.Run(args.Skip(1).ToList());
// 600 paced frames make each measurement last about ten seconds, after the 120 frames MusicBench
// lets pass first.
if (args.Length >= 1 && args[0] == "music")
    return MusicBench.Run(rounds: args.Length > 1 ? int.Parse(args[1]) : 5, frames: 600);
if (args.Length >= 1 && args[0] == "silence")
    return SilenceBench.Run(rounds: args.Length > 1 ? int.Parse(args[1]) : 5, frames: 600);
// The order is the one RenderBench.Child writes: kind, warm-up ticks, measured ticks, folder,
// presses, then "stall" or "steady". Both ends must change together, and the count of 7 includes
// the command word.
if (args.Length == 7 && args[0] == "render-child")
    return RenderChild.Run(args[1], int.Parse(args[2]), int.Parse(args[3]), args[4], int.Parse(args[5]), args[6] == "stall");

// Frame cost of the save: each scene on the in-memory store and on the SQLite store.
const int Runs = 7;
const int FramesPerRun = 2000;
// Spent before every run, not once per store, because the stores take turns and each run follows
// another store's work.
const int WarmUpFrames = 3000;
// A multiple of 60 keeps the printed duration exact, since it comes from integer division: 300 /
// 60 prints 5 s.
const int PacedFrames = 300;

// Each store is seeded by the same delegate, so within a scenario the stores differ only in how
// they keep data. The first scenario starts from an unseeded store.
var scenarios = new[]
{
    new Scenario($"stand-in scene: {BenchScenes.Components} components, each reading 12 keys and writing 1 per frame",
        new BenchScenes(), "bench", _ => { }),
    new Scenario("the camp (\"town\"): a named camp with the residential area upgrading",
        new AshcampScenes(), SceneName.Town, store => CampSeed.Calm(store, Bench.Now)),
};

Console.WriteLine($"Ashcamp save bench: medians of {Runs} runs of {FramesPerRun} frames, each after {WarmUpFrames} frames of warm-up; " +
                  $"{Environment.ProcessorCount} CPUs, .NET {Environment.Version}");
foreach (var scenario in scenarios) Measure(scenario);

void Measure(Scenario scenario)
{
    // The process id keeps two benches running at once apart. Both scenarios use this same path,
    // so the first must have deleted it before the second starts.
    string folder = Path.Combine(Path.GetTempPath(), "ashcamp-bench-" + Environment.ProcessId);
    Directory.CreateDirectory(folder);
    // The benches are declared inside the try, so they are disposed before the finally block
    // deletes the folder that holds their databases.
    try
    {
        var memoryStore = SaveStore.InMemory();
        scenario.Seed(memoryStore);
        using var memory = new Bench("in memory", memoryStore, FramesPerRun, scenario.Scenes, scenario.Scene);
        // Gives each SQLite variant a database in its own subfolder. The store goes to the Bench,
        // while the returned backend is kept for its path and counters.
        SqliteSaveBackend Disk(string name, out SaveStore store)
        {
            string sub = Path.Combine(folder, name);
            Directory.CreateDirectory(sub);
            var opened = SqliteSaveBackend.Open(Path.Combine(sub, SavePaths.FileName));
            store = SaveStore.With(opened);
            scenario.Seed(store);
            // Commits the seed here so that its cost does not land in the first measured frame.
            store.Commit();
            return opened;
        }
        var backend = Disk("policy", out var diskStore);
        using var sqlite = new Bench("SQLite (WAL)", diskStore, FramesPerRun, scenario.Scenes, scenario.Scene);
        var actingBackend = Disk("acting", out var actingStore);
        // 60 frames are one second at 60 Hz, which is where the name comes from.
        using var acting = new Bench("+ act a second", actingStore, FramesPerRun, scenario.Scenes, scenario.Scene, actEvery: 60);
        var fullBackend = Disk("full", out var fullStore);
        using var full = new Bench("all fsynced", fullStore, FramesPerRun, scenario.Scenes, scenario.Scene, everyCommitDurable: true);
        var benches = new[] { memory, sqlite, acting, full };
        // The in-memory bench has no entry, so the WAL sampling and the closing lines skip it.
        var backends = new Dictionary<Bench, SqliteSaveBackend> { [sqlite] = backend, [acting] = actingBackend, [full] = fullBackend };
        var largestWal = backends.Keys.ToDictionary(b => b, _ => 0L);

        // Runs alternate between the stores, so drift in the machine's speed hits both alike.
        var results = benches.ToDictionary(b => b, _ => new List<FrameRun>());
        for (int run = 0; run < Runs; run++)
            foreach (var bench in benches)
            {
                results[bench].Add(bench.Run(WarmUpFrames));
                if (backends.TryGetValue(bench, out var b) && new FileInfo(b.Path + "-wal") is { Exists: true } wal)
                    largestWal[bench] = Math.Max(largestWal[bench], wal.Length);
            }

        Console.WriteLine();
        Console.WriteLine(scenario.Title);
        Console.WriteLine($"{"store",-14} {"us/frame",10} {"bytes/frame",12} {"steady B",9} {"p99 us",9} {"max us",9} {"worst us",9}");
        Console.WriteLine(new string('-', 78));
        var medians = new Dictionary<Bench, FrameRun>();
        foreach (var bench in benches)
        {
            var runs = results[bench];
            // Each column gets its own median, so a printed row need not match any single run.
            var m = new FrameRun(
                Median(runs.Select(r => r.MicrosPerFrame)), Median(runs.Select(r => r.BytesPerFrame)),
                Median(runs.Select(r => r.SteadyBytes)), Median(runs.Select(r => r.P99Micros)), Median(runs.Select(r => r.MaxMicros)));
            medians[bench] = m;
            // Differs from the "max us" column, which is the median of the runs' maxima: with
            // maxima 100, 110 and 900 that column shows 110 and this one 900.
            double worst = runs.Max(r => r.MaxMicros);
            Console.WriteLine($"{bench.Name,-14} {m.MicrosPerFrame,10:F1} {m.BytesPerFrame,12:F1} {m.SteadyBytes,9:F0} {m.P99Micros,9:F1} {m.MaxMicros,9:F0} {worst,9:F0}");
        }
        Console.WriteLine(new string('-', 78));
        double mem = medians[memory].MicrosPerFrame, disk = medians[sqlite].MicrosPerFrame;
        // A 60 Hz frame is about 16,667 us, so 50 us of added cost prints as 0.30 %.
        Console.WriteLine($"SQLite / in memory: {disk / mem:F2}x; persistence adds {disk - mem:F1} us a frame " +
                          $"({(disk - mem) / (1_000_000.0 / 60) * 100:F2} % of a 60 Hz frame); " +
                          $"{backend.Checkpoints} WAL checkpoints on the checkpoint thread");
        foreach (var bench in new[] { memory, sqlite, acting })
        {
            var (p99, max) = bench.RunPaced(PacedFrames);
            Console.WriteLine($"{bench.Name,-14} at 60 Hz for {PacedFrames / 60} s: p99 {p99:F1} us, slowest {max:F0} us a frame");
        }
        // These counters are read after the paced runs, so the checkpoints here can exceed the
        // number printed above for the same backend.
        foreach (var (bench, b) in backends)
            Console.WriteLine($"{bench.Name,-14} {medians[bench].MicrosPerFrame / mem,6:F2}x in memory; {b.DurableCommits} commits fsynced at once, " +
                              $"{b.Checkpoints} checkpoints; WAL at most {largestWal[bench] / 1024.0:F0} kB when sampled after a run");
    }
    finally
    {
        // Only an IOException is swallowed: a file still in use leaves the folder behind without
        // losing the results already printed.
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

Console.WriteLine();
Console.WriteLine("steady B: bytes allocated by the median frame; p99 and max: the slowest frames of a run (median over runs); " +
                  "worst: the slowest frame of all runs");
return 0;

// Takes the middle element, index 3 of 7 runs. An even count would give the upper of the two
// middle values, and an empty sequence throws.
static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToArray();
    return sorted[sorted.Length / 2];
}
