using System.Diagnostics;
using System.Globalization;
using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Scenes;
using Raylib_cs;

namespace Ashcamp.Bench;

/// <summary>
/// One measured window run, in a process of its own so the two loops never share a heap, a font
/// atlas or a GL context: the camp in one of its looks, or the bare loop. Prints one line,
/// <see cref="RenderRun"/>'s fields.
/// </summary>
public static class RenderChild
{
    public const int Width = 1280, Height = 720;

    /// <summary>
    /// Runs one look. <paramref name="folder"/> holds the save the parent seeded and, as beside the
    /// game's save, the start-up profile that later runs of the same look start from.
    /// </summary>
    public static int Run(string kind, int warmUpFrames, int frames, string folder)
    {
        var started = Process.GetCurrentProcess().StartTime;
        StartupProfile.Start(folder, NullLog.Instance, kind + ".jitprofile");
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);

        RenderRun run = kind == "bare" ? Bare(started, warmUpFrames, frames) : Camp(kind, folder, started, warmUpFrames, frames);
        Console.WriteLine(run.ToLine());
        StartupProfile.Finish();
        return 0;
    }

    /// <summary>The floor: one full-screen texture and one line of text a frame, at 60 frames a second.</summary>
    private static RenderRun Bare(DateTime started, int warmUpFrames, int frames)
    {
        Raylib.InitWindow(Width, Height, "Ashcamp render bench: bare loop");
        Raylib.SetTargetFPS(60);
        var image = Raylib.GenImageGradientLinear(Width, Height, 45, new Color(60, 50, 40, 255), new Color(200, 160, 110, 255));
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        var meter = new FrameMeter(started);
        for (int i = 0; i < warmUpFrames + frames; i++)
        {
            if (i == warmUpFrames) meter.Start();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.Black);
            Raylib.DrawTexture(texture, 0, 0, Color.White);
            Raylib.DrawText("Ashcamp render bench", 40, 40, 20, Color.White);
            Raylib.EndDrawing();
            if (i == 0) meter.FirstFrame();
        }
        var run = meter.Stop(frames);
        Raylib.UnloadTexture(texture);
        Raylib.CloseWindow();
        return run;
    }

    /// <summary>
    /// The camp as the game draws it: same save, fonts, host, input and drawing as a play session, no
    /// sound. It starts as the game does, on the title, whose first frame ends the start-up.
    /// </summary>
    private static RenderRun Camp(string kind, string folder, DateTime started, int warmUpFrames, int frames)
    {
        Trace("main");
        using var store = SaveStore.Open(Path.Combine(folder, SavePaths.FileName));
        Trace("store");
        Raylib.InitWindow(Width, Height, $"Ashcamp render bench: camp ({kind})");
        Trace("window");
        Raylib.SetTargetFPS(60);
        var faces = Typeface.Load(NullLog.Instance);
        Trace("fonts");
        var text = new TextPainter(faces);
        var host = new GameHost(new AshcampScenes(), store, new SystemClock(), new SystemRandom());
        var canvas = new Canvas();
        var focus = new TextFocus(host);
        var pointer = new PointerInput(host, focus);
        var renderer = new Renderer(text, pointer, focus);
        host.SceneLoaded += scene =>
        {
            focus.SceneLoaded(scene);
            pointer.SceneLoaded();
            text.Forget();
        };
        // The game starts on the title: its first frame is the start-up figure; then the camp is entered.
        host.LoadTitle();
        Trace("loaded");
        var meter = new FrameMeter(started);
        for (int i = 0; i < warmUpFrames + frames; i++)
        {
            if (i == 1)
            {
                host.Load(SceneName.Town);
                if (kind == "build") host.Find<MENUOPENANDCLOSES>()!.ONUPGRADE();
            }
            if (i == warmUpFrames) meter.Start();
            if (i == 1 || i == 10 || i == 100) Trace("frame " + i);
            float dt = Raylib.GetFrameTime();
            var (down, up, screen) = PointerInput.ReadDevice();
            pointer.Poll(canvas.ToCanvas(screen), down, up, captured: false);
            focus.Refresh();
            host.Frame(dt);
            if (i == 0) Trace("host frame");
            canvas.Begin();
            renderer.Draw(host.Scene!, canvas);
            if (i == 0) Trace("drawn");
            canvas.End();
            canvas.Present();
            if (i >= warmUpFrames) meter.Tick();
            if (i == 0) meter.FirstFrame();
        }
        var run = meter.Stop(frames);
        Trace($"layer built {renderer.LayerBuilds} times; {renderer.StillNodes} of {renderer.DrawnNodes} nodes in it; {canvas.Sprites.Count} sprite textures; slow frames {meter.Slow}");
        canvas.Dispose();
        faces.Dispose();
        Raylib.CloseWindow();
        return run;
    }

    /// <summary>The save a camp look starts from, written before its process starts so seeding is not timed.</summary>
    public static void Seed(string kind, string folder)
    {
        foreach (string file in Directory.GetFiles(folder, SavePaths.FileName + "*")) File.Delete(file);
        using var store = SaveStore.Open(Path.Combine(folder, SavePaths.FileName));
        CampSeed.Calm(store, DateTime.Now);
        if (kind == "storm") CampSeed.Storm(store);
        store.Commit();
    }

    private static void Trace(string what)
    {
        if (Environment.GetEnvironmentVariable("ASHCAMP_BENCH_TRACE") is null) return;
        var p = Process.GetCurrentProcess();
        Console.Error.WriteLine($"{what} at {(DateTime.Now - p.StartTime).TotalMilliseconds:F0} ms: rss {p.WorkingSet64 >> 20} MiB, peak {p.PeakWorkingSet64 >> 20} MiB, gc {GC.GetTotalMemory(false) >> 20} MiB");
    }

    /// <summary>Process CPU (every thread, the rasteriser's too) and wall time over the measured frames.</summary>
    private sealed class FrameMeter(DateTime started)
    {
        private double firstFrameMs;
        private TimeSpan cpu0;
        private long wall0;

        private long last;

        /// <summary>Frames that took longer than two display refreshes.</summary>
        public int Slow { get; private set; }

        public void Tick()
        {
            long now = Stopwatch.GetTimestamp();
            if (last != 0 && Stopwatch.GetElapsedTime(last, now).TotalMilliseconds > 25) Slow++;
            last = now;
        }

        public void FirstFrame() => firstFrameMs = (DateTime.Now - started).TotalMilliseconds;

        public void Start()
        {
            cpu0 = Process.GetCurrentProcess().TotalProcessorTime;
            wall0 = Stopwatch.GetTimestamp();
        }

        public RenderRun Stop(int frames)
        {
            double wall = Stopwatch.GetElapsedTime(wall0).TotalMilliseconds;
            var process = Process.GetCurrentProcess();
            double cpu = (process.TotalProcessorTime - cpu0).TotalMilliseconds;
            return new RenderRun(cpu / frames, wall / frames, firstFrameMs, process.PeakWorkingSet64 / (1024.0 * 1024.0));
        }
    }
}

/// <summary>One window run's figures: CPU and wall time per frame (ms), time to the first frame (ms), peak memory (MiB).</summary>
public readonly record struct RenderRun(double CpuMs, double WallMs, double FirstFrameMs, double PeakMiB)
{
    public string ToLine() => string.Create(CultureInfo.InvariantCulture, $"RUN {CpuMs:F3} {WallMs:F3} {FirstFrameMs:F1} {PeakMiB:F1}");

    public static RenderRun? Parse(string output)
    {
        foreach (string line in output.Split('\n'))
        {
            string[] f = line.Trim().Split(' ');
            if (f.Length == 5 && f[0] == "RUN")
                return new RenderRun(D(f[1]), D(f[2]), D(f[3]), D(f[4]));
        }
        return null;
    }

    private static double D(string s) => double.Parse(s, CultureInfo.InvariantCulture);
}
