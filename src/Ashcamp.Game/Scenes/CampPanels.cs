using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The menu cards: statistics, upgrades, crafting, energy, barracks, map, storage, cosmetics. They are
/// built hidden and empty here; each part of the camp fills its own card. Later cards draw on top.
/// </summary>
public static class CampPanels
{
    public const float Top = 68;
    public const float Height = 576;
    /// <summary>Height of the free strip at the bottom of the stats card.</summary>
    public const float FooterHeight = 70;

    public static void Build(TownContext town)
    {
        var menu = town.Scene.Add(town.Panels, new MENUOPENANDCLOSES());
        town.Menu = menu;
        var panels = town.Panels;

        town.Storage = menu.STORAGE = Card(panels, "storage", "Storage", 240, Top, 800, Height, menu.ONSTORAGECLOSE);
        town.Cosmetics = menu.COS = Card(panels, "cosmetics", "Cosmetics", 240, Top, 800, Height, menu.ONCOSCLOSE);
        town.Crafting = menu.crafting = Card(panels, "crafting", "Crafting", 200, Top, 880, Height, menu.ONCRAFTCLOSE);
        town.Barracks = menu.barracks = Card(panels, "barracks", "Barracks", 240, Top, 800, Height, menu.ONBARRACKSCLOSE);
        town.Map = menu.map = Card(panels, "map", "Expedition Map", 160, Top, 960, Height, menu.ONMAPCLOSE);
        town.Energy = menu.energy = Card(panels, "energy", "Energy", 390, 180, 500, 340, menu.ONENERGYCLOSE);
        town.Stats = menu.stats = Card(panels, "stats", "Camp Stats", 320, Top, 640, Height, menu.ONSTATSCLOSE);
        town.StatsFooter = Group(town.Stats, "footer", 0, Height - FooterHeight, 640, FooterHeight);
        town.Upgrade = menu.upgrade = Card(panels, "upgrade", "Build", 240, Top, 800, Height, menu.ONUPGRADCLOSE);
    }

    /// <summary>The menu's cards and the day's situation take turns: one open at a time.</summary>
    public static void OneAtATime(TownContext town)
    {
        var menu = town.Menu;
        // In drawing order, as built above; the situation's card lies over them all.
        Panel[] cards = [menu.STORAGE, menu.COS, menu.crafting, menu.barracks, menu.map, menu.energy, menu.stats, menu.upgrade];
        var journal = (Panel)town.Panels.Find("journal")!;
        town.Scene.Add(town.Panels, new OneCard { Cards = menu.sit is { } sit ? [.. cards, sit] : cards, Stacked = [(journal, menu.stats)] });
    }
}
