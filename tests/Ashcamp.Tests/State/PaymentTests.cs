/*
 * Runs one test over a table of pairs. Cases lists each pair by name, once per order; the test
 * looks the pair up, enters its camp, runs its preparation and one frame, then calls both handlers
 * with no frame between them. Each Press carries its own check for payment, which reads a flag, a
 * countdown or a stock, so unlike purchases can be paired. The stock left is compared with the
 * figure for whichever press came first.
 */
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.Events;
using Ashcamp.Game.Survivor;
using Ashcamp.Tests.Buildings;
using Ashcamp.Tests.Camp;
using Ashcamp.Tests.Crafting;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.State;

/// <summary>
/// Two presses that land in one frame both see last frame's copies. Each pair here pays from one stock
/// that covers only one of them: exactly one is paid, in either order, and the stock never goes below zero.
/// </summary>
public class PaymentTests
{
    /// <summary>A press: the handler it runs and whether it was paid.</summary>
    private sealed record Press(string Name, Action<CampGame> Run, Func<CampGame, bool> Paid)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Paid means that the line's flag is up, so the pair's camp must start with that flag down, or
    /// the refused press would count as paid.
    /// </summary>
    private static Press Recipe(string line, char recipe) =>
        new($"{line} {recipe}", _ => CraftingLines.Begin(CraftingLines.Line(line), recipe),
            g => g.Int(CraftingLines.Line(line).Keys.Flag) == 1);

    private static Press Upgrade(string plot) =>
        new(plot + " upgrade", g => g.Building(plot).ONUPGRADE(), g => g.Int(g.Building(plot).Keys.Flag) == 1);

    /// <summary>
    /// A rush counts as paid once its countdown is at zero or below. The pair must therefore start
    /// that countdown in its preparation, or an idle one could pass for a paid rush.
    /// </summary>
    private static readonly Press HallRush = new("town hall rush", g => g.Rush().ONBUYY(), g => g.Hall.time <= 0);
    private static readonly Press MedicineRush = new("medicine rush", g => g.Host.Find<BUYCRAFTING>()!.MEDICINE(), _ => unlocks.instance.time <= 0);
    private static readonly Press Mask = new("gas mask", g => g.Host.Find<COSSHOP>()!.BUYGAS(), g => g.Int(CosGas) == 1);
    /// <summary>
    /// Judged by the food being exactly 10, which ties this press to the food its camp starts with.
    /// </summary>
    private static readonly Press LockUp = new("lock up the kid", g => g.Host.Find<DAILYSITUATION>()!.ONCA(), g => g.Int(Food) == 10);

    // Name, the camp, what runs before, the two presses, the stock they share and what each leaves of it.
    private sealed record Pair(string Name, (string, int)[] Camp, Action<CampGame>? Before, Press A, Press B, string Stock, int AfterA, int AfterB)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// The last two figures differ when the prices do. With 254 bux, the mask takes 250 and leaves
    /// 4, too few for the rush at 5; the rush first leaves 249, too few for the mask. With 2 tools,
    /// gas masks leave 0 and weapons leave 1.
    /// </summary>
    private static readonly Pair[] Pairs =
    [
        new("tech and tools share scrap", [(ScienceLevel, 1), (BarracksLevel, 1), (Scrap, 10)], null,
            Recipe("tech", 'A'), Recipe("tools", 'A'), Scrap, 0, 0),
        new("lab upgrade and tools C share scrap", [(TownHallLevel, 1), (BarracksLevel, 10), (Scrap, 80), (Unemployed, 2)], null,
            Upgrade("sciencelab"), Recipe("tools", 'C'), Scrap, 0, 0),
        new("farm upgrade and a soldier share the idle worker", [(FarmLevel, 1), (BarracksLevel, 1), (Scrap, 80), (Unemployed, 1)], null,
            Upgrade("farm"), Recipe("soldiers", 'A'), Unemployed, 0, 0),
        new("gas masks and weapons share tools", [(ScienceLevel, 1), (BarracksLevel, 1), (Tools, 2), (Scrap, 10)], null,
            Recipe("gasmasks", 'A'), Recipe("weapons", 'A'), Tools, 0, 1),
        new("the two rushes share bux", [(ScienceLevel, 1), (Food, 1), (Water, 2), (Scrap, 60), (Unemployed, 3), (Bux, 5)],
            g => { g.Hall.ONUPGRADE(); unlocks.instance.OnCA(); g.Run(); },
            HallRush, MedicineRush, Bux, 0, 0),
        new("a mask and a rush share bux", [(ScienceLevel, 1), (Food, 1), (Water, 2), (Bux, 254)],
            g => { unlocks.instance.OnCA(); g.Run(); },
            Mask, MedicineRush, Bux, 4, 249),
        new("a situation's answer and tech share scrap", [(ScienceLevel, 1), (Scrap, 10)],
            g => { g.Host.Find<DAILYSITUATION>()!.time = 0; g.Random.Enqueue(5); g.Run(); },
            LockUp, Recipe("tech", 'A'), Scrap, 0, 0),
    ];

    public static TheoryData<string, bool> Cases()
    {
        var data = new TheoryData<string, bool>();
        foreach (var pair in Pairs)
        {
            data.Add(pair.Name, false);
            data.Add(pair.Name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Two_presses_in_one_frame_on_one_stock_pay_exactly_one(string name, bool reversed)
    {
        // Names must be unique, since Single throws on a duplicate.
        var pair = Pairs.Single(p => p.Name == name);
        var game = CampGame.Camp(pair.Camp).Enter();
        pair.Before?.Invoke(game);
        // This frame lets the components take in what the camp and the preparation set, so both
        // presses start from the same copies.
        game.Run();
        var (first, second) = reversed ? (pair.B, pair.A) : (pair.A, pair.B);

        first.Run(game);
        second.Run(game);

        Assert.True(first.Paid(game), $"{first} was not paid");
        Assert.False(second.Paid(game), $"{second} was paid too");
        Assert.Equal(reversed ? pair.AfterB : pair.AfterA, game.Int(pair.Stock));
        // Further frames would show a charge that arrives late and takes the stock below zero.
        game.Run(3);
        Assert.True(game.Int(pair.Stock) >= 0);
    }
}
