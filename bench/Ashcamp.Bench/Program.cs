using Ashcamp.Bench;
using Ashcamp.Engine.Save;

// Frame cost of the save: the same 60-component scene on the in-memory store and on the SQLite store.
const int Runs = 7;
const int FramesPerRun = 2000;
const int WarmUpFrames = 3000;

string folder = Path.Combine(Path.GetTempPath(), "ashcamp-bench-" + Environment.ProcessId);
Directory.CreateDirectory(folder);
try
{
    using var memory = new Bench("in memory", SaveStore.InMemory(), FramesPerRun);
    var backend = SqliteSaveBackend.Open(Path.Combine(folder, SavePaths.FileName));
    using var sqlite = new Bench("SQLite (WAL)", SaveStore.With(backend), FramesPerRun);
    var benches = new[] { memory, sqlite };
    foreach (var bench in benches) bench.WarmUp(WarmUpFrames);

    // Runs alternate between the stores, so drift in the machine's speed hits both alike.
    var results = benches.ToDictionary(b => b, _ => new List<FrameRun>());
    for (int run = 0; run < Runs; run++)
        foreach (var bench in benches)
            results[bench].Add(bench.Run());

    Console.WriteLine($"Ashcamp save bench: {BenchScenes.Components} components, each reading 12 keys and writing 1 per frame");
    Console.WriteLine($"medians of {Runs} runs of {FramesPerRun} frames after {WarmUpFrames} frames of warm-up; {Environment.ProcessorCount} CPUs, .NET {Environment.Version}");
    Console.WriteLine();
    Console.WriteLine($"{"store",-14} {"us/frame",10} {"bytes/frame",12} {"p99 us",9} {"max us",9} {"worst us",9}");
    Console.WriteLine(new string('-', 68));
    var medians = new Dictionary<Bench, FrameRun>();
    foreach (var bench in benches)
    {
        var runs = results[bench];
        var m = new FrameRun(
            Median(runs.Select(r => r.MicrosPerFrame)), Median(runs.Select(r => r.BytesPerFrame)),
            Median(runs.Select(r => r.P99Micros)), Median(runs.Select(r => r.MaxMicros)));
        medians[bench] = m;
        double worst = runs.Max(r => r.MaxMicros);
        Console.WriteLine($"{bench.Name,-14} {m.MicrosPerFrame,10:F1} {m.BytesPerFrame,12:F1} {m.P99Micros,9:F1} {m.MaxMicros,9:F0} {worst,9:F0}");
    }
    Console.WriteLine(new string('-', 68));
    Console.WriteLine("p99 and max: the slowest frames of a run (median over runs); worst: the slowest frame of all runs");

    double mem = medians[memory].MicrosPerFrame, disk = medians[sqlite].MicrosPerFrame;
    Console.WriteLine($"SQLite / in memory: {disk / mem:F2}x; persistence adds {disk - mem:F1} us a frame " +
                      $"({(disk - mem) / (1_000_000.0 / 60) * 100:F2} % of a 60 Hz frame)");
    Console.WriteLine($"{backend.Checkpoints} WAL checkpoints ran on the checkpoint thread during the {WarmUpFrames + Runs * FramesPerRun} SQLite frames");
}
finally
{
    try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
}

static double Median(IEnumerable<double> values)
{
    var sorted = values.OrderBy(v => v).ToArray();
    return sorted[sorted.Length / 2];
}
