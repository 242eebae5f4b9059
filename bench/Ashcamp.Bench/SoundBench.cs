using System.Diagnostics;
using System.Globalization;
using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Bench;

/// <summary>
/// The sound as a player hears it: the real program plays into the bench's own sound server (a null
/// sink), and the sink's monitor is recorded with parec while a script takes the game through a scene
/// or a change. Each scene's loudness is read with ffmpeg's EBU R128 filter; at each change (a scene
/// that ends, mute, a volume step, the quit) the largest step from one sample to the next is found
/// and set beside the largest step of the steady sound around it, the floor measured in the same run;
/// so is the steepest fall of the sound's level from one 10 ms block to the next (from within 20 dB of
/// the loudest), which tells a cut (tens of dB at once) from a fade (a few) where a noise's own steps
/// hide the cut's.
/// Marks in the recording come from the script's dump files, written at the moment the script acts.
/// </summary>
public static class SoundBench
{
    private const int Rate = 44100;
    private const string Enter = "tap\nwait 2.5\n";

    private sealed record Piece(string Name, string Title, Action<SaveStore> Seed, Func<Func<string, string>, string> Script);

    private static void Camp(SaveStore s) => CampSeed.Calm(s, DateTime.Now);

    private static void Strike(SaveStore s, int kind)
    {
        Camp(s);
        CampSeed.Storm(s);
        s.SetInt(SaveKeys.StrikeKind, kind);
    }

    private static string Settings(string handler, int times) =>
        "key ESCAPE\nwait 0.3\n" + string.Concat(Enumerable.Repeat($"click SettingsCard.{handler}\n", times)) + "wait 0.2\nkey ESCAPE\n";

    private const string ToScavenge = "click MENUOPENANDCLOSES.ONMAP\nwait 0.3\nclick MAP.scavenger\nwait 0.3\nclick MAP.CAFE\n";
    private const string ToFight = "click MENUOPENANDCLOSES.ONMAP\nwait 0.3\nclick MAP.scavenger\nwait 0.3\nclick MAP.FOREST\n";

    // A scene held for ten seconds at the default volumes: "a" to "b" is measured.
    private static string Steady(string to, Func<string, string> mark) => to + "wait 2.5\n" + mark("a") + "wait 8\n" + mark("b") + "quit\n";

    private static readonly Piece[] Scenes =
    [
        new("title", "title (the camp's score, birds)", Camp, m => Steady("", m)),
        new("camp", "camp, calm (the camp's score)", Camp, m => Steady(Enter, m)),
        new("storm", "camp, storm (the strike's score, wind)", s => Strike(s, 1), m => Steady(Enter, m)),
        new("raid", "camp, raid (the strike's score, drums)", s => Strike(s, 2), m => Steady(Enter, m)),
        new("scavenge", "scavenge run (its score, the search)", Camp, m => Steady(Enter + ToScavenge + "wait 1\n", m)),
        new("fight", "fight (its score, the blows)", Camp, m => Steady(Enter + ToFight + "wait 1\n", m)),
    ];

    // Changes, each with one layer sounding so a cut cannot hide under another: "a".."b" before, "c" the change, "d".."e" after.
    // The steady parts last a whole period of the loop, so the floor holds the loop's own largest step.
    private static string Change(string setUp, string change, Func<string, string> mark, double period) =>
        setUp + "wait 2.5\n" + mark("a") + F($"wait {period + 0.5:F1}\n") + mark("b") + mark("c") + change + "wait 2.5\n" + mark("d")
        + F($"wait {period + 0.5:F1}\n") + mark("e") + "quit\n";

    // The camp's score is 32 beats at 72 a minute; the scavenge score 16 at 112.
    private const double CampPeriod = 26.7;

    private static readonly Piece[] Changes =
    [
        new("wind-out", "the storm's wind as the map opens and the run sets out (music off)", s => Strike(s, 1),
            m => Change(Enter + Settings("ONMUSICQUIETER", 6), ToScavenge, m, WindPeriod)),
        new("score-cross", "the camp's score into the scavenge score (effects off)", Camp,
            m => Change(Enter + Settings("ONQUIETER", 8), ToScavenge, m, CampPeriod)),
        new("mute-score", "mute in the storm, then sound again: the strike's score (effects off)", s => Strike(s, 1),
            m => Change(Enter + Settings("ONQUIETER", 8), Settings("ONMUTE", 1) + "wait 3\n" + Settings("ONMUTE", 1), m, StrikePeriod)),
        new("mute-wind", "mute in the storm, then sound again: the wind (music off)", s => Strike(s, 1),
            m => Change(Enter + Settings("ONMUSICQUIETER", 6), Settings("ONMUTE", 1) + "wait 3\n" + Settings("ONMUTE", 1), m, WindPeriod)),
    ];

