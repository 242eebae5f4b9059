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
    public static int Run(string kind, int warmUpFrames, int frames, string folder)
    {
        RenderRun? run = kind == "bare" ? Bare(folder, warmUpFrames, frames) : Game(kind, folder, warmUpFrames, frames);
        if (run is null) return 1;
        Console.WriteLine(run.Value.ToLine());
        return 0;
    }

    /// <summary>The floor: one full-screen texture and one line of text a frame, at 60 frames a second.</summary>
    private static RenderRun Bare(string folder, int warmUpFrames, int frames)
    {
        StartupProfile.Start(folder, Ashcamp.Engine.Platform.NullLog.Instance, "bare.jitprofile");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "Ashcamp render bench: bare loop");
        Raylib.SetTargetFPS(60);
        var image = Raylib.GenImageGradientLinear(Width, Height, 45, new Color(60, 50, 40, 255), new Color(200, 160, 110, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var probe = new FrameProbe(warmUpFrames, frames);
        while (true)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(texture, 0, 0, Color.White);
            Raylib.DrawText("Ashcamp render bench", 40, 40, 20, Color.White);
            Raylib.EndDrawing();
            if (probe.Presented(scriptDone: true)) break;
        }
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        StartupProfile.Finish();
        return From(probe, sound: true);
    }

    /// <summary>The game's own program and loop, with a probe attached, taken into the look by its script.</summary>
    private static RenderRun? Game(string kind, string folder, int warmUpFrames, int frames)
    {
        // The parent wrote the script beside the save: a player's start has no look to find.
        string script = Path.Combine(folder, ScriptName);
        var probe = new FrameProbe(warmUpFrames, frames);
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
        probe.CpuMsPerFrame, Percentile(probe.Walls, 0.5), Percentile(probe.Walls, 0.99), probe.BytesPerFrame,
        probe.FirstFrameMs, Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0), sound);

    private static double Percentile(IReadOnlyList<double> sorted, double p) => sorted[(int)Math.Min(sorted.Count - 1, p * sorted.Count)];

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
/// One window run's figures: CPU per frame, wall p50 and p99 (ms), bytes the main thread allocated
/// per frame, time to the first frame (ms), peak memory (MiB), and whether the sound device was open.
/// </summary>
public readonly record struct RenderRun(double CpuMs, double WallP50, double WallP99, double Bytes, double FirstFrameMs,
    double PeakMiB, bool Sound)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture,
        $"RUN {CpuMs:F3} {WallP50:F3} {WallP99:F3} {Bytes:F1} {FirstFrameMs:F1} {PeakMiB:F1} {(Sound ? 1 : 0)}");

    public static RenderRun? Parse(string output)
    {
        foreach (string line in output.Split('\n'))
        {
            string[] f = line.Trim().Split(' ');
            if (f.Length == 8 && f[0] == "RUN")
                return new RenderRun(D(f[1]), D(f[2]), D(f[3]), D(f[4]), D(f[5]), D(f[6]), f[7] == "1");
        }
        return null;
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
