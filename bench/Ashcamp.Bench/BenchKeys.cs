namespace Ashcamp.Bench;

/// <summary>A key set shaped like the game's: ints, float countdowns and a few strings.</summary>
public static class BenchKeys
{
    public static readonly string[] Ints =
    {
        "scrap", "tech", "food", "water", "medicine", "gasmasks", "tools", "weapons", "defense", "bux",
        "energy", "unemployed", "employed", "townhalllvl", "farmlvl", "barrackslvl", "walllvl", "sciencelvl",
        "reslevel", "timerstart", "timerstartA", "timerstartB", "timerstartC", "timerstartD", "timerstartE",
    };

    public static readonly string[] Strings = { "Charname", "Playername", "lastSavedDate1" };

    /// <summary>The key component <paramref name="index"/> writes every frame: its own countdown.</summary>
    public static string Countdown(int index) => "countdown" + index;
}
