using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Crafting;

/// <summary>The medicine line: food and water into medicine, unlocked by the science lab.</summary>
public sealed class unlocks : CraftingLine<unlocks>
{
    public static readonly CraftingKeys LineKeys = new(ScienceLevel, MedicineTime, TimerMedicine, [MedicineSelA, MedicineSelB, MedicineSelC], Medicine);

    public static readonly Recipe[] Table = Recipe.Three(
        (1, [new(Food, 1), new(Water, 2)]),
        (10, [new(Food, 10), new(Water, 20)]),
        (30, [new(Food, 25), new(Water, 40)]));

    /// <summary>This frame's copies of "food" and "water".</summary>
    public int food, water;

    public unlocks() : base(LineKeys, Table) { }

    protected override OfflineClock TimeMaster => timemasterA.instance!;

    protected override void ReadInputs()
    {
        food = Store.GetInt(Food);
        water = Store.GetInt(Water);
    }

    protected override int Copy(string key) => key == Food ? food : water;
}
