/*
 * Measures each chosen look by starting this same executable as a child process and reading the
 * figures it prints. Run builds the list of looks, starts the sound server the children share and
 * hands over to Rounds. Rounds prepares a folder per look, starts the children one after another
 * through Child, and prints a table of medians. The bare loop goes first in each round, and its
 * medians are the divisor for the ratios. A child that fails or has no sound device ends the whole
 * benchmark with exit code 1.
 */
using System.Diagnostics;
using System.Reflection;

namespace Ashcamp.Bench;

/// <summary>
/// The render benchmark: the real program in a 1280 x 720 window, in every scene and look, with a
/// clocked sound device, against the bare loop that is the floor on this machine's GL; each run in its
/// own process, taken in turns over several rounds so drift in the machine's speed hits all alike.
/// Prints medians over rounds and, last, the worst look's CPU over the floor's.
/// </summary>
public static class RenderBench
{
    /// <summary>
    /// Not an entry of GameLooks.All, so it has no save or script and Rounds skips Prepare for it.
    /// </summary>
    private const string Bare = "bare";

    public static int Run(int rounds, int warmUpFrames, int frames, IReadOnlyCollection<string> only)
    {
        // The bare loop goes in whatever the filter says, because the ratios need its figures.
        var looks = new List<(string Kind, string Title)> { (Bare, "bare loop (one full-screen texture, one line of text)") };
        foreach (var look in GameLooks.All)
            if (only.Count == 0 || only.Contains(look.Kind)) looks.Add((look.Kind, look.Title));
        Console.WriteLine($"Ashcamp render bench: {rounds} rounds, each look in its own process, {frames} frames measured " +
                          $"after {warmUpFrames} settle, {RenderChild.Width}x{RenderChild.Height}, held to 60 frames a second; " +
                          $"{Environment.ProcessorCount} CPUs");
        string root = Path.Combine(Path.GetTempPath(), $"ashcamp-render-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(root);
        try
        {
            // Declared inside the try so that the server is stopped before the finally block
            // deletes the folder that holds its socket and log.
            using var sound = ClockedSound.Start(Path.Combine(root, "pulse"), out string why);
            if (sound is null)
            {
                Console.Error.WriteLine($"render bench: {why}");
                return 1;
            }
            return Rounds(rounds, warmUpFrames, frames, root, looks, sound);
        }
        finally
        {
            try { Directory.Delete(root, recursive: true); } catch (IOException) { }
        }
    }

    private static int Rounds(int rounds, int warmUpFrames, int frames, string root, List<(string Kind, string Title)> looks,
        ClockedSound sound)
    {
        // Keyed by kind, so two looks may not share one.
        var results = looks.ToDictionary(l => l.Kind, _ => new List<RenderRun>());
        // A round before the measured ones leaves each look its start-up profile, as a game started before has.
        for (int round = 0; round <= rounds; round++)
            foreach (var (kind, _) in looks)
            {
                // The folder is the same in each round and is not emptied between them, so what
                // the unmeasured round leaves there is still present for the measured ones.
                string folder = Path.Combine(root, kind);
                Directory.CreateDirectory(folder);
                if (kind != Bare && !RenderChild.Prepare(kind, folder)) return 1;
                // Round 0 asks for one warm-up frame and one measured frame, as its figures are
                // dropped. With 5 rounds each look is started 6 times and 5 runs are kept.
                var run = round == 0 ? Child(kind, 1, 1, folder, sound) : Child(kind, warmUpFrames, frames, folder, sound);
                if (run is null) return 1;
                // Checked in round 0 too, so a missing device stops the benchmark before time goes
                // into measured runs.
                if (!run.Value.Sound)
                {
                    Console.Error.WriteLine($"render bench: the {kind} run had no sound device; the figures would not be the game's");
                    return 1;
                }
                if (round == 0) continue;
                results[kind].Add(run.Value);
                var r = run.Value;
                Console.WriteLine($"  round {round} {kind,-10} cpu {r.CpuMs,6:F2} ms  wall p50 {r.WallP50,5:F1} p99 {r.WallP99,5:F1} ms  " +
                                  $"{r.Bytes,8:F0} B/frame  first {r.FirstFrameMs,5:F0} ms  peak {r.PeakMiB,5:F0} MiB");
            }

        Console.WriteLine();
        Console.WriteLine($"{"look",-54} {"cpu ms",7} {"x bare",7} {"p50 ms",7} {"p99 ms",7} {"B/frame",8} {"first ms",9} {"peak MiB",9} {"x bare",7}");
        Console.WriteLine(new string('-', 120));
        var bare = Medians(results[Bare]);
        double worstCpu = 0, worstPeak = 0, worstP99 = 0;
        string worstKind = "";
        foreach (var (kind, title) in looks)
        {
            var m = Medians(results[kind]);
            Console.WriteLine($"{title,-54} {m.CpuMs,7:F2} {m.CpuMs / bare.CpuMs,7:F2} {m.WallP50,7:F2} {m.WallP99,7:F2} {m.Bytes,8:F0} " +
                              $"{m.FirstFrameMs,9:F0} {m.PeakMiB,9:F1} {m.PeakMiB / bare.PeakMiB,7:F2}");
            // The bare row is printed, with ratios of 1.00, but must not compete for the worst
            // look.
            if (kind == Bare) continue;
            // The look named as worst is chosen by CPU alone; the worst peak memory and p99 may
            // come from other looks.
            if (m.CpuMs > worstCpu) (worstCpu, worstKind) = (m.CpuMs, kind);
            worstPeak = Math.Max(worstPeak, m.PeakMiB);
            worstP99 = Math.Max(worstP99, m.WallP99);
        }
        Console.WriteLine(new string('-', 120));
        // Every look starts at the title, as the game does: the first frame is the title's.
        var starts = looks.Where(l => l.Kind != Bare).SelectMany(l => results[l.Kind]).Select(r => r.FirstFrameMs).ToList();
        // Pools single runs rather than medians: the full list of 17 looks over 5 rounds gives 85
        // first frames, set against the bare loop's median of 5.
        double first = Median(starts);
        Console.WriteLine($"first frame: {first:F0} ms against the bare loop's {bare.FirstFrameMs:F0} ms, ratio {first / bare.FirstFrameMs:F2} " +
                          "(process start to the title's first frame, median over every game run)");
        Console.WriteLine($"peak memory ratio: {worstPeak / bare.PeakMiB:F2} (worst look over the bare loop); " +
                          $"worst wall p99 {worstP99:F2} ms against the bare loop's {bare.WallP99:F2} ms");
        Console.WriteLine($"worst look: {worstKind}");
        Console.WriteLine($"render ratio: {worstCpu / bare.CpuMs:F2}");
        return 0;
    }

    /// <summary>
    /// Takes each figure's median separately, so the result may mix runs. Sound is simply true,
    /// since Rounds gives up on a run without it before adding it to the results.
    /// </summary>
    private static RenderRun Medians(List<RenderRun> runs) => new(
        Median(runs.Select(r => r.CpuMs)), Median(runs.Select(r => r.WallP50)), Median(runs.Select(r => r.WallP99)),
        Median(runs.Select(r => r.Bytes)), Median(runs.Select(r => r.FirstFrameMs)), Median(runs.Select(r => r.PeakMiB)), true);

    /// <summary>
    /// Averages the two middle values when the count is even, as the number of rounds is the
    /// caller's choice: 10, 11, 13 and 20 give 12. An empty sequence throws.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Runs one look to its end and returns its figures, or null once the failure has been written
    /// to the error stream.
    /// </summary>
    private static RenderRun? Child(string kind, int warmUpFrames, int frames, string folder, ClockedSound sound)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        string self = Environment.ProcessPath!;
        start.FileName = self;
        // Started through the dotnet host, the process path is the host itself, which needs the
        // assembly's path as its first argument before the program's own.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        foreach (string a in new[] { "render-child", kind, warmUpFrames.ToString(), frames.ToString(), folder }) start.ArgumentList.Add(a);
        // The environment has to be set before the start, because a child gets its copy at that
        // moment.
        sound.Into(start);
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs. Waiting for exit first could hang: a child
        // that fills a pipe nobody empties blocks and never exits.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.WaitForExit();
        var run = RenderRun.Parse(output.Result);
        // A clean exit is not enough; output that cannot be parsed as a run counts as a failure
        // too.
        if (process.ExitCode != 0 || run is null)
        {
            Console.Error.WriteLine($"render bench: the {kind} run failed (exit {process.ExitCode}); is there a display? " +
                                    $"Try xvfb-run -a -s \"-screen 0 1280x1024x24\".\n{errors.Result.Trim()}");
            return null;
        }
        return run;
    }
}
