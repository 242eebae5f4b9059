using Ashcamp.Game.Scenes;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// The game's score, four loops written here as notes and played by small instruments: plucks, pads,
/// a bass, drums. Every note that rings past the end wraps round to the start, so a loop has no seam.
/// Music is made at a lower rate than the effects: it has no sharp highs to lose, and it halves the memory.
/// </summary>
internal static class MusicClips
{
    public const int Rate = 22050;

    public static readonly IReadOnlyDictionary<Score, Func<float[]>> All = new Dictionary<Score, Func<float[]>>
    {
        [Score.Camp] = Camp,
        [Score.Strike] = Strike,
        [Score.Scavenge] = Scavenge,
        [Score.Fight] = Fight,
    };

    /// <summary>The camp at rest: slow pads under a plucked tune in A minor, 72 beats a minute, eight bars.</summary>
    public static float[] Camp()
    {
        const float beat = 60f / 72;
        var s = new float[Length(32 * beat)];
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];   // Am F C G
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            foreach (int note in chord) Pad(s, bar * 4 * beat, Hz(note), 4 * beat, 0.10f);
            Pluck(s, bar * 4 * beat, Hz(chord[0] - 12), 3 * beat, 0.22f, 0.9f);
        }
        int[] tune = [69, 72, 76, 74, 72, 69, 67, 69, 65, 69, 72, 71, 67, 64, 67, 71,
                      69, 72, 76, 79, 77, 76, 74, 72, 72, 71, 69, 67, 67, 69, 71, 74];
        for (int i = 0; i < tune.Length; i++)
            Pluck(s, i * beat + (i % 4 == 3 ? beat / 2 : 0), Hz(tune[i]), beat * 1.5f, i % 4 == 0 ? 0.20f : 0.14f, 0.45f);
        return Finish(s, 0.5f);
    }

    /// <summary>A storm or a raid: a low throbbing drone, a heartbeat drum and a rising two-note alarm in D minor.</summary>
    public static float[] Strike()
    {
        const float beat = 60f / 96;
        var s = new float[Length(16 * beat)];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float throb = 0.6f + 0.4f * MathF.Sin(2 * MathF.PI * t / beat);
            s[i] += throb * 0.09f * (Saw(t * Hz(38)) + Saw(t * Hz(38) * 1.005f));
        }
        for (int b = 0; b < 16; b++)
        {
            Kick(s, b * beat, 0.55f, 55);
            Kick(s, b * beat + beat * 0.28f, 0.30f, 55);
        }
        int[] alarm = [62, 63, 62, 63, 65, 66, 65, 63];
        for (int i = 0; i < alarm.Length; i++) Pad(s, i * 2 * beat, Hz(alarm[i]), 1.8f * beat, 0.09f);
        for (int bar = 0; bar < 4; bar++) Pluck(s, bar * 4 * beat + 3 * beat, Hz(50), 2 * beat, 0.25f, 1.2f);
        return Finish(s, 0.5f);
    }

    /// <summary>Scavenging: a quick plucked ostinato in E minor over a walking bass and a shaker, 112 beats a minute.</summary>
    public static float[] Scavenge()
    {
        const float beat = 60f / 112;
        var s = new float[Length(16 * beat)];
        int[] roots = [40, 43, 38, 45];
        int[] figure = [0, 7, 12, 15, 12, 7, 10, 7];
        for (int bar = 0; bar < 4; bar++)
        {
            for (int n = 0; n < 8; n++)
            {
                float at = (bar * 4 + n / 2f) * beat;
                Pluck(s, at, Hz(roots[bar] + 24 + figure[n]), beat, n % 2 == 0 ? 0.16f : 0.11f, 0.25f);
            }
            for (int q = 0; q < 4; q++) Pluck(s, (bar * 4 + q) * beat, Hz(roots[bar] + (q == 2 ? 7 : 0)), beat, 0.26f, 0.5f);
        }
        var noise = new Synth.Noise(71);
        for (int e = 0; e < 32; e++) Hat(s, e * beat / 2, e % 2 == 1 ? 0.10f : 0.05f, noise);
        return Finish(s, 0.5f);
    }

    /// <summary>A fight: driving bass eighths, kick and snare, and stabs, 138 beats a minute.</summary>
    public static float[] Fight()
    {
        const float beat = 60f / 138;
        var s = new float[Length(16 * beat)];
        int[] roots = [45, 45, 43, 44];
        var noise = new Synth.Noise(83);
        for (int bar = 0; bar < 4; bar++)
        {
            for (int e = 0; e < 8; e++)
                Pluck(s, (bar * 4 + e / 2f) * beat, Hz(roots[bar] - 12 + (e % 4 == 3 ? 12 : 0)), beat / 2, 0.30f, 0.18f, bright: true);
            for (int q = 0; q < 4; q++)
            {
                Kick(s, (bar * 4 + q) * beat, 0.7f, 50);
                if (q % 2 == 1) Snare(s, (bar * 4 + q) * beat, 0.32f, noise);
            }
            foreach (int note in new[] { 0, 3, 7 })
                Pluck(s, (bar * 4 + 1.5f) * beat, Hz(roots[bar] + 12 + note), beat, 0.10f, 0.2f, bright: true);
        }
        for (int e = 0; e < 32; e++) Hat(s, e * beat / 2, 0.05f, noise);
        return Finish(s, 0.5f);
    }

    private static int Length(float seconds) => (int)(seconds * Rate);

    private static float Hz(int midi) => 440f * MathF.Pow(2, (midi - 69) / 12f);

    private static float Saw(float cycles) => 2 * (cycles - MathF.Floor(cycles + 0.5f));

    /// <summary>A struck string: a few harmonics that die away, the higher ones faster.</summary>
    private static void Pluck(float[] into, float at, float hz, float length, float gain, float decay, bool bright = false)
    {
        int first = Length(at), count = Length(length + decay);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            float attack = MathF.Min(1, t / 0.004f);
            float release = t < length ? 1 : MathF.Exp(-(t - length) / 0.05f);
            float body = MathF.Sin(2 * MathF.PI * hz * t) * MathF.Exp(-t / decay)
                + 0.5f * MathF.Sin(4 * MathF.PI * hz * t) * MathF.Exp(-t / (decay * 0.5f))
                + (bright ? 0.35f : 0.2f) * MathF.Sin(6 * MathF.PI * hz * t) * MathF.Exp(-t / (decay * 0.3f));
            into[(first + i) % into.Length] += gain * attack * release * body;
        }
    }

    /// <summary>A held, soft chord tone: two slightly detuned sines that swell in and out.</summary>
    private static void Pad(float[] into, float at, float hz, float length, float gain)
    {
        int first = Length(at), count = Length(length);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            float swell = MathF.Sin(MathF.PI * t / length);
            float tone = MathF.Sin(2 * MathF.PI * hz * t) + MathF.Sin(2 * MathF.PI * hz * 1.003f * t) * 0.7f;
            into[(first + i) % into.Length] += gain * swell * swell * tone;
        }
    }

    private static void Kick(float[] into, float at, float gain, float low)
    {
        int first = Length(at), count = Length(0.35f);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            phase += 2 * Math.PI * (low + 90 * MathF.Exp(-t / 0.03f)) / Rate;
            into[(first + i) % into.Length] += gain * (float)Math.Sin(phase) * MathF.Exp(-t / 0.12f);
        }
    }

    private static void Snare(float[] into, float at, float gain, Synth.Noise noise)
    {
        int first = Length(at), count = Length(0.2f);
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            float tone = MathF.Sin(2 * MathF.PI * 190 * t) * 0.4f;
            into[(first + i) % into.Length] += gain * (noise.Next() + tone) * MathF.Exp(-t / 0.05f);
        }
    }

    /// <summary>A shaker or a closed hat: noise with its lows taken out, very short.</summary>
    private static void Hat(float[] into, float at, float gain, Synth.Noise noise)
    {
        int first = Length(at), count = Length(0.06f);
        float last = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            float n = noise.Next();
            into[(first + i) % into.Length] += gain * (n - last) * MathF.Exp(-t / 0.015f);
            last = n;
        }
    }

    private static float[] Finish(float[] s, float peak)
    {
        for (int i = 0; i < s.Length; i++) s[i] = Synth.Soft(s[i]);
        return Synth.Normalize(s, peak);
    }
}