    // A volume row stepped from 100 down to 10, one loop alone: "s0".."s9" at each step, "p1".."p10" at each press.
    // Each step is measured over whole periods of the loop, so the content is the same at every step.
    private static string Steps(string setUp, string handler, double period, Func<string, string> mark)
    {
        var script = new System.Text.StringBuilder(setUp + "wait 2.5\n");
        for (int i = 0; i < 10; i++)
        {
            if (i > 0) script.Append(mark("p" + i)).Append(Settings(handler, 1));
            script.Append(mark("s" + i)).Append(F($"wait {period + Settle + 0.2:F1}\n"));
        }
        return script.Append(mark("p10")).Append("quit\n").ToString();
    }

    // After a press, the glide and the settings card's closing.
    private const double Settle = 0.6;

    // The strike's score is 16 beats at 96 a minute, the wind 6 seconds.
    private const double StrikePeriod = 10, WindPeriod = 6;

    private static readonly Piece[] Rows =
    [
        new("music-row", "the music row, the strike's score alone", s => Strike(s, 1),
            m => Steps(Enter + Settings("ONQUIETER", 8) + Settings("ONMUSICLOUDER", 4), "ONMUSICQUIETER", StrikePeriod, m)),
        new("effects-row", "the effects row, the storm's wind alone", s => Strike(s, 1),
            m => Steps(Enter + Settings("ONMUSICQUIETER", 6) + Settings("ONLOUDER", 2), "ONQUIETER", WindPeriod, m)),
    ];

