/*
 * Builds the sound effects as float arrays at Synth's Rate and maps clip names to the methods that
 * make them. SoundBank runs the whole map once on its worker and encodes the results, so nothing
 * is synthesized when a clip plays. The makers shown here allocate a buffer, mix their voices into
 * it sample by sample and finish with Normalize. Loops join their ends in two ways: Birds, Wind
 * and Alarm render a short tail past the loop point and pass it to Seam, while Raid wraps its hits
 * round a buffer of exactly the loop's length.
 */
using static Ashcamp.Desktop.Audio.Synth;

namespace Ashcamp.Desktop.Audio;

/// <summary>
/// Every clip the scenes name, made from noise, chirps and thuds at start-up. Clips meant to loop
/// ("bird", "storm", "raid", "alarm") end where they begin.
/// </summary>
internal static class SoundClips
{
    /// <summary>
    /// The bank looks names up by exact case, and one missing here plays nothing. If a maker
    /// throws, loading stops and the game runs without any effects.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Func<float[]>> All = new Dictionary<string, Func<float[]>>
    {
        ["bird"] = Birds,
        ["nuke"] = Blast,
        ["storm"] = Wind,
        ["raid"] = Raid,
        ["click"] = Click,
        ["upgrade"] = Chime,
        ["alarm"] = Alarm,
        ["search"] = ExpeditionClips.Search,
        ["punch"] = ExpeditionClips.Punch,
        ["stab"] = ExpeditionClips.Stab,
        ["victory"] = ExpeditionClips.Victory,
        ["crow"] = ExpeditionClips.Crow,
    };

    /// <summary>Birdsong at dusk: short rising-and-falling chirps in twos and threes, a faint breeze under them.</summary>
    public static float[] Birds()
    {
        // The last chirp ends at 3.14 + 0.085 = 3.225 s, so only the breeze reaches the tail for
        // Seam to join.
        const float loop = 4f, tail = 0.25f;
        var s = new float[Samples(loop + tail)];
        (float At, float Pitch)[] chirps =
        [
            (0.30f, 3300), (0.44f, 3500), (0.60f, 3300), (1.80f, 2500), (1.98f, 2650),
            (2.90f, 3900), (3.02f, 3900), (3.14f, 4100),
        ];
        foreach (var (at, pitch) in chirps) Chirp(s, at, pitch, 0.085f);
        var noise = new Noise(7);
        var low = new LowPass();
        for (int i = 0; i < s.Length; i++) s[i] += low.Next(noise.Next(), 500) * 0.08f;
        return Normalize(Seam(s, Samples(loop)), 0.45f);
    }

    /// <summary>
    /// Samples past the end of the buffer are dropped, not wrapped, so a chirp must end before the
    /// loop point to be heard whole.
    /// </summary>
    private static void Chirp(float[] into, float at, float pitch, float length)
    {
        int first = Samples(at), count = Samples(length);
        double phase = 0;
        for (int i = 0; i < count && first + i < into.Length; i++)
        {
            float u = (float)i / count;
            // At pitch 3300 the glide runs from 2805 Hz up to 3960 at the middle and back, with a
            // 45 Hz warble of 180 Hz either way; u * length is the time in seconds.
            float frequency = pitch * (0.85f + 0.35f * MathF.Sin(MathF.PI * u)) + 180f * MathF.Sin(2 * MathF.PI * 45 * u * length);
            // Phase is summed step by step because the frequency moves; multiplying it by the time
            // would bend the pitch wrongly.
            phase += 2 * Math.PI * frequency / Rate;
            // The squared sine is zero at both ends, so the chirp starts and stops without a
            // click.
            float envelope = MathF.Pow(MathF.Sin(MathF.PI * u), 2);
            into[first + i] += envelope * (float)Math.Sin(phase) * 0.6f;
        }
    }

