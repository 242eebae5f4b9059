using Ashcamp.Engine.Platform;

namespace Ashcamp.Game.Expedition;

/// <summary>How much one find gives: any whole amount from the least to the most, both included.</summary>
public readonly record struct LootRange(int Least, int Most)
{
    public int Draw(IRandom random) => random.Range(Least, Most + 1);
}

/// <summary>The amounts of every find on an expedition, as the enemy bands hold the fights' numbers.</summary>
public static class LootTable
{
    public static readonly LootRange ScrapPile = new(2, 3);
    public static readonly LootRange WaterCache = new(3, 6);
    public static readonly LootRange CarWater = new(5, 8);
    public static readonly LootRange CarScrap = new(10, 15);
    public static readonly LootRange WonFood = new(3, 9);
    public static readonly LootRange WonWater = new(5, 14);
}
