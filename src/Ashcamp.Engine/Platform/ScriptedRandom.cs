namespace Ashcamp.Engine.Platform;

/// <summary>Serves queued values first, then seeded ones, so a test decides every draw it cares about.</summary>
public sealed class ScriptedRandom : IRandom
{
    private readonly Queue<int> queued = new();
    private readonly Random fallback;

    public ScriptedRandom(int seed = 1) => fallback = new Random(seed);

    public int Pending => queued.Count;

    public void Enqueue(params int[] values)
    {
        foreach (int v in values) queued.Enqueue(v);
    }

    public int Range(int a, int b)
    {
        if (b <= a + 1) return a;
        if (queued.Count == 0) return fallback.Next(a, b);
        int value = queued.Dequeue();
        if (value < a || value >= b)
            throw new InvalidOperationException($"Queued random value {value} is outside the asked range [{a}, {b}).");
        return value;
    }
}