    /// <param name="only">The pieces to run (scene, change or row names); all when empty.</param>
    public static int Run(IReadOnlyCollection<string> only)
    {
        bool Wanted(Piece p) => only.Count == 0 || only.Contains(p.Name);
        string root = Path.Combine(Path.GetTempPath(), $"ashcamp-sound-bench-{Environment.ProcessId}");
        Directory.CreateDirectory(root);
        try
        {
            using var sound = ClockedSound.Start(Path.Combine(root, "pulse"), out string why);
            if (sound is null)
            {
                Console.Error.WriteLine($"sound bench: {why}");
                return 1;
            }
            if (SoundLevels.Measure(Path.Combine(root, "clips")) is not { } levels)
            {
                Console.Error.WriteLine("sound bench: ffmpeg is missing or read nothing (apt-get install ffmpeg)");
                return 1;
            }
            Console.WriteLine("Ashcamp sound bench: every clip and loop as mixed at the default volumes (ffmpeg ebur128)");
            SoundLevels.Print(levels);

            Console.WriteLine();
            Console.WriteLine("Recorded from the sound server's null sink (parec), the real program playing, default volumes:");
            Console.WriteLine($"{"scene",-10} {"LUFS",7} {"vs camp",8}   what plays");
            var scenes = new Dictionary<string, double>();
            foreach (var run in Scenes.Where(Wanted))
            {
                if (Record(run, root, sound) is not { } take) return 1;
                scenes[run.Name] = take.Lufs("a", "b");
            }
            double camp = scenes.GetValueOrDefault("camp", double.NaN);
            foreach (var run in Scenes.Where(Wanted))
                Console.WriteLine(F($"{run.Name,-10} {scenes[run.Name],7:F1} {scenes[run.Name] - camp,8:+0.0;-0.0}   {run.Title}"));
            if (scenes.Count > 1) Console.WriteLine(F($"spread of the scenes: {scenes.Values.Max() - scenes.Values.Min():F1} LU"));

            Console.WriteLine();
            Console.WriteLine("Changes, one layer sounding: the largest sample step at the change and at the quit, against the");
            Console.WriteLine("largest of the steady sound before and after (full scale = 1; a ratio near or under 1 is a fade);");
            Console.WriteLine("and the steepest fall of the level in 10 ms (dB), steady / at the change / at the quit");
            Console.WriteLine($"{"change",-12} {"before",7} {"after",7} {"floor",8} {"change",8} {"ratio",6} {"quit",8} {"ratio",6} {"fall dB",16}");
            foreach (var run in Changes.Where(Wanted))
            {
                if (Record(run, root, sound) is not { } take) return 1;
                double floor = Math.Max(take.Step("a", "b"), take.Step("d", "e"));
                double change = take.Step("c", "d"), quit = take.Ending();
                double steady = Math.Max(take.Fall("a", "b"), take.Fall("d", "e")), falls = take.Fall("c", "d"), ends = take.EndingFall();
                Console.WriteLine(F($"{run.Name,-12} {take.Lufs("a", "b"),7:F1} {take.Lufs("d", "e"),7:F1} {floor,8:F4} {change,8:F4} {change / floor,6:F2} {quit,8:F4} {quit / floor,6:F2} {steady,5:F1} {falls,5:F1} {ends,5:F1}"));
            }
            Console.WriteLine("  " + string.Join("\n  ", Changes.Select(c => $"{c.Name}: {c.Title}")));

            Console.WriteLine();
            Console.WriteLine("Volume rows from 100 down to 10: loudness at each step and the step from the one before (LU),");
            Console.WriteLine("and the largest sample step at each press against the steady floor");
            foreach (var run in Rows.Where(Wanted))
            {
                if (Record(run, root, sound) is not { } take) return 1;
                var line = new System.Text.StringBuilder(F($"{run.Name,-12}"));
                var steps = new List<double>();
                double floor = 0, worst = 0, last = double.NaN;
                for (int i = 0; i < 10; i++)
                {
                    string from = "s" + i, to = "p" + (i + 1);
                    double lufs = take.Lufs(from, Settle, run.Name == "music-row" ? StrikePeriod : WindPeriod);
                    if (!double.IsNaN(last)) steps.Add(lufs - last);
                    line.Append(F($" {lufs:F1}"));
                    last = lufs;
                    floor = Math.Max(floor, take.Step(from, to, skip: Settle));
                    // The press, and the glide after it.
                    if (i > 0) worst = Math.Max(worst, take.Step("p" + i, "", length: 1.2));
                }
                Console.WriteLine(line);
                Console.WriteLine(F($"{"",-12} steps {steps.Min():F1} to {steps.Max():F1} LU; press step {worst:F4} against floor {floor:F4} ({worst / floor:F2})   {run.Title}"));
            }
            return 0;
        }
        finally
        {
            if (Environment.GetEnvironmentVariable("ASHCAMP_SOUND_BENCH_KEEP") != "1")
                try { Directory.Delete(root, recursive: true); } catch (IOException) { }
            else Console.WriteLine($"recordings kept in {root}");
        }
    }

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>A recording of one run: the samples, and when each mark was written, in seconds from the first sample.</summary>
    private sealed class Take(string raw, short[] samples, Dictionary<string, double> marks)
    {
        private int Index(double seconds) => Math.Clamp((int)(seconds * Rate) * 2, 0, samples.Length);

        public double Lufs(string from, string to) => Lufs(from, 0, marks[to] - marks[from]);

        public double Lufs(string from, double skip, double length) =>
            Loudness.Measure(raw, Rate, marks[from] + skip, length)?.Integrated ?? double.NaN;

        /// <summary>The largest step between two samples of one channel from a mark to another (or for a length).</summary>
        public double Step(string from, string to, double skip = 0, double length = 0)
        {
            double start = marks[from] + skip;
            double end = length > 0 ? start + length : marks[to];
            return Largest(Index(start), Index(end));
        }

        /// <summary>The largest step in the last half second of sound: the quit.</summary>
        public double Ending()
        {
            int last = samples.Length - 1;
            while (last > 0 && samples[last] == 0) last--;
            return Largest(Math.Max(0, last - Rate), Math.Min(samples.Length, last + 4));
        }

        /// <summary>The steepest fall of the level (dB) from one 10 ms block to the next between two marks.</summary>
        public double Fall(string from, string to) => Steepest(Index(marks[from]), Index(marks[to]));

        /// <summary>The same over the last second of sound, the quit.</summary>
        public double EndingFall()
        {
            int last = samples.Length - 1;
            while (last > 0 && samples[last] == 0) last--;
            return Steepest(Math.Max(0, last - 2 * Rate), Math.Min(samples.Length, last + 2 * Block));
        }

        // 10 ms of both channels; a level under -70 dBFS counts as -70, so silence after silence is no fall.
        private const int Block = Rate / 100 * 2;

        // Only falls that begin within 20 dB of the loudest block count: a fade's last step, from a
        // twentieth of the level to nothing, is a large fall in dB and no click at all.
        private const double Reach = 20;

