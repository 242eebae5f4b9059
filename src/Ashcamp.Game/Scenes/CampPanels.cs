namespace Ashcamp.Game.Scenes;

/// <summary>The menu cards: statistics, upgrades, crafting, energy, barracks, map, storage, cosmetics.</summary>
public static class CampPanels
{
    public static void Build(TownContext town)
    {
    }
}
