using static Ashcamp.Desktop.Audio.Synth;

namespace Ashcamp.Desktop.Audio;

/// <summary>The expedition's clips: a search through junk, blows landing, a win, and a crow.</summary>
internal static class ExpeditionClips
{
    /// <summary>Rummaging: three scuffs of filtered noise and the clink of metal between them.</summary>
    public static float[] Search()
    {
        var s = new float[Samples(0.8f)];
        var noise = new Noise(61);
        var band = new BandPass();
        float[] scuffs = [0.0f, 0.24f, 0.5f];
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float env = 0;
            foreach (float at in scuffs)
            {
                float u = t - at;
                if (u >= 0 && u < 0.2f) env += MathF.Sin(MathF.PI * u / 0.2f);
            }
            s[i] = band.Next(noise.Next(), 1400f + 600f * MathF.Sin(t * 9f), 1.2f) * env * 2.2f;
        }
        Ping(s, 0.16f, 2350f, 0.04f, 0.35f);
        Ping(s, 0.42f, 3100f, 0.035f, 0.3f);
        Ping(s, 0.64f, 1900f, 0.05f, 0.3f);
        return Normalize(s, 0.6f);
    }

    /// <summary>A blow that lands: a falling low thump under a short slap of noise.</summary>
    public static float[] Punch()
    {
        var s = new float[Samples(0.3f)];
        var noise = new Noise(67);
        var low = new LowPass();
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            phase += 2 * Math.PI * (55f + 110f * MathF.Exp(-t / 0.03f)) / Rate;
            float thump = (float)Math.Sin(phase) * MathF.Exp(-t / 0.07f);
            float slap = low.Next(noise.Next(), 2500f) * MathF.Exp(-t / 0.012f) * 2.5f;
            s[i] = Soft(1.6f * (thump + slap));
        }
        return Normalize(s, 0.8f);
    }

    /// <summary>A blade: a quick swish falling in pitch, then a dull thunk.</summary>
    public static float[] Stab()
    {
        var s = new float[Samples(0.36f)];
        var noise = new Noise(71);
        var band = new BandPass();
        double phase = 0;
        for (int i = 0; i < s.Length; i++)
        {
            float t = (float)i / Rate;
            float swish = t < 0.16f ? band.Next(noise.Next(), 4200f - 18000f * t, 2.5f) * MathF.Sin(MathF.PI * t / 0.16f) * 2.4f : 0f;
            float u = t - 0.15f;
            float thunk = 0;
            if (u > 0)
            {
                phase += 2 * Math.PI * (90f + 60f * MathF.Exp(-u / 0.02f)) / Rate;
                thunk = (float)Math.Sin(phase) * MathF.Exp(-u / 0.05f);
            }
            s[i] = Soft(swish + thunk);
        }
        return Normalize(s, 0.75f);
    }

    /// <summary>A short fanfare: three notes climbing, then the chord held.</summary>
    public static float[] Victory()
    {
        var s = new float[Samples(1.8f)];
        (float At, float Hz, float Len)[] notes = [(0f, 392f, 0.14f), (0.14f, 523.25f, 0.14f), (0.28f, 659.25f, 0.14f), (0.44f, 783.99f, 1.1f)];
        foreach (var (at, hz, len) in notes)
        {
            Brass(s, at, hz, len);
            if (len > 0.5f)
            {
                Brass(s, at, hz * 0.5f * 1.25f, len);
                Brass(s, at, hz * 0.5f * 1.5f, len);
            }
        }
        return Normalize(s, 0.7f);
    }

    // A bright tone with a few harmonics and a soft attack and release.
    private static void Brass(float[] into, float at, float hz, float length)
    {
        int first = Samples(at), count = Samples(length + 0.25f);
        for (int i = 0; i < count && first + i < into.Length; i++)
        {
            float t = (float)i / Rate;
            float env = MathF.Min(1f, t / 0.02f) * (t < length ? 1f : MathF.Exp(-(t - length) / 0.08f));
            float v = 0;
            for (int h = 1; h <= 5; h++) v += MathF.Sin(2 * MathF.PI * hz * h * t) / h;
            into[first + i] += v * env * 0.3f;
        }
    }

    /// <summary>Two hoarse caws: a buzzy, falling, nasal tone with noise in it.</summary>
    public static float[] Crow()
    {
        var s = new float[Samples(0.9f)];
        var noise = new Noise(73);
        var band = new BandPass();
        double phase = 0;
        foreach (float at in new[] { 0f, 0.42f })
        {
            int first = Samples(at), count = Samples(0.32f);
            for (int i = 0; i < count; i++)
            {
                float t = (float)i / Rate;
                float hz = 620f - 260f * t + 30f * MathF.Sin(2 * MathF.PI * 38f * t);
                phase += 2 * Math.PI * hz / Rate;
                float saw = (float)(phase / Math.PI % 2.0) - 1f;
                float env = MathF.Sin(MathF.PI * t / 0.32f);
                float rasp = noise.Next() * 0.35f;
                s[first + i] += band.Next(saw + rasp, 1300f, 0.9f) * env * 2f;
            }
        }
        return Normalize(s, 0.6f);
    }
}
