using System.Diagnostics;
using System.Globalization;
using Ashcamp.Desktop;
using Ashcamp.Engine.Save;
using Raylib_cs;

namespace Ashcamp.Bench;

/// <summary>
/// One measured window run, in a process of its own so two runs never share a heap, a font atlas or a
/// GL context: the real program, started as a player starts it (sound, keyboard, notices, toasts,
/// focus, tooltips, adverts) and taken by a script into one look; or the bare loop. Prints one line,
/// <see cref="RenderRun"/>'s fields.
/// </summary>
public static class RenderChild
{
    public const int Width = 1280, Height = 720;
    public const string ScriptName = "look.script";

    /// <summary>
    /// Runs one look. <paramref name="folder"/> holds the save the parent seeded and, as beside the
    /// game's save, the start-up profile that later runs of the same look start from.
    /// </summary>
    /// <summary>What a child says on standard error, with <c>stall</c>, when the parent is to stall the sound server before it quits.</summary>
    public const string StallNow = "STALL NOW";

    public static int Run(string kind, int warmUpFrames, int frames, string folder, int presses, bool stall)
    {
        RenderRun? run = kind.StartsWith(Floor, StringComparison.Ordinal)
            ? Bare(folder, warmUpFrames, frames, kind.Length > Floor.Length ? double.Parse(kind[Floor.Length..], CultureInfo.InvariantCulture) : 0)
            : Game(kind, folder, warmUpFrames, frames, presses, stall);
        if (run is null) return 1;
        Console.WriteLine(run.Value.ToLine());
        return 0;
    }

    /// <summary>The bare loop's kind: "bare" at 60 frames a second, "bareR" drawing only R times a second.</summary>
    public const string Floor = "bare";