        private double Steepest(int from, int to)
        {
            var levels = new List<double>();
            for (int start = from; start + Block <= to; start += Block)
            {
                double sum = 0;
                for (int i = start; i < start + Block; i++) sum += (double)samples[i] * samples[i];
                levels.Add(Math.Max(-70, 10 * Math.Log10(sum / Block / (32768.0 * 32768.0) + 1e-12)));
            }
            if (levels.Count < 2) return 0;
            double loudest = levels.Max(), worst = 0;
            for (int i = 1; i < levels.Count; i++)
                if (levels[i - 1] >= loudest - Reach) worst = Math.Max(worst, levels[i - 1] - levels[i]);
            return worst;
        }

        private double Largest(int from, int to)
        {
            int worst = 0;
            for (int i = from + 2; i < to; i++) worst = Math.Max(worst, Math.Abs(samples[i] - samples[i - 2]));
            return worst / 32768.0;
        }
    }

    private static Take? Record(Piece run, string root, ClockedSound sound)
    {
        string folder = Path.Combine(root, run.Name);
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(folder);
        using (var store = SaveStore.Open(Path.Combine(folder, SavePaths.FileName)))
        {
            run.Seed(store);
            store.Commit();
        }
        string Mark(string name) => $"dump {Path.Combine(folder, name + ".mark")}\n";
        string script = Path.Combine(folder, "sound.script");
        File.WriteAllText(script, run.Script(Mark));

        string raw = Path.Combine(folder, "sink.raw");
        var rec = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in new[] { "-d", "nullsink.monitor", "--raw", "--format=s16le", "--rate=" + Rate, "--channels=2", "--latency-msec=10" })
            rec.ArgumentList.Add(a);
        sound.Into(rec);
        Process recorder;
        try
        {
            recorder = Process.Start(rec)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("sound bench: parec is missing (apt-get install pulseaudio-utils)");
            return null;
        }
        using var recording = recorder;
        recorder.ErrorDataReceived += (_, _) => { };
        recorder.BeginErrorReadLine();
        // The first bytes to arrive date the recording: the sample they end with was played then.
        var first = new TaskCompletionSource<DateTime>();
        long bytes = 0;
        var copying = Task.Run(() =>
        {
            using var file = File.Create(raw);
            var buffer = new byte[16384];
            int n;
            while ((n = recorder.StandardOutput.BaseStream.Read(buffer)) > 0)
            {
                bytes += n;
                if (!first.Task.IsCompleted) first.SetResult(DateTime.UtcNow - TimeSpan.FromSeconds(bytes / 4.0 / Rate));
                file.Write(buffer, 0, n);
            }
        });
        if (!first.Task.Wait(TimeSpan.FromSeconds(10)))
        {
            Console.Error.WriteLine("sound bench: the null sink's monitor gave nothing to record");
            recorder.Kill();
            return null;
        }

        var game = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        // Another build's program may be measured in its place, to set a change beside what was there before.
        string program = Environment.GetEnvironmentVariable("ASHCAMP_SOUND_BENCH_GAME") ?? Path.Combine(AppContext.BaseDirectory, "ashcamp.dll");
        foreach (string a in new[] { program, "--save-dir", folder, "--window", "1280x720", "--script", script })
            game.ArgumentList.Add(a);
        sound.Into(game);
        using (var played = Process.Start(game)!)
        {
            var errors = played.StandardError.ReadToEndAsync();
            _ = played.StandardOutput.ReadToEndAsync();
            // The volume rows play for two minutes and more.
            if (!played.WaitForExit(TimeSpan.FromMinutes(5)) || played.ExitCode != 0)
            {
                if (!played.HasExited) played.Kill();
                Console.Error.WriteLine($"sound bench: the {run.Name} run failed: {errors.Result}");
                recorder.Kill();
                return null;
            }
        }
        Thread.Sleep(500);
        recorder.Kill();
        copying.Wait();

        DateTime zero = first.Task.Result;
        var marks = Directory.GetFiles(folder, "*.mark").ToDictionary(f => Path.GetFileNameWithoutExtension(f),
            f => (File.GetLastWriteTimeUtc(f) - zero).TotalSeconds);
        var data = File.ReadAllBytes(raw);
        var samples = new short[data.Length / 2];
        Buffer.BlockCopy(data, 0, samples, 0, samples.Length * 2);
        return new Take(raw, samples, marks);
    }
}
