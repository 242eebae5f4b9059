using System.Globalization;
using Ashcamp.Desktop.Audio;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.Settings;

namespace Ashcamp.Bench;

/// <summary>
/// Each clip and loop as the game mixes it at the default volumes, written as a stereo file and
/// measured by ffmpeg's EBU R128 filter: the score's loops and the ambiences integrated, the effects
/// by their loudest momentary reading, and that against the camp's score.
/// </summary>
public static class SoundLevels
{
    public sealed record Level(string Name, string Kind, double Lufs);

    public static List<Level>? Measure(string folder)
    {
        Directory.CreateDirectory(folder);
        var levels = new List<Level>();
        float music = Mix.Gain(GameSettings.DefaultMusic), effects = Mix.Gain(GameSettings.DefaultVolume);
        foreach (var (loop, make) in MusicClips.All)
        {
            if (Read(folder, "score." + loop, Repeat(make(), 3), MusicClips.Rate, music * Mix.Loop(loop)) is not { } r) return null;
            levels.Add(new Level(loop.ToString(), "score", r.Integrated));
        }
        foreach (var (name, make) in SoundClips.All)
        {
            bool ambience = name is "bird" or "storm" or "raid" or "alarm";
            // A short effect gets a second of silence after it: the momentary reading needs 400 ms.
            float[] samples = ambience ? Repeat(make(), 4) : [.. make(), .. new float[Synth.Rate]];
            if (Read(folder, "clip." + name, samples, Synth.Rate, effects * Mix.Clip(name)) is not { } r) return null;
            levels.Add(new Level(name, ambience ? "ambience" : "effect", ambience ? r.Integrated : r.MomentaryMax));
        }
        return levels;
    }

    public static void Print(List<Level> levels)
    {
        double camp = levels.Single(l => l.Kind == "score" && l.Name == nameof(Score.Camp)).Lufs;
        Console.WriteLine($"{"clip",-10} {"kind",-9} {"LUFS",7} {"vs camp score",14}   (integrated; effects: loudest momentary)");
        foreach (var l in levels)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{l.Name,-10} {l.Kind,-9} {l.Lufs,7:F1} {l.Lufs - camp,+14:+0.0;-0.0}"));
    }

    private static float[] Repeat(float[] loop, int times)
    {
        var all = new float[loop.Length * times];
        for (int i = 0; i < times; i++) loop.CopyTo(all, i * loop.Length);
        return all;
    }

    private static Loudness.Reading? Read(string folder, string name, float[] samples, int rate, float gain)
    {
        string file = Path.Combine(folder, name + ".wav");
        File.WriteAllBytes(file, Stereo(samples, rate, gain));
        return Loudness.Measure(file);
    }

    /// <summary>16-bit stereo, the mono clip in both channels, as the device plays it.</summary>
    private static byte[] Stereo(float[] samples, int rate, float gain)
    {
        using var bytes = new MemoryStream();
        using var w = new BinaryWriter(bytes);
        int data = samples.Length * 4;
        w.Write("RIFF"u8);
        w.Write(36 + data);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)2);
        w.Write(rate);
        w.Write(rate * 4);
        w.Write((short)4);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(data);
        foreach (float s in samples)
        {
            short v = (short)Math.Clamp(MathF.Round(s * gain * 32767), -32768, 32767);
            w.Write(v);
            w.Write(v);
        }
        w.Flush();
        return bytes.ToArray();
    }
}
