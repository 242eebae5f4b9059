/*
 * Gives the shared crafting cycle its tech keys, recipes, clock and scrap copy; the base class
 * starts, times and completes the recipes.
 */
using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Crafting;

/// <summary>The tech line: scrap into tech, unlocked by the science lab.</summary>
public sealed class techunlocks : CraftingLine<techunlocks>
{
    public static readonly CraftingKeys LineKeys = new(ScienceLevel, TechTime, TimerTech, [TechSelA, TechSelB, TechSelC], SaveKeys.Tech);

    public static readonly Recipe[] Table = Recipe.Three(
        (1, [new(Scrap, 10)]),
        (5, [new(Scrap, 50)]),
        (10, [new(Scrap, 80)]));

    /// <summary>This frame's copy of "scrap".</summary>
    public int scrap;

    public techunlocks() : base(LineKeys, Table) { }

    protected override OfflineClock TimeMaster => timemasterB.instance!;

    protected override void ReadInputs()
    {
        scrap = Store.GetInt(Scrap);
    }

    /// <summary>
    /// The key can be ignored only while scrap is the sole input in the table; another input needs
    /// its own copy and a test here.
    /// </summary>
    protected override int Copy(string key) => scrap;
}