    /// <summary>
    /// The floor: one full-screen texture and one line of text a frame, at 60 frames a second, paced
    /// by raylib as the game was (the least 60 Hz frame). Given a rate, the floor of a loop that draws
    /// only on change: that many frames a second, and between them only a poll and a sleep to the tick.
    /// </summary>
    private static RenderRun Bare(string folder, int warmUpFrames, int frames, double rate)
    {
        StartupProfile.Start(folder, Ashcamp.Engine.Platform.NullLog.Instance, "bare.jitprofile");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "Ashcamp render bench: bare loop");
        if (rate == 0) Raylib.SetTargetFPS(60);
        var image = Raylib.GenImageGradientLinear(Width, Height, 45, new Color(60, 50, 40, 255), new Color(200, 160, 110, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var probe = new FrameProbe(warmUpFrames, frames);
        var pacer = new FramePacer(60);
        double owed = 1;
        while (true)
        {
            bool draw = rate == 0 || owed >= 1;
            if (draw)
            {
                Raylib.BeginDrawing();
                Raylib.ClearBackground(Color.Black);
                Raylib.DrawTexture(texture, 0, 0, Color.White);
                Raylib.DrawText("Ashcamp render bench", 40, 40, 20, Color.White);
            }
            if (rate == 0) Raylib.EndDrawing();
            else
            {
                if (draw)
                {
                    Rlgl.DrawRenderBatchActive();
                    Raylib.SwapScreenBuffer();
                    owed -= 1;
                }
                owed += rate / 60;
                pacer.Rest();
                Raylib.PollInputEvents();
            }
            if (probe.Ticked(draw, scriptDone: true, null)) break;
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        probe.Closed();
        StartupProfile.Finish();
        return From(probe, sound: true);
    }

    /// <summary>The game's own program and loop, with a probe attached, taken into the look by its script.</summary>
    private static RenderRun? Game(string kind, string folder, int warmUpFrames, int frames, int presses, bool stall)
    {
        // The parent wrote the script beside the save: a player's start has no look to find.
        string script = Path.Combine(folder, ScriptName);
        using var keys = presses > 0 ? KeyPresser.Open() : null;
        if (presses > 0 && keys is null)
        {
            Console.Error.WriteLine("the X server's test extension is missing: no presses can be timed");
            return null;
        }
        var probe = new FrameProbe(warmUpFrames, frames, presses);
        if (keys != null) probe.Press = keys.Press;
        if (stall)
        {
            // The parent stops the sound server on this line; the game then quits on a device that no longer answers.
            probe.BeforeStop = () =>
            {
                Console.Error.WriteLine(StallNow);
                Console.Error.Flush();
                Thread.Sleep(300);
            };
        }
        FrameProbe.Attached = probe;
        string[] args = ["--save-dir", folder, "--window", $"{Width}x{Height}", "--script", script];
        var program = typeof(FrameProbe).Assembly.EntryPoint!;
        int code = (int)program.Invoke(null, [args])!;
        if (code != 0 || !probe.Finished)
        {
            Console.Error.WriteLine($"the {kind} run ended before it was measured (exit {code})");
            return null;
        }
        return From(probe, probe.SoundOn);
    }

    private static RenderRun From(FrameProbe probe, bool sound) => new(
        probe.CpuMsPerFrame, probe.CpuMsPerSecond, probe.PresentsPerSecond, Percentile(probe.Walls, 0.5), Percentile(probe.Walls, 0.99),
        probe.BytesPerFrame, probe.FirstFrameMs, Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), sound,
        Stopwatch.GetElapsedTime(probe.StopAsked, probe.WindowGone).TotalMilliseconds, probe.WindowGone,
        Percentile(probe.Latencies, 0.5), probe.Latencies.Count == 0 ? double.NaN : probe.Latencies[^1], probe.Latencies.Count, probe.Missed,
        probe.MostTicksLate);

    private static double Percentile(IReadOnlyList<double> sorted, double p) =>
        sorted.Count == 0 ? double.NaN : sorted[(int)Math.Min(sorted.Count - 1, p * sorted.Count)];

    /// <summary>Seeds a folder for a look and writes its script beside the save, before its process starts; false for an unknown look.</summary>
    public static bool Prepare(string kind, string folder)
    {
        var look = GameLooks.All.SingleOrDefault(l => l.Kind == kind);
        if (look is null)
        {
            Console.Error.WriteLine($"no look \"{kind}\"; the looks: {string.Join(", ", GameLooks.All.Select(l => l.Kind))}");
            return false;
        }
        Directory.CreateDirectory(folder);
        Seed(look, folder);
        File.WriteAllText(Path.Combine(folder, ScriptName), look.Script);
        return true;
    }

    /// <summary>The save a look starts from, written before its process starts so seeding is not timed.</summary>
    public static void Seed(GameLooks.Look look, string folder)
    {
        foreach (string file in Directory.GetFiles(folder, SavePaths.FileName + "*")) File.Delete(file);
        using var store = SaveStore.Open(Path.Combine(folder, SavePaths.FileName));
        look.Seed?.Invoke(store);
        store.Commit();
    }
}

/// <summary>
/// One window run's figures: CPU per tick and per second of wall time (ms), frames presented a second,
/// wall p50 and p99 of a tick (ms), bytes the main thread allocated per tick, time to the first frame (ms),
/// peak memory (MiB), whether the sound device was open, the time from the loop's last tick to its window
/// gone (ms), the moment the window was gone (a timestamp, for the parent to time the process's end),
/// and the presses' median and slowest time to the frame showing them (ms), how many showed and how many did not,
/// and the most ticks one waited past the first tick after it (<see cref="FrameProbe.MostTicksLate"/>).
/// </summary>
public readonly record struct RenderRun(double CpuMs, double CpuPerSecond, double Presents, double WallP50, double WallP99,
    double Bytes, double FirstFrameMs, double PeakMiB, bool Sound, double StopToGoneMs, long WindowGone, double PressP50,
    double PressMax, int Pressed, int Missed, int TicksLate)
{
    /// <summary>From the window gone to the process's end as its parent saw it, in ms; set by the parent.</summary>
    public double QuitMs { get; init; }

    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"RUN {CpuMs:F3} {CpuPerSecond:F2} {Presents:F2} {WallP50:F3} {WallP99:F3} {Bytes:F1} {FirstFrameMs:F1} {PeakMiB:F1} " +
        $"{(Sound ? 1 : 0)} {StopToGoneMs:F2} {WindowGone} {PressP50:F2} {PressMax:F2} {Pressed} {Missed} {TicksLate}");

    public static RenderRun? Parse(string output)
    {
        foreach (string line in output.Split('\n'))
        {
            string[] f = line.Trim().Split(' ');
            if (f.Length == 17 && f[0] == "RUN")
                return new RenderRun(D(f[1]), D(f[2]), D(f[3]), D(f[4]), D(f[5]), D(f[6]), D(f[7]), D(f[8]), f[9] == "1", D(f[10]),
                    long.Parse(f[11], CultureInfo.InvariantCulture), D(f[12]), D(f[13]), int.Parse(f[14], CultureInfo.InvariantCulture),
                    int.Parse(f[15], CultureInfo.InvariantCulture), int.Parse(f[16], CultureInfo.InvariantCulture));
        }
        return null;
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
