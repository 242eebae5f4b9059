using Ashcamp.Game.State;

namespace Ashcamp.Game.Crafting;

/// <summary>One crafting line as the camp shows, tells and keeps it.</summary>
/// <param name="Name">The column's node name and its journal count ("medicine").</param>
/// <param name="Title">The column's heading and the journal's caption.</param>
/// <param name="Shortage">What a recipe the camp cannot pay says.</param>
/// <param name="Product">The product as a notice names it ("+30 medicine").</param>
/// <param name="InBarracks">On the barracks card; otherwise on the science lab's crafting card.</param>
/// <param name="Recipes">The line's recipes A, B and C (the component's table), read for the ranges of its keys.</param>
public sealed record CraftingEntry(string Name, string Title, string Shortage, string Product, bool InBarracks,
    CraftingKeys Keys, Recipe[] Recipes, Func<CraftingLine> Make)
{
    /// <summary>The journal's count of recipes made on the line.</summary>
    public string Journal => JournalKeys.Recipes(Name);
}

/// <summary>
/// The six crafting lines in the order of the rush's controls A to F: the camp's columns, the notices
/// of finished recipes, the range catalogue, the journal and the milestones read them from here.
/// </summary>
public static class CraftingList
{
    public static readonly CraftingEntry[] All =
    [
        new("medicine", "Medicine", "Not enough food or water", "medicine", false, unlocks.LineKeys, unlocks.Table, () => new unlocks()),
        new("gasmasks", "Gas masks", "Not enough tools", "gas masks", false, GASMASKUNLOCKS.LineKeys, GASMASKUNLOCKS.Table, () => new GASMASKUNLOCKS()),
        new("tech", "Tech", "Not enough scrap", "tech", false, techunlocks.LineKeys, techunlocks.Table, () => new techunlocks()),
        new("tools", "Tools", "Not enough scrap", "tools", true, toolunlocks.LineKeys, toolunlocks.Table, () => new toolunlocks()),
        new("weapons", "Weapons", "Not enough scrap or tools", "weapons", true, WEAPONUNLOCKS.LineKeys, WEAPONUNLOCKS.Table, () => new WEAPONUNLOCKS()),
        new("soldiers", "Soldiers", "Not enough idle workers", "defense", true, SOLDIERSUNLOCKS.LineKeys, SOLDIERSUNLOCKS.Table, () => new SOLDIERSUNLOCKS()),
    ];
}
