namespace Ashcamp.Game.Crafting;

/// <summary>One crafting line as the camp shows and tells it.</summary>
/// <param name="Name">The column's node name ("medicine").</param>
/// <param name="Title">The column's heading.</param>
/// <param name="Shortage">What a recipe the camp cannot pay says.</param>
/// <param name="Product">The product as a notice names it ("+30 medicine").</param>
/// <param name="InBarracks">On the barracks card; otherwise on the science lab's crafting card.</param>
public sealed record CraftingEntry(string Name, string Title, string Shortage, string Product, bool InBarracks,
    CraftingKeys Keys, Func<CraftingLine> Make);

/// <summary>
/// The six crafting lines in the order of the rush's controls A to F: the camp's columns and the
/// notices of finished recipes are read from here.
/// </summary>
public static class CraftingList
{
    public static readonly CraftingEntry[] All =
    [
        new("medicine", "Medicine", "Not enough food or water", "medicine", false, unlocks.LineKeys, () => new unlocks()),
        new("gasmasks", "Gas masks", "Not enough tools", "gas masks", false, GASMASKUNLOCKS.LineKeys, () => new GASMASKUNLOCKS()),
        new("tech", "Tech", "Not enough scrap", "tech", false, techunlocks.LineKeys, () => new techunlocks()),
        new("tools", "Tools", "Not enough scrap", "tools", true, toolunlocks.LineKeys, () => new toolunlocks()),
        new("weapons", "Weapons", "Not enough scrap or tools", "weapons", true, WEAPONUNLOCKS.LineKeys, () => new WEAPONUNLOCKS()),
        new("soldiers", "Soldiers", "Not enough idle workers", "defense", true, SOLDIERSUNLOCKS.LineKeys, () => new SOLDIERSUNLOCKS()),
    ];
}
