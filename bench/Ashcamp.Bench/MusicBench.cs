using System.Diagnostics;
using Ashcamp.Desktop.Audio;
using Ashcamp.Engine.Platform;
using Ashcamp.Game.Scenes;
using Raylib_cs;

namespace Ashcamp.Bench;

/// <summary>
/// What the score costs: frames paced at 60 a second on the sound device, the camp's loop playing
/// against the same player silent (its floor, measured in the same run, in turns), CPU of the whole
/// process a frame; and how long the score takes to make off the main thread and what memory it adds.
/// Needs a sound device with a clock (a desktop's, or a sound server's null sink).
/// </summary>
public static class MusicBench
{
    private const float Frame = 1f / 60;

    public static int Run(int rounds, int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady())
        {
            Console.Error.WriteLine("music bench: no sound device could be opened");
            return 1;
        }
        var log = new MemoryLog();
        using var player = new MusicPlayer(device: true, log);
        long before = Process.GetCurrentProcess().WorkingSet64;
        long gcBefore = GC.GetGCMemoryInfo().TotalCommittedBytes;
        var making = Stopwatch.StartNew();
        for (int i = 0; i < 600 && !player.Ready; i++) Step(player, Score.Silent);
        making.Stop();
        if (!player.Ready)
        {
            Console.Error.WriteLine($"music bench: the score was not made ({log.Lines.LastOrDefault()})");
            return 1;
        }
        GC.Collect();
        long after = Process.GetCurrentProcess().WorkingSet64;
        long gcAfter = GC.GetGCMemoryInfo().TotalCommittedBytes;
        Console.WriteLine($"Ashcamp music bench: {rounds} rounds of {frames} frames each way, paced at 60 a second; " +
                          $"{Environment.ProcessorCount} CPUs");
        Console.WriteLine($"  {log.Lines.LastOrDefault()}");
        Console.WriteLine($"  the score was ready {making.ElapsedMilliseconds} ms after the player's first frame; " +
                          $"resident memory {(after - before) / 1048576.0:F1} MiB more once made, " +
                          $"{(gcAfter - gcBefore) / 1048576.0:F1} MiB of it the managed heap's");

        var silent = new List<double>();
        var playing = new List<double>();
        for (int round = 0; round < rounds; round++)
        {
            silent.Add(Measure(player, Score.Silent, frames));
            playing.Add(Measure(player, Score.Camp, frames));
            Console.WriteLine($"  round {round + 1}: silent {silent[^1]:F3} ms/frame, camp loop {playing[^1]:F3} ms/frame");
        }
        double floor = Median(silent), music = Median(playing);
        Console.WriteLine($"medians: silent {floor:F3} ms/frame, playing {music:F3} ms/frame; " +
                          $"the music adds {music - floor:F3} ms of CPU a frame (ratio {music / floor:F2})");
        player.Dispose();
        Raylib.CloseAudioDevice();
        return 0;
    }

    // CPU of the whole process (the mixer's thread included) per frame, after a fade's worth of frames.
    private static double Measure(MusicPlayer player, Score score, int frames)
    {
        for (int i = 0; i < 120; i++) Step(player, score);
        if (player.Playing != (score != Score.Silent)) throw new InvalidOperationException($"the player does not follow {score}");
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        for (int i = 0; i < frames; i++) Step(player, score);
        process.Refresh();
        return (process.TotalProcessorTime - cpu).TotalMilliseconds / frames;
    }

    private static void Step(MusicPlayer player, Score score)
    {
        var start = Stopwatch.GetTimestamp();
        player.Follow(score, Frame);
        var left = TimeSpan.FromSeconds(Frame) - Stopwatch.GetElapsedTime(start);
        if (left > TimeSpan.Zero) Thread.Sleep(left);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToArray();
        return sorted[sorted.Length / 2];
    }
}
