using Ashcamp.Bench;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;

// "render [ROUNDS] [LOOK...]": the window benchmark (needs a display); "render-child": one of its runs.
if (args.Length >= 1 && args[0] == "render")
    return RenderBench.Run(rounds: args.Length > 1 ? int.Parse(args[1]) : 5, warmUpFrames: 60, frames: 300, only: args.Skip(2).ToList());
// "look LOOK DIR": seeds DIR's save and writes DIR/look.script for that look, to play or screenshot by hand.
if (args.Length == 3 && args[0] == "look")
    return RenderChild.Prepare(args[1], args[2]) ? 0 : 2;
if (args.Length == 5 && args[0] == "render-child")
    return RenderChild.Run(args[1], int.Parse(args[2]), int.Parse(args[3]), args[4]);

// Frame cost of the save: each scene on the in-memory store and on the SQLite store.
const int Runs = 7;
const int FramesPerRun = 2000;
const int WarmUpFrames = 3000;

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
    string folder = Path.Combine(Path.GetTempPath(), "ashcamp-bench-" + Environment.ProcessId);
    Directory.CreateDirectory(folder);
    try
    {
        var memoryStore = SaveStore.InMemory();
        scenario.Seed(memoryStore);
        using var memory = new Bench("in memory", memoryStore, FramesPerRun, scenario.Scenes, scenario.Scene);
        var backend = SqliteSaveBackend.Open(Path.Combine(folder, SavePaths.FileName));
        var diskStore = SaveStore.With(backend);
        scenario.Seed(diskStore);
        diskStore.Commit();
        using var sqlite = new Bench("SQLite (WAL)", diskStore, FramesPerRun, scenario.Scenes, scenario.Scene);
        var benches = new[] { memory, sqlite };

        // Runs alternate between the stores, so drift in the machine's speed hits both alike.
        var results = benches.ToDictionary(b => b, _ => new List<FrameRun>());
        for (int run = 0; run < Runs; run++)
            foreach (var bench in benches)
                results[bench].Add(bench.Run(WarmUpFrames));

        Console.WriteLine();
        Console.WriteLine(scenario.Title);
        Console.WriteLine($"{"store",-14} {"us/frame",10} {"bytes/frame",12} {"steady B",9} {"p99 us",9} {"max us",9} {"worst us",9}");
        Console.WriteLine(new string('-', 78));
        var medians = new Dictionary<Bench, FrameRun>();
        foreach (var bench in benches)
        {
            var runs = results[bench];
            var m = new FrameRun(
                Median(runs.Select(r => r.MicrosPerFrame)), Median(runs.Select(r => r.BytesPerFrame)),
                Median(runs.Select(r => r.SteadyBytes)), Median(runs.Select(r => r.P99Micros)), Median(runs.Select(r => r.MaxMicros)));
            medians[bench] = m;
            double worst = runs.Max(r => r.MaxMicros);
            Console.WriteLine($"{bench.Name,-14} {m.MicrosPerFrame,10:F1} {m.BytesPerFrame,12:F1} {m.SteadyBytes,9:F0} {m.P99Micros,9:F1} {m.MaxMicros,9:F0} {worst,9:F0}");
        }
        Console.WriteLine(new string('-', 78));
        double mem = medians[memory].MicrosPerFrame, disk = medians[sqlite].MicrosPerFrame;
        Console.WriteLine($"SQLite / in memory: {disk / mem:F2}x; persistence adds {disk - mem:F1} us a frame " +
                          $"({(disk - mem) / (1_000_000.0 / 60) * 100:F2} % of a 60 Hz frame); " +
                          $"{backend.Checkpoints} WAL checkpoints on the checkpoint thread");
    }
    finally
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}

Console.WriteLine();
Console.WriteLine("steady B: bytes allocated by the median frame; p99 and max: the slowest frames of a run (median over runs); " +
                  "worst: the slowest frame of all runs");
return 0;

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToArray();
    return sorted[sorted.Length / 2];
}
