using System.Diagnostics;
using System.Reflection;

namespace Ashcamp.Bench;

/// <summary>
/// The render benchmark: the camp in a real 1280 x 720 window in three looks, and the bare loop that
/// is the floor on this machine's GL, each in its own process, taken in turns several times so drift
/// in the machine's speed hits all alike. Prints medians and, last, the worst camp figure over the floor.
/// </summary>
public static class RenderBench
{
    private static readonly (string Kind, string Title)[] Looks =
    [
        ("bare", "bare loop (one full-screen texture, one line of text)"),
        ("calm", "camp, calm"),
        ("build", "camp, build card open"),
        ("storm", "camp, storm under way"),
    ];

    public static int Run(int rounds, int warmUpFrames, int frames)
    {
        Console.WriteLine($"Ashcamp render bench: {rounds} rounds, each look in its own process, {frames} frames measured " +
                          $"after {warmUpFrames} of warm-up, {RenderChild.Width}x{RenderChild.Height}, held to 60 frames a second; " +
                          $"{Environment.ProcessorCount} CPUs");
        var results = Looks.ToDictionary(l => l.Kind, _ => new List<RenderRun>());
        string root = Path.Combine(Path.GetTempPath(), $"ashcamp-render-bench-{Environment.ProcessId}");
        try
        {
            return Rounds(rounds, warmUpFrames, frames, root, results);
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    private static int Rounds(int rounds, int warmUpFrames, int frames, string root, Dictionary<string, List<RenderRun>> results)
    {
        // A round before the measured ones leaves each look its start-up profile, as a game started before has.
        for (int round = 0; round <= rounds; round++)
            foreach (var (kind, _) in Looks)
            {
                string folder = Path.Combine(root, kind);
                Directory.CreateDirectory(folder);
                if (kind != "bare") RenderChild.Seed(kind, folder);
                var run = round == 0 ? Child(kind, 1, 1, folder) : Child(kind, warmUpFrames, frames, folder);
                if (run is null) return 1;
                if (round == 0) continue;
                results[kind].Add(run.Value);
                Console.WriteLine($"  round {round} {kind,-6} cpu {run.Value.CpuMs,7:F2} ms/frame  wall {run.Value.WallMs,6:F2} ms/frame  " +
                                  $"first frame {run.Value.FirstFrameMs,6:F0} ms  peak {run.Value.PeakMiB,6:F1} MiB");
            }

        Console.WriteLine();
        Console.WriteLine($"{"look",-52} {"cpu ms/frame",12} {"x bare",7} {"wall ms",8} {"fps",5} {"first ms",9} {"peak MiB",9}");
        Console.WriteLine(new string('-', 108));
        var bare = Medians(results["bare"]);
        double worstCpu = 0, worstFirst = 0, worstPeak = 0;
        foreach (var (kind, title) in Looks)
        {
            var m = Medians(results[kind]);
            Console.WriteLine($"{title,-52} {m.CpuMs,12:F2} {m.CpuMs / bare.CpuMs,7:F2} {m.WallMs,8:F2} {1000 / m.WallMs,5:F1} " +
                              $"{m.FirstFrameMs,9:F0} {m.PeakMiB,9:F1}");
            if (kind == "bare") continue;
            worstCpu = Math.Max(worstCpu, m.CpuMs);
            worstFirst = Math.Max(worstFirst, m.FirstFrameMs);
            worstPeak = Math.Max(worstPeak, m.PeakMiB);
        }
        Console.WriteLine(new string('-', 108));
        Console.WriteLine($"first frame ratio: {worstFirst / bare.FirstFrameMs:F2} (process start to the title's first frame, as the game " +
                          $"starts); peak memory ratio: {worstPeak / bare.PeakMiB:F2} (worst camp look over the bare loop, medians)");
        Console.WriteLine($"render ratio: {worstCpu / bare.CpuMs:F2}");
        return 0;
    }

    private static RenderRun Medians(List<RenderRun> runs) => new(
        Median(runs.Select(r => r.CpuMs)), Median(runs.Select(r => r.WallMs)),
        Median(runs.Select(r => r.FirstFrameMs)), Median(runs.Select(r => r.PeakMiB)));

    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    private static RenderRun? Child(string kind, int warmUpFrames, int frames, string folder)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        string self = Environment.ProcessPath!;
        start.FileName = self;
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (string a in new[] { "render-child", kind, warmUpFrames.ToString(), frames.ToString(), folder }) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var run = RenderRun.Parse(output.Result);
        if (process.ExitCode != 0 || run is null)
        {
            Console.Error.WriteLine($"render bench: the {kind} run failed (exit {process.ExitCode}); is there a display? " +
                                    $"Try xvfb-run -a -s \"-screen 0 1280x1024x24\".\n{errors.Result.Trim()}");
            return null;
        }
        return run;
    }
}
