using Ashcamp.Engine.Scenes;

namespace Ashcamp.Bench;

/// <summary>
/// Stands in for a building or crafting line: reads twelve keys into working copies every frame and
/// stores its countdown, which falls every frame, so every frame has something to commit.
/// </summary>
public sealed class BenchComponent : Component
{
    private readonly string[] intKeys;
    private readonly string[] floatKeys;
    private readonly string stringKey;
    private readonly string countdownKey;
    private float countdown = 86400f;

    public BenchComponent(int index, int components)
    {
        // Nine ints, two neighbours' countdowns and one string: twelve reads.
        intKeys = new string[9];
        for (int i = 0; i < intKeys.Length; i++)
            intKeys[i] = BenchKeys.Ints[(index + i * 3) % BenchKeys.Ints.Length];
        floatKeys = new[] { BenchKeys.Countdown((index + 1) % components), BenchKeys.Countdown((index + 7) % components) };
        stringKey = BenchKeys.Strings[index % BenchKeys.Strings.Length];
        countdownKey = BenchKeys.Countdown(index);
    }

    /// <summary>What the reads added up to, so the work cannot be optimised away.</summary>
    public double Seen { get; private set; }

    public override void OnFrame()
    {
        long ints = 0;
        foreach (string key in intKeys) ints += Store.GetInt(key);
        float floats = 0;
        foreach (string key in floatKeys) floats += Store.GetFloat(key);
        int text = Store.GetString(stringKey).Length;
        Seen += ints + floats + text;

        countdown -= Time.DeltaTime;
        Store.SetFloat(countdownKey, countdown);
    }
}
