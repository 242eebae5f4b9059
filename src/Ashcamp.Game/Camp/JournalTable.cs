/*
 * Turns what one frame did into additions to the lifetime counts. After each frame's steps
 * JournalWatcher fills snapshots from Watched and, when the frame counts, runs every rule in All
 * on the resulting JournalFrame, adding positive results to the store under the tally's key. Most
 * rules compare the two snapshots, so a key they read must be listed in Watched; the others take
 * what a game rule told JournalNews in that frame. Journal reads the same table to lay out its
 * card.
 */
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using static Ashcamp.Game.Camp.JournalFrame;
using static Ashcamp.Game.State.JournalKeys;
using K = Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Camp;

/// <summary>Every count the journal keeps, in the card's order, with the store keys they watch.</summary>
public static class JournalTable
{
    /// <summary>
    /// Journal matches rows to a heading by comparing this text, so rows of one group must share
    /// the same constant.
    /// </summary>
    public const string Expeditions = "Expeditions";
    public const string Fights = "Fights and loot";
    public const string Upgrades = "Upgrades completed";
    public const string Crafting = "Recipes made";
    public const string Farm = "Farm";
    public const string Strikes = "Storms and raids";
    public const string Camp = "The camp";

    /// <summary>
    /// Order matters twice: rows appear in it, and the first row of each group fixes that group's
    /// place in Groups, which Journal pairs by index with its labels. Became counts only the
    /// change, so staying on one place adds 1 once. Bux are compared net over a frame: 50 before
    /// and 30 after gives 0 earned and 20 spent.
    /// </summary>
    public static readonly JournalTally[] All =
    [
        new(ExpeditionsBanditCamp, Expeditions, "Bandit camp", f => One(f.Became(K.SelectedPlace, Places.BanditCamp))),
        new(ExpeditionsForest, Expeditions, "Forest", f => One(f.Became(K.SelectedPlace, Places.Forest))),
        new(ExpeditionsCafe, Expeditions, "Cafe", f => One(f.Became(K.SelectedPlace, Places.Cafe))),
        new(ExpeditionsGasStation, Expeditions, "Gas station", f => One(f.Became(K.SelectedPlace, Places.GasStation))),
        new(ExpeditionsDocks, Expeditions, "Docks", f => One(f.Became(K.SelectedPlace, Places.Docks))),

        // Only a won fight pays survivor experience; the level rises outside the fight.
        new(FightsWon, Fights, "Fights won", f => One(f.Scene == SceneName.Fight && f.Gain(K.SurvivorExp) > 0)),
        // Told by the fight as the survivor is sent home, whatever the health was when it began.
        new(FightsLost, Fights, "Fights lost", f => f.Told(FightsLost)),
        new(ScrapLooted, Fights, "Scrap looted", f => f.Scene == SceneName.Scavenge ? f.Gain(K.Scrap) : 0),
        new(WaterLooted, Fights, "Water looted", f => f.Scene == SceneName.Scavenge ? f.Gain(K.Water) : 0),

        .. BuildingList.ByCard.Select(b => new JournalTally(b.Journal, Upgrades, b.Caption, f => f.Gain(b.Level))),

        .. CraftingList.All.Select(c => new JournalTally(c.Journal, Crafting, c.Title, f => One(f.Left(c.Keys.Flag, 1)))),

        new(Harvests, Farm, "Harvests", f => f.Told(Harvests)),
        new(FoodHarvested, Farm, "Food harvested", f => f.Told(FoodHarvested)),

        new(Storms, Strikes, "Storms weathered", f => One(f.Left(K.StrikeKind, 1))),
        new(Raids, Strikes, "Raids weathered", f => One(f.Left(K.StrikeKind, 2))),
        new(TookGasMasks, Strikes, "Gas masks lost", f => StrikeEnded(f) ? f.Taken(K.GasMasks) : 0),
        new(TookWeapons, Strikes, "Weapons lost", f => StrikeEnded(f) ? f.Taken(K.Weapons) : 0),
        new(TookFood, Strikes, "Food lost", f => StrikeEnded(f) ? f.Taken(K.Food) : 0),
        new(TookWater, Strikes, "Water lost", f => StrikeEnded(f) ? f.Taken(K.Water) : 0),

        new(Situations, Camp, "Situations answered", f => f.Told(Situations)),
        new(BuxEarned, Camp, "Bux earned", f => f.Gain(K.Bux)),
        new(BuxSpent, Camp, "Bux spent", f => f.Loss(K.Bux)),
        new(Adverts, Camp, "Adverts watched", f => f.Told(Adverts)),
    ];

    /// <summary>The store keys the counts read.</summary>
    public static readonly string[] Watched =
    [
        K.SelectedPlace, K.SurvivorExp, K.Scrap, K.Water, K.Food, K.GasMasks, K.Weapons, K.StrikeKind, K.Bux,
        .. BuildingList.All.Select(b => b.Level),
        .. CraftingList.All.Select(c => c.Keys.Flag),
    ];

    /// <summary>The groups in the card's order.</summary>
    public static IEnumerable<string> Groups => All.Select(t => t.Group).Distinct();

    /// <summary>
    /// Holds only in the frame where the strike kind returns from 1 or 2 to 0. It gates the loss
    /// rows, so stock spent in other frames is not booked as taken by a strike.
    /// </summary>
    private static bool StrikeEnded(JournalFrame f) => f.Left(K.StrikeKind, 1) || f.Left(K.StrikeKind, 2);
}
