/*
 * Defines the goals that JournalWatcher dates and the journal card pays out. The watcher checks
 * them after adding the frame's counts, so a count raised in a frame can reach its goal in that
 * same frame. Progress is computed afresh from the store, mostly from the journal's counts, partly
 * from building and survivor levels and the camp's age. Once a goal is dated it stays reached,
 * even if its progress later falls.
 */
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Crafting;
using static Ashcamp.Game.State.JournalKeys;
using K = Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Camp;

/// <summary>
/// The camp's milestones in the journal's order. Together they pay about one cosmetic mask, most of
/// it to a camp built to the top.
/// </summary>
public static class Milestones
{
    /// <summary>
    /// Journal count keys, not place values. Three trips to the forest alone make Sum 3 but
    /// AtLeastOne 1, which is why the first expedition and every place visited use different
    /// readings.
    /// </summary>
    private static readonly string[] Places =
        [ExpeditionsBanditCamp, ExpeditionsForest, ExpeditionsCafe, ExpeditionsGasStation, ExpeditionsDocks];
    /// <summary>
    /// One count key per crafting entry, so a new entry also raises the target of the every-line
    /// goal.
    /// </summary>
    private static readonly string[] Lines = [.. CraftingList.All.Select(c => c.Journal)];
    private static readonly string[] Upgrades = [.. BuildingList.All.Select(b => b.Journal)];

    /// <summary>
    /// Must stay below the arrays above: static fields initialize in textual order, and the targets
    /// read their lengths at once. The ids form the store keys for the date and the paid flag, so
    /// renaming one makes a saved goal look unreached and unpaid. The card's labels and collect
    /// buttons address goals by index here.
    /// </summary>
    public static readonly Milestone[] All =
    [
        new("firstexpedition", "The first expedition", 10, 1, v => v.Sum(Places), "No expedition yet"),
        new("everyplace", "Every place visited", 10, Places.Length, v => v.AtLeastOne(Places), "{0} of {1} places visited"),
        new("firstwin", "The first fight won", 10, 1, v => v.Int(FightsWon), "No fight won yet"),
        new("tenwins", "Ten fights won", 15, 10, v => v.Int(FightsWon), "{0} of {1} fights won"),
        new("fiftywins", "Fifty fights won", 20, 50, v => v.Int(FightsWon), "{0} of {1} fights won"),
        new("scrap100", "A hundred scrap looted", 10, 100, v => v.Int(ScrapLooted), "{0} of {1} scrap looted"),
        new("scrap1000", "A thousand scrap looted", 15, 1000, v => v.Int(ScrapLooted), "{0} of {1} scrap looted"),
        new("water500", "Five hundred water looted", 10, 500, v => v.Int(WaterLooted), "{0} of {1} water looted"),
        new("firstupgrade", "The first upgrade completed", 10, 1, v => v.Sum(Upgrades), "No upgrade completed yet"),
        new("townhalltop", "The town hall at its top level", 15, BuildingList.TownHall.Top,
            v => v.Int(K.TownHallLevel), "Town hall at level {0} of {1}"),
        new("everytop", "Every building at its top level", 40, BuildingList.All.Length, AtTop, "{0} of {1} buildings at the top"),
        new("firstrecipe", "The first recipe made", 10, 1, v => v.Sum(Lines), "No recipe made yet"),
        new("everyline", "A recipe made on every line", 10, Lines.Length, v => v.AtLeastOne(Lines), "{0} of {1} lines used"),
        new("firstharvest", "The first harvest", 10, 1, v => v.Int(Harvests), "No harvest yet"),
        new("firststrike", "The first strike weathered", 10, 1, v => v.Int(Storms) + v.Int(Raids), "No strike weathered yet"),
        new("tenstrikes", "Ten strikes weathered", 20, 10, v => v.Int(Storms) + v.Int(Raids), "{0} of {1} strikes weathered"),
        new("tensituations", "Ten situations answered", 10, 10, v => v.Int(Situations), "{0} of {1} situations answered"),
        new("level10", "A survivor of level 10", 10, 10, v => v.Int(K.SurvivorLevel), "Survivor at level {0} of {1}"),
        new("level20", "A survivor of level 20", 20, 20, v => v.Int(K.SurvivorLevel), "Survivor at level {0} of {1}"),
        new("aweek", "The camp a week old", 10, 7, v => v.Days, "The camp is {0} of {1} days old"),
    ];

    /// <summary>
    /// Counts buildings at or above their own top level; the goal is met only when this equals the
    /// number of buildings.
    /// </summary>
    private static int AtTop(MilestoneView v)
    {
        int n = 0;
        foreach (var b in BuildingList.All) if (v.Int(b.Level) >= b.Top) n++;
        return n;
    }
}
