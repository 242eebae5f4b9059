namespace Ashcamp.Desktop.Audio;

/// <summary>Small building blocks for the synthesized sounds: noise, filters, tones and loop seams.</summary>
internal static class Synth
{
    public const int Rate = 44100;

    /// <summary>
    /// Once a batch of clips is written out: their samples, megabytes of large arrays, would otherwise
    /// stay in the process until a full collection happens to come, and count in its peak size.
    /// </summary>
    public static void LetGoOfSamples() => GC.Collect(2, GCCollectionMode.Forced, blocking: false);

    public static int Samples(float seconds) => (int)(seconds * Rate);

    /// <summary>Deterministic white noise in -1..1, so every start sounds the same.</summary>
    public sealed class Noise
    {
        private uint state;
        public Noise(uint seed) => state = seed == 0 ? 1u : seed;

        public float Next()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return state / (float)uint.MaxValue * 2f - 1f;
        }
    }

    /// <summary>One-pole low-pass; <paramref name="cutoff"/> in hertz may change every sample.</summary>
    public struct LowPass
    {
        private float y;

        public float Next(float x, float cutoff)
        {
            float a = 1f - MathF.Exp(-2f * MathF.PI * cutoff / Rate);
            y += a * (x - y);
            return y;
        }
    }

    /// <summary>Band-pass biquad (constant peak gain); for wind, snares and metal.</summary>
    public struct BandPass
    {
        private float x1, x2, y1, y2;

        public float Next(float x, float center, float q)
        {
            float w = 2f * MathF.PI * center / Rate;
            float alpha = MathF.Sin(w) / (2f * q);
            float a0 = 1f + alpha;
            float b0 = alpha / a0, b2 = -alpha / a0;
            float a1 = -2f * MathF.Cos(w) / a0, a2 = (1f - alpha) / a0;
            float y = b0 * x + b2 * x2 - a1 * y1 - a2 * y2;
            x2 = x1; x1 = x;
            y2 = y1; y1 = y;
            return y;
        }
    }

    /// <summary>Adds a decaying sine (a struck, tuned thing) at <paramref name="start"/>; wraps round when <paramref name="wrap"/> is set.</summary>
    public static void Ping(float[] into, float start, float frequency, float decay, float gain, bool wrap = false)
    {
        int first = Samples(start);
        int length = Samples(decay * 6);
        for (int i = 0; i < length; i++)
        {
            int at = first + i;
            if (at >= into.Length) { if (!wrap) break; at %= into.Length; }
            float t = (float)i / Rate;
            float attack = MathF.Min(1f, t / 0.002f);
            into[at] += gain * attack * MathF.Exp(-t / decay) * MathF.Sin(2f * MathF.PI * frequency * t);
        }
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] samples, float peak)
    {
        float max = 0;
        foreach (float s in samples) max = MathF.Max(max, MathF.Abs(s));
        if (max > 0)
            for (int i = 0; i < samples.Length; i++) samples[i] *= peak / max;
        return samples;
    }

    /// <summary>
    /// Turns a sound of loop length plus a tail into a seamless loop: the tail fades into the head,
    /// so the end runs into the start without a click.
    /// </summary>
    public static float[] Seam(float[] longer, int loopLength)
    {
        int fade = longer.Length - loopLength;
        var loop = new float[loopLength];
        Array.Copy(longer, loop, loopLength);
        for (int i = 0; i < fade && i < loopLength; i++)
        {
            float t = (float)i / fade;
            loop[i] = loop[i] * t + longer[loopLength + i] * (1 - t);
        }
        return loop;
    }

    /// <summary>A gentle clip that keeps summed layers from cracking.</summary>
    public static float Soft(float x) => MathF.Tanh(x);
}
