/*
 * Checks that loot ranges include both their ends. Each row names a static LootRange field, which
 * is read by reflection and drawn once against a recording random source; the pair of bounds asked
 * for must be the least and one past the most.
 */
using Ashcamp.Engine.Platform;
using Ashcamp.Game.Expedition;

namespace Ashcamp.Tests.Expedition;

public class LootTableTests
{
    private sealed class Asked : IRandom
    {
        public (int, int) Last;
        public int Range(int a, int b)
        {
            // The bounds are kept and the lower one is returned, so a draw needs no script.
            Last = (a, b);
            return a;
        }
    }

    public static TheoryData<string, int, int> Finds => new()
    {
        { nameof(LootTable.ScrapPile), 2, 3 },
        { nameof(LootTable.WaterCache), 3, 6 },
        { nameof(LootTable.CarWater), 5, 8 },
        { nameof(LootTable.CarScrap), 10, 15 },
        { nameof(LootTable.WonFood), 3, 9 },
        { nameof(LootTable.WonWater), 5, 14 },
    };

    [Theory]
    [MemberData(nameof(Finds))]
    public void Every_find_draws_from_its_least_to_its_most_both_included(string find, int least, int most)
    {
        // GetField finds public fields only, so turning a range into a property makes this line
        // throw before anything is drawn.
        var range = (LootRange)typeof(LootTable).GetField(find)!.GetValue(null)!;
        var random = new Asked();
        range.Draw(random);
        Assert.Equal((least, most + 1), random.Last);
    }
}