    /// <summary>The bomb: a crack of noise, a deep falling thud, and a rumble that dies away.</summary>
    public static float[] Blast()
    {
        var s = new float[Samples(4.5f)];
        var noise = new Noise(11);
        var rumble = new LowPass();
        // Two filters in series cut the highs more steeply; they need separate objects because a
        // filter carries its state between samples.
        var rumble2 = new LowPass();
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float crack = noise.Next() * MathF.Exp(-t / 0.06f) * 0.9f;
            // The thud falls from 68 Hz towards 28.
            float frequency = 28f + 40f * MathF.Exp(-t / 0.35f);
            phase += 2 * Math.PI * frequency / Rate;
            float thud = (float)Math.Sin(phase) * MathF.Exp(-t / 0.9f) * 1.2f;
            float body = rumble2.Next(rumble.Next(noise.Next(), 260f * MathF.Exp(-t / 1.5f) + 60f), 180f);
            float swell = MathF.Min(1f, t / 0.02f) * MathF.Exp(-t / 1.4f);
            s[i] = Soft(crack + thud + body * swell * 9f);
        }
        return Normalize(s, 0.9f);
    }

    /// <summary>A storm: band-passed noise that gusts and howls, over a low roar.</summary>
    public static float[] Wind()
    {
        const float loop = 6f, tail = 0.5f;
        var s = new float[Samples(loop + tail)];
        var noise = new Noise(23);
        var howl = new BandPass();
        var roar = new LowPass();
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // The periods here and in the next line, 3, 1.5, 6 and 2 s, all divide the 6 s loop,
            // so gust and pitch are back at their starting values at the seam. A new loop length
            // must keep that.
            float gust = 0.55f + 0.3f * MathF.Sin(2 * MathF.PI * t / 3f) + 0.15f * MathF.Sin(2 * MathF.PI * t / 1.5f + 1f);
            float center = 420f + 260f * MathF.Sin(2 * MathF.PI * t / 6f) + 120f * MathF.Sin(2 * MathF.PI * t / 2f);
            float n = noise.Next();
            s[i] = howl.Next(n, center, 4f) * gust * 1.6f + roar.Next(n, 140f) * 1.2f;
        }
        return Normalize(Seam(s, Samples(loop)), 0.55f);
    }

    /// <summary>A raid: war drums at 120 beats a minute and the clatter of metal between them.</summary>
    public static float[] Raid()
    {
        const float loop = 4f;
        const float beat = 0.5f;
        var s = new float[Samples(loop)];
        for (int b = 0; b < 8; b++)
        {
            Kick(s, b * beat);
            if (b % 2 == 1) Snare(s, b * beat, new Noise((uint)(31 + b)));
            // Beats 3 and 7 get a softer extra kick, at 1.75 and 3.75 s; the second rings 0.2 s
            // past the end and wraps onto the start.
            if (b % 4 == 3) Kick(s, b * beat + beat / 2, 0.6f);
        }
        var random = new Noise(41);
        for (int k = 0; k < 7; k++)
        {
            float at = (k + 0.5f + 0.4f * random.Next()) * loop / 7f;
            // One pitch draw serves all four partials, so their ratios, and with them the metallic
            // colour, stay the same from clank to clank.
            float pitch = 1.0f + 0.15f * random.Next();
            foreach (float partial in new[] { 820f, 1270f, 1930f, 2710f })
                Ping(s, at, partial * pitch, 0.05f, 0.12f, wrap: true);
        }
        for (int i = 0; i < s.Length; i++) s[i] = Soft(s[i] * 1.4f);
        return Normalize(s, 0.7f);
    }

    private static void Kick(float[] into, float at, float gain = 1f)
    {
        int first = Samples(at), count = Samples(0.45f);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            phase += 2 * Math.PI * (48f + 70f * MathF.Exp(-t / 0.04f)) / Rate;
            // Wrapping by remainder needs a start time of zero or more: a negative one would give
            // a negative index.
            into[(first + i) % into.Length] += gain * (float)Math.Sin(phase) * MathF.Exp(-t / 0.16f);
        }
    }

    private static void Snare(float[] into, float at, Noise noise)
    {
        int first = Samples(at), count = Samples(0.3f);
        var band = new BandPass();
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / Rate;
            float skin = MathF.Sin(2 * MathF.PI * 185f * t) * MathF.Exp(-t / 0.05f) * 0.5f;
            float rattle = band.Next(noise.Next(), 1700f, 0.9f) * MathF.Exp(-t / 0.07f) * 1.3f;
            into[(first + i) % into.Length] += skin + rattle;
        }
    }

    /// <summary>A button's tick: a very short noise burst over a high ping.</summary>
    public static float[] Click()
    {
        var s = new float[Samples(0.06f)];
        var noise = new Noise(5);
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // The noise fades within a few milliseconds and leaves the ping, which is down to
            // e^-5, under 1%, when the buffer ends.
            s[i] = noise.Next() * MathF.Exp(-t / 0.003f) * 0.5f + MathF.Sin(2 * MathF.PI * 1800f * t) * MathF.Exp(-t / 0.012f);
        }
        return Normalize(s, 0.5f);
    }

    /// <summary>An upgrade done: four bell notes climbing a major chord.</summary>
    public static float[] Chime()
    {
        var s = new float[Samples(1.6f)];
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int n = 0; n < notes.Length; n++)
        {
            float at = n * 0.09f;
            Ping(s, at, notes[n], 0.35f, 1f);
            // Multiples that are not whole numbers make the note ring like a bell rather than a
            // string.
            Ping(s, at, notes[n] * 2.76f, 0.12f, 0.35f);
            Ping(s, at, notes[n] * 5.4f, 0.05f, 0.15f);
        }
        return Normalize(s, 0.7f);
    }

    /// <summary>A two-tone siren, five steps a second; it loops without a seam.</summary>
    public static float[] Alarm()
    {
        const float loop = 1.6f, tail = 0.02f;
        var s = new float[Samples(loop + tail)];
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            // Eight 0.2 s steps fill the loop; an even count brings the high tone back at 1.6 s.
            // The steps hold 176 and 132 whole cycles, so the phase comes round as well.
            float frequency = ((int)(t / 0.2f) % 2 == 0) ? 880f : 660f;
            phase += 2 * Math.PI * frequency / Rate;
            s[i] = Soft(3f * (float)Math.Sin(phase)) * 0.5f;
        }
        return Normalize(Seam(s, Samples(loop)), 0.5f);
    }
}
