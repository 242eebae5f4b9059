using System.Diagnostics;
using Ashcamp.Desktop.Audio;
using Ashcamp.Game.Scenes;
using Raylib_cs;

namespace Ashcamp.Bench;

/// <summary>
/// What an open but silent sound device costs: frames paced at 60 a second with no device, with the
/// device open and nothing playing, with every stream paused, and with the camp's loop playing, in
/// turns; CPU of this process a frame and, when the sound server's pid is known, of the server too.
/// Also how long opening and closing the device take; with 0 rounds, whether the device survives being
/// closed and opened again many times. Run it on a clocked device (a desktop's, or a
/// sound server's null sink with XDG_RUNTIME_DIR pointing at it).
/// </summary>
public static unsafe class SilenceBench
{
    private const float Frame = 1f / 60;

    public static int Run(int rounds, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var server = ServerPid();
        byte[] wav = WavFile.Encode(MusicClips.Camp(), MusicClips.Rate);
        byte* data = (byte*)System.Runtime.InteropServices.NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(data, wav.Length));
        if (rounds == 0)
        {
            Console.WriteLine("Ashcamp silence bench, rests and wakings:");
            Cycles();
            return 0;
        }
        var states = new[] { "no device", "open, silent", "open, paused", "music playing" };
        var cpu = states.ToDictionary(s => s, _ => new List<double>());
        var serverCpu = states.ToDictionary(s => s, _ => new List<double>());
        var opens = new List<double>();
        var closes = new List<double>();
        Console.WriteLine($"Ashcamp silence bench: {rounds} rounds of {frames} frames in each state, paced at 60 a second; " +
                          $"{Environment.ProcessorCount} CPUs; sound server pid {(server?.ToString() ?? "unknown")}");
        for (int round = 0; round < rounds; round++)
        {
            Measure("no device");
            var open = Stopwatch.StartNew();
            Raylib.InitAudioDevice();
            open.Stop();
            if (!Raylib.IsAudioDeviceReady())
            {
                Console.Error.WriteLine("silence bench: no sound device could be opened");
                return 1;
            }
            opens.Add(open.Elapsed.TotalMilliseconds);
            Measure("open, silent");
            Music music;
            fixed (byte* type = ".wav\0"u8) music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, wav.Length);
            music.Looping = true;
            Raylib.PlayMusicStream(music);
            Measure("music playing", music);
            Raylib.PauseMusicStream(music);
            Measure("open, paused");
            Raylib.UnloadMusicStream(music);
            var close = Stopwatch.StartNew();
            Raylib.CloseAudioDevice();
            close.Stop();
            closes.Add(close.Elapsed.TotalMilliseconds);
            Console.WriteLine($"  round {round + 1}: " + string.Join(", ", states.Select(s => $"{s} {cpu[s][^1]:F3}" +
                (server is null ? "" : $" (+server {serverCpu[s][^1]:F3})"))) +
                $" ms/frame; open {opens[^1]:F1} ms, close {closes[^1]:F1} ms");
        }
        System.Runtime.InteropServices.NativeMemory.Free(data);
        Console.WriteLine("medians, ms of CPU a frame (this process" + (server is null ? ")" : "; + the sound server's)") + ":");
        foreach (var s in states)
            Console.WriteLine($"  {s,-14} {Median(cpu[s]),7:F3}" + (server is null ? "" : $"  + {Median(serverCpu[s]),7:F3}") +
                              $"  ({Median(cpu[s]) - Median(cpu["no device"]):+0.000;-0.000} over no device)");
        Console.WriteLine($"  opening the device {Median(opens):F1} ms (max {opens.Max():F1}), closing it {Median(closes):F1} ms (max {closes.Max():F1})");
        return 0;

        void Measure(string state, Music? playing = null)
        {
            for (int i = 0; i < 60; i++) Step(playing);
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var before = process.TotalProcessorTime;
            double serverBefore = ServerMs(server);
            for (int i = 0; i < frames; i++) Step(playing);
            process.Refresh();
            cpu[state].Add((process.TotalProcessorTime - before).TotalMilliseconds / frames);
            serverCpu[state].Add((ServerMs(server) - serverBefore) / frames);
        }
    }

    // Rests and wakings as a game that closed its idle device would have them: opened, held a moment,
    // closed, on and on, a line for each. Raylib's close on PulseAudio can hang for good joining its
    // mixer thread: the lines then stop.
    private static void Cycles()
    {
        const int Count = 100;
        for (int i = 1; i <= Count; i++)
        {
            var open = Stopwatch.StartNew();
            Raylib.InitAudioDevice();
            open.Stop();
            if (!Raylib.IsAudioDeviceReady())
            {
                Console.WriteLine("no sound device could be opened");
                return;
            }
            Thread.Sleep(100);
            var close = Stopwatch.StartNew();
            Console.Write($"  cycle {i}: opened in {open.Elapsed.TotalMilliseconds:F1} ms, closing... ");
            Raylib.CloseAudioDevice();
            Console.WriteLine($"closed in {close.Elapsed.TotalMilliseconds:F1} ms");
        }
        Console.WriteLine($"{Count} cycles of open, 100 ms idle, close: none hung");
    }

    private static void Step(Music? playing)
    {
        var start = Stopwatch.GetTimestamp();
        if (playing is { } music) Raylib.UpdateMusicStream(music);
        var left = TimeSpan.FromSeconds(Frame) - Stopwatch.GetElapsedTime(start);
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }

    // PulseAudio writes its pid beside its socket.
    private static int? ServerPid()
    {
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        if (runtime is null) return null;
        string file = Path.Combine(runtime, "pulse", "pid");
        return File.Exists(file) && int.TryParse(File.ReadAllText(file).Trim(), out int pid) ? pid : null;
    }

    private static double ServerMs(int? pid)
    {
        if (pid is null) return 0;
        try
        {
            string[] f = File.ReadAllText($"/proc/{pid}/stat").Split(')')[1].Trim().Split(' ');
            // utime and stime, in clock ticks of 1/100 s
            return (long.Parse(f[11]) + long.Parse(f[12])) * 10.0;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[sorted.Length / 2 - 1] + sorted[sorted.Length / 2]) / 2;
    }
}
