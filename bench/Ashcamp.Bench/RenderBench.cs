/*
 * Measures whole window runs from outside by starting this program again once per run and reading
 * one line of figures back. Run chooses the looks, creates a temporary folder and a sound server,
 * and hands both to Rounds. Rounds calls Child for every look in turn, then for floors whose rates
 * depend on what those looks just did, so the floors must come second within a round. Child turns
 * a process's output into a RenderRun and adds the quit time that only the parent can see. Report
 * runs last and reduces the collected runs to medians and worst cases; a single failed child ends
 * the benchmark with exit code 1 before any report.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;

namespace Ashcamp.Bench;

/// <summary>
/// The render benchmark: the real program in a 1280 x 720 window, in every scene and look, with a
/// clocked sound device, against bare loops that are the floors on this machine's GL: the least 60 Hz
/// frame, and loops that draw that frame only as many times a second as a look's picture changes. Each
/// run in its own process, taken in turns over several rounds so drift in the machine's speed hits all
/// alike. Prints medians over rounds and, last, the worst look's CPU a frame over the 60 Hz floor's.
/// </summary>
public static class RenderBench
{
    /// <summary>
    /// Used alone it is the 60 Hz loop. With a number appended, as in "bare4", RenderChild reads
    /// the rest as the pictures to draw a second.
    /// </summary>
    private const string Bare = RenderChild.Floor;

    /// <summary>The looks whose presses are timed: one that stands still, one that moves every frame.</summary>
    private static readonly string[] Pressed = ["calm", "scavenge"];

    /// <summary>
    /// Asked of each measured run of a look in Pressed; the unmeasured first round asks for none.
    /// </summary>
    private const int Presses = 12;

    /// <summary>Looks that change their picture at most this often a second are held to the per-second target.</summary>
    private const double Still = 2.5;

    /// <summary>
    /// An empty filter selects every look, and a name that matches no look is ignored. The bare
    /// loop is added whatever the filter says, because Report divides by its figures.
    /// </summary>
    public static int Run(int rounds, int warmUpFrames, int frames, IReadOnlyCollection<string> only)
    {
        var looks = new List<(string Kind, string Title)> { (Bare, "bare loop at 60 Hz (one full-screen texture, one line of text)") };
        foreach (var look in GameLooks.All)
            if (only.Count == 0 || only.Contains(look.Kind)) looks.Add((look.Kind, look.Title));
        Console.WriteLine($"Ashcamp render bench: {rounds} rounds, each look in its own process, {frames} ticks measured " +
                          $"after {warmUpFrames} settle, {RenderChild.Width}x{RenderChild.Height}, 60 ticks a second; " +
                          $"{Environment.ProcessorCount} CPUs");
        // Holds one folder per look plus the sound server's, and is named by process id so that
        // two benches at once do not share saves.
        string root = Path.Combine(Path.GetTempPath(), $"ashcamp-render-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(root);
        try
        {
            // The server's files lie under the root, so it has to be disposed before the finally
            // block deletes that root. The using declaration inside the try gives that order.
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

    /// <summary>
    /// Returns 0 once the report is printed, or 1 at the first run that fails, since medians over a
    /// partial set would not compare like with like.
    /// </summary>
    private static int Rounds(int rounds, int warmUpFrames, int frames, string root, List<(string Kind, string Title)> looks,
        ClockedSound sound)
    {
        // Keyed by kind, so kinds must be unique: a duplicate would throw here.
        var results = looks.ToDictionary(l => l.Kind, _ => new List<RenderRun>());
        // Keyed by pictures a second. A rate gets a run only in rounds where some look changed at
        // it, so these lists can be shorter than the number of rounds.
        var floors = new Dictionary<int, List<RenderRun>>();
        // A round before the measured ones leaves each look its start-up profile, as a game started before has.
        for (int round = 0; round <= rounds; round++)
        {
            // Looks that round to the same rate share one floor run: 1.8 and 2.3 shown a second
            // both give 2.
            var rates = new SortedSet<int>();
            foreach (var (kind, _) in looks)
            {
                // The folder is kept from round to round, which is how the start-up profile left
                // by one run reaches the next.
                string folder = Path.Combine(root, kind);
                Directory.CreateDirectory(folder);
                // Prepare deletes and reseeds the save before each run, so a look always starts
                // from the same state, while other files in the folder stay.
                if (kind != Bare && !RenderChild.Prepare(kind, folder)) return 1;
                int presses = round > 0 && Pressed.Contains(kind) ? Presses : 0;
                // The first round asks for one warm-up tick and one measured tick, because only
                // the files it leaves behind matter.
                var run = round == 0 ? Child(kind, 1, 1, folder, 0, sound) : Child(kind, warmUpFrames, frames, folder, presses, sound);
                if (run is null) return 1;
                // A bare loop always reports sound as on, so this can stop only a game run.
                if (!run.Value.Sound)
                {
                    Console.Error.WriteLine($"render bench: the {kind} run had no sound device; the figures would not be the game's");
                    return 1;
                }
                // Comes after the checks above, so a look that cannot run is found in the first
                // round, before time is spent on measuring.
                if (round == 0) continue;
                results[kind].Add(run.Value);
                if (kind != Bare) rates.Add(Rate(run.Value.Presents));
                Print(round, kind, run.Value);
            }
            if (round == 0) continue;
            // The floors that draw only on change, at the rates this round's looks changed at.
            foreach (int rate in rates)
            {
                // Rate 60 gives "bare60", which is not the same as "bare": it rests with
                // FramePacer between ticks, while "bare" leaves the pacing to raylib.
                string kind = Bare + rate.ToString(CultureInfo.InvariantCulture);
                // Runs in the bare loop's folder, so every floor starts from the same start-up
                // profile.
                var run = Child(kind, warmUpFrames, frames, Path.Combine(root, Bare), 0, sound);
                if (run is null) return 1;
                if (!floors.TryGetValue(rate, out var list)) floors[rate] = list = new List<RenderRun>();
                list.Add(run.Value);
                Print(round, kind, run.Value);
            }
        }
        // Quitting on a sound server that stopped answering: the device's close then waits for nothing.
        var stalled = new List<RenderRun>();
        // Needs the look to have been selected, because the run below relies on the script that
        // Prepare wrote into its folder. It is not seeded again, so it starts from the save as the
        // last run left it.
        if (looks.Any(l => l.Kind == Stalled))
            for (int round = 1; round <= rounds; round++)
            {
                // The warm-up count is passed as the measured count too: only the quit times of
                // this run are used, so a long measurement would add nothing.
                var run = Child(Stalled, warmUpFrames, warmUpFrames, Path.Combine(root, Stalled), 0, sound, stall: true);
                if (run is null) return 1;
                stalled.Add(run.Value);
                Console.WriteLine($"  round {round} {Stalled} quitting on a stalled sound server: window gone {run.Value.StopToGoneMs:F0} ms " +
                                  $"after the last tick, the process ended {run.Value.QuitMs:F0} ms after the window");
            }
        Report(looks, results, floors, stalled);
        return 0;
    }

    /// <summary>
    /// Must name a look in GameLooks.All and be spelled the same, otherwise the stalled runs are
    /// silently left out.
    /// </summary>
    private const string Stalled = "calm";

    // A look's floor draws as often as it did, at least once a second (the game's own net).
    private static int Rate(double presents) => Math.Clamp((int)Math.Round(presents, MidpointRounding.AwayFromZero), 1, 60);

    /// <summary>
    /// The press figures are added only when a press was shown or missed; for other runs they are
    /// NaN.
    /// </summary>
    private static void Print(int round, string kind, in RenderRun r) =>
        Console.WriteLine($"  round {round} {kind,-10} cpu {r.CpuMs,6:F2} ms/frame {r.CpuPerSecond,6:F1} ms/s  {r.Presents,4:F1} shown/s  " +
                          $"p50 {r.WallP50,5:F1} p99 {r.WallP99,5:F1} ms  {r.Bytes,7:F0} B/frame  first {r.FirstFrameMs,5:F0} ms  " +
                          $"peak {r.PeakMiB,4:F0} MiB  quit {r.StopToGoneMs,5:F0}+{r.QuitMs,4:F0} ms" +
                          (r.Pressed + r.Missed > 0 ? $"  press {r.PressP50:F1} (max {r.PressMax:F1}) ms, {r.Missed} missed" : ""));

    /// <summary>
    /// Expects at least one run for every look, the bare loop included, whose medians are the
    /// divisor in the "x 60Hz" and "x bare" columns.
    /// </summary>
    private static void Report(List<(string Kind, string Title)> looks, Dictionary<string, List<RenderRun>> results,
        Dictionary<int, List<RenderRun>> floors, List<RenderRun> stalled)
    {
        Console.WriteLine();
        Console.WriteLine($"{"look",-44} {"ms/frame",8} {"x 60Hz",6} {"ms/s",6} {"x 60Hz",6} {"x floor",7} {"shown/s",7} {"p50 ms",6} " +
                          $"{"p99 ms",6} {"B/frame",7} {"first",6} {"MiB",5} {"x bare",6} {"quit ms",7}");
        Console.WriteLine(new string('-', 148));
        var bare = Medians(results[Bare]);
        var floorMedians = floors.ToDictionary(f => f.Key, f => Medians(f.Value));
        // The worst values start at 0 and their names empty. A name that is still empty afterwards
        // means no look fell into that group, and its line is not printed.
        double worstCpu = 0, worstPeak = 0, worstP99 = 0, worstStill = 0, worstMoving = 0, worstBytes = 0, worstQuit = 0, worstFrozen = 0;
        string worstKind = "", worstStillKind = "", worstMovingKind = "";
        foreach (var (kind, title) in looks)
        {
            var m = Medians(results[kind]);
            // Looks up the floor by the rate of the median. With an odd number of rounds that
            // median is a measured value, so its floor exists. With an even number it can fall
            // between: 2.4 and 4.4 ran floors 2 and 4, the median 3.4 rounds to 3, and the column
            // stays blank.
            string overFloor = kind == Bare || !floorMedians.TryGetValue(Rate(m.Presents), out var floor) ? "" : $"{m.CpuPerSecond / floor.CpuPerSecond:F2}";
            Console.WriteLine($"{title,-44} {m.CpuMs,8:F2} {m.CpuMs / bare.CpuMs,6:F2} {m.CpuPerSecond,6:F1} {m.CpuPerSecond / bare.CpuPerSecond,6:F3} " +
                              $"{overFloor,7} {m.Presents,7:F1} {m.WallP50,6:F2} {m.WallP99,6:F2} {m.Bytes,7:F0} {m.FirstFrameMs,6:F0} " +
                              $"{m.PeakMiB,5:F0} {m.PeakMiB / bare.PeakMiB,6:F2} {m.QuitMs,7:F0}");
            // The floor is printed as a row but kept out of the worst cases, which are about the
            // game's looks only.
            if (kind == Bare) continue;
            if (m.CpuMs > worstCpu) (worstCpu, worstKind) = (m.CpuMs, kind);
            // Still looks are ranked by CPU a second and moving ones by CPU a frame. A look at
            // exactly 2.5 pictures a second counts as still, so each look falls into one group.
            if (m.Presents <= Still && m.CpuPerSecond > worstStill) (worstStill, worstStillKind) = (m.CpuPerSecond, kind);
            if (m.Presents > Still && m.CpuMs > worstMoving) (worstMoving, worstMovingKind) = (m.CpuMs, kind);
            worstPeak = Math.Max(worstPeak, m.PeakMiB);
            worstP99 = Math.Max(worstP99, m.WallP99);
            worstBytes = Math.Max(worstBytes, m.Bytes);
            worstQuit = Math.Max(worstQuit, m.QuitMs);
            worstFrozen = Math.Max(worstFrozen, m.StopToGoneMs);
        }
        foreach (var (rate, m) in floorMedians)
            Console.WriteLine($"{$"bare loop drawing {rate} times a second",-44} {m.CpuMs,8:F2} {m.CpuMs / bare.CpuMs,6:F2} {m.CpuPerSecond,6:F1} " +
                              $"{m.CpuPerSecond / bare.CpuPerSecond,6:F3} {"",7} {m.Presents,7:F1} {m.WallP50,6:F2} {m.WallP99,6:F2} {m.Bytes,7:F0} " +
                              $"{m.FirstFrameMs,6:F0} {m.PeakMiB,5:F0} {m.PeakMiB / bare.PeakMiB,6:F2} {m.QuitMs,7:F0}");
        Console.WriteLine(new string('-', 148));
        // Every look starts at the title, as the game does: the first frame is the title's.
        var games = looks.Where(l => l.Kind != Bare).SelectMany(l => results[l.Kind]).ToList();
        // Taken over all game runs pooled together, not over the looks' medians, since every run
        // passes through the same first frame.
        double first = Median(games.Select(r => r.FirstFrameMs));
        Console.WriteLine($"first frame: {first:F0} ms against the bare loop's {bare.FirstFrameMs:F0} ms, ratio {first / bare.FirstFrameMs:F2} " +
                          "(process start to the title's first frame, median over every game run)");
        Console.WriteLine($"peak memory ratio: {worstPeak / bare.PeakMiB:F2} (worst look over the bare loop); " +
                          $"worst wall p99 {worstP99:F2} ms against the bare loop's {bare.WallP99:F2} ms");
        Console.WriteLine($"bytes a steady frame: {worstBytes:F0} at most (median over rounds, worst look)");
        if (worstStillKind != "")
            Console.WriteLine($"still looks (at most {Still} pictures a second): worst CPU a second {worstStill:F1} ms ({worstStillKind}), " +
                              $"{worstStill / bare.CpuPerSecond:F3} of the 60 Hz floor's {bare.CpuPerSecond:F1} ms");
        if (worstMovingKind != "")
            Console.WriteLine($"moving looks: worst CPU a frame {worstMoving:F2} ms ({worstMovingKind}), {worstMoving / bare.CpuMs:F2} of the 60 Hz floor's {bare.CpuMs:F2} ms");
        Console.WriteLine($"quit: the window gone at most {worstFrozen:F0} ms after the last tick, the process ended at most {worstQuit:F0} ms " +
                          $"after the window (medians; the bare window's {bare.QuitMs:F0} ms)");
        if (stalled.Count > 0)
            Console.WriteLine($"quit on a stalled sound server ({Stalled}): the window gone {Median(stalled.Select(r => r.StopToGoneMs)):F0} ms after the " +
                              $"last tick, the process ended {Median(stalled.Select(r => r.QuitMs)):F0} ms (at most {stalled.Max(r => r.QuitMs):F0}) after the window");
        foreach (string kind in Pressed)
        {
            // Skips a look that the filter left out or that has no measured rounds.
            if (!results.TryGetValue(kind, out var runs) || runs.Count == 0) continue;
            int missed = runs.Sum(r => r.Missed), pressed = runs.Sum(r => r.Pressed);
            // The median here is one of per-run medians, while the slowest press and the ticks
            // late are the extremes over all runs.
            Console.WriteLine($"press to the frame that shows it, {kind}: median {Median(runs.Select(r => r.PressP50)):F1} ms, " +
                              $"slowest {runs.Max(r => r.PressMax):F1} ms ({pressed} presses, {missed} missed; a tick is {1000.0 / 60:F1} ms); " +
                              $"each shown at most {runs.Max(r => r.TicksLate)} tick(s) after the first tick that followed it");
        }
        Console.WriteLine($"worst look: {worstKind}");
        Console.WriteLine($"render ratio: {worstCpu / bare.CpuMs:F2}");
    }

    /// <summary>
    /// Columns are reduced separately. Presses and misses are summed, and the slowest press and
    /// most ticks late keep their maximum, so one bad run stays visible. Sound is fixed at true
    /// because a run without it has already ended the benchmark, and WindowGone is 0 because a
    /// moment in time has no meaningful median.
    /// </summary>
    private static RenderRun Medians(List<RenderRun> runs) => new(
        Median(runs.Select(r => r.CpuMs)), Median(runs.Select(r => r.CpuPerSecond)), Median(runs.Select(r => r.Presents)),
        Median(runs.Select(r => r.WallP50)), Median(runs.Select(r => r.WallP99)), Median(runs.Select(r => r.Bytes)),
        Median(runs.Select(r => r.FirstFrameMs)), Median(runs.Select(r => r.PeakMiB)), true, Median(runs.Select(r => r.StopToGoneMs)), 0,
        Median(runs.Select(r => r.PressP50)), runs.Max(r => r.PressMax), runs.Sum(r => r.Pressed), runs.Sum(r => r.Missed), runs.Max(r => r.TicksLate))
    {
        // Set here because QuitMs is a property outside the record's constructor; without this
        // line it would read 0 in the report.
        QuitMs = Median(runs.Select(r => r.QuitMs)),
    };

    /// <summary>
    /// Averages the two middle values for an even count, so 1, 2, 4, 9 gives 3. An empty input
    /// gives NaN instead of throwing.
    /// </summary>
    private static double Median(IEnumerable<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        if (sorted.Length == 0) return double.NaN;
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// Runs one look or floor to its end and returns its figures, or prints the child's errors and
    /// returns null. With stall set, it also stops the sound server when the child asks for it.
    /// </summary>
    private static RenderRun? Child(string kind, int warmUpFrames, int frames, string folder, int presses, ClockedSound sound,
        bool stall = false)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        string self = Environment.ProcessPath!;
        start.FileName = self;
        // When started through the dotnet host, the process path is the host itself, so the
        // assembly has to be its first argument.
        if (Path.GetFileNameWithoutExtension(self) == "dotnet") start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        // Program.cs matches on exactly these seven arguments in this order. Numbers are written
        // in the invariant culture so that the system's language does not alter them.
        foreach (string a in new[] { "render-child", kind, warmUpFrames.ToString(CultureInfo.InvariantCulture),
                     frames.ToString(CultureInfo.InvariantCulture), folder, presses.ToString(CultureInfo.InvariantCulture),
                     stall ? "stall" : "steady" })
            start.ArgumentList.Add(a);
        // Has to come before Process.Start, which reads the start info once.
        sound.Into(start);
        using var process = Process.Start(start)!;
        // Both streams are read while the child runs. If one were left until after the exit, a
        // full pipe could block the child and WaitForExit would never return.
        var output = process.StandardOutput.ReadToEndAsync();
        // Reads line by line, not to the end at once, because the stall request must be acted on
        // while the child is still alive.
        var errors = Task.Run(() =>
        {
            var all = new System.Text.StringBuilder();
            for (string? line; (line = process.StandardError.ReadLine()) != null;)
            {
                // The child flushes this line and then sleeps 300 ms before it quits, which is the
                // time left for the stall to take hold. The line is a signal, so it is kept out of
                // the error text.
                if (stall && line == RenderChild.StallNow) sound.Stall(true);
                else all.AppendLine(line);
            }
            return all.ToString();
        });
        process.WaitForExit();
        // Taken directly after the exit, before the output is parsed, so the parent's own work is
        // not counted as quit time.
        long ended = Stopwatch.GetTimestamp();
        // Called after every run, stalled or not, so the next child finds a server that answers.
        sound.Stall(false);
        var run = RenderRun.Parse(output.Result);
        // A zero exit code is not enough: without a complete RUN line there are no figures to use.
        if (process.ExitCode != 0 || run is null)
        {
            Console.Error.WriteLine($"render bench: the {kind} run failed (exit {process.ExitCode}); is there a display? " +
                                    $"Try xvfb-run -a -s \"-screen 0 1280x1024x24\".\n{errors.Result.Trim()}");
            return null;
        }
        // The same clock in both processes: the child's window gone to its end as seen from here.
        return run.Value with { QuitMs = Stopwatch.GetElapsedTime(run.Value.WindowGone, ended).TotalMilliseconds };
    }
}
