/*
 * Turns the changes one frame makes to the store into the journal's lifetime counts. The journal's
 * watcher passes each frame's before and after values to every entry of the table and adds a
 * positive result to the store under the entry's key. No entry keeps state of its own, so a count
 * depends on that one frame alone. The journal card walks the same table to lay out captions and
 * totals by group. A new count may only rely on keys listed in Watched, since the watcher fills
 * its snapshots from that list.
 */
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
    /// Ties entries into a group by equal text. The card's order comes from where a group first
    /// appears in All, not from these constants, and the card fills its labels by that position; a
    /// group past the last caption label is not shown.
    /// </summary>
    public const string Expeditions = "Expeditions";
    public const string Fights = "Fights and loot";
    /// <summary>
    /// Adds the levels gained, so a jump from 2 to 4 within one frame counts as 2.
    /// </summary>
    public const string Upgrades = "Upgrades completed";
    /// <summary>
    /// Adds 1 when a line's timer flag falls from 1 to 0, whatever the recipe yields, so a batch of
    /// several items is still one recipe.
    /// </summary>
    public const string Crafting = "Recipes made";
    public const string Farm = "Farm";
    public const string Strikes = "Storms and raids";
    public const string Camp = "The camp";

    /// <summary>
    /// Each function returns what one frame adds, so it must react to a change and not to a state:
    /// a place that stays selected counts once, on the frame it became selected. Gains and losses
    /// are net over the frame: bux going from 100 to 80 add 20 to the spent count and 0 to the
    /// earned one, even if some were also earned in that frame.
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
        new(FightsLost, Fights, "Fights lost",
            f => One(f.Scene == SceneName.Fight && f.Before.Int(K.PlayerHp) > 0 && f.After.Int(K.PlayerHp) <= 0)),
        new(ScrapLooted, Fights, "Scrap looted", f => f.Scene == SceneName.Scavenge ? f.Gain(K.Scrap) : 0),
        new(WaterLooted, Fights, "Water looted", f => f.Scene == SceneName.Scavenge ? f.Gain(K.Water) : 0),

        new(UpgradesTownHall, Upgrades, "Town hall", f => f.Gain(K.TownHallLevel)),
        new(UpgradesFarm, Upgrades, "Farm", f => f.Gain(K.FarmLevel)),
        new(UpgradesBarracks, Upgrades, "Barracks", f => f.Gain(K.BarracksLevel)),
        new(UpgradesWall, Upgrades, "Wall", f => f.Gain(K.WallLevel)),
        new(UpgradesScience, Upgrades, "Science lab", f => f.Gain(K.ScienceLevel)),
        new(UpgradesResidential, Upgrades, "Residential area", f => f.Gain(K.ResidentialLevel)),

        new(RecipesMedicine, Crafting, "Medicine", f => One(f.Left(K.TimerMedicine, 1))),
        new(RecipesGasMasks, Crafting, "Gas masks", f => One(f.Left(K.TimerGas, 1))),
        new(RecipesTech, Crafting, "Tech", f => One(f.Left(K.TimerTech, 1))),
        new(RecipesTools, Crafting, "Tools", f => One(f.Left(K.TimerTool, 1))),
        new(RecipesWeapons, Crafting, "Weapons", f => One(f.Left(K.TimerWeapon, 1))),
        new(RecipesSoldiers, Crafting, "Soldiers", f => One(f.Left(K.TimerSoldier, 1))),

        new(Harvests, Farm, "Harvests", f => One(Harvested(f))),
        new(FoodHarvested, Farm, "Food harvested", f => Harvested(f) ? f.Gain(K.Food) : 0),

        new(Storms, Strikes, "Storms weathered", f => One(f.Left(K.StrikeKind, 1))),
        new(Raids, Strikes, "Raids weathered", f => One(f.Left(K.StrikeKind, 2))),
        new(TookGasMasks, Strikes, "Gas masks lost", f => StrikeEnded(f) ? f.Taken(K.GasMasks) : 0),
        new(TookWeapons, Strikes, "Weapons lost", f => StrikeEnded(f) ? f.Taken(K.Weapons) : 0),
        new(TookFood, Strikes, "Food lost", f => StrikeEnded(f) ? f.Taken(K.Food) : 0),
        new(TookWater, Strikes, "Water lost", f => StrikeEnded(f) ? f.Taken(K.Water) : 0),

        new(Situations, Camp, "Situations answered", f => One(Answered(f))),
        new(BuxEarned, Camp, "Bux earned", f => f.Gain(K.Bux)),
        new(BuxSpent, Camp, "Bux spent", f => f.Loss(K.Bux)),
        new(Adverts, Camp, "Adverts watched", f => One(AdvertWatched(f))),
    ];

    /// <summary>The store keys the counts read.</summary>
    public static readonly string[] Watched =
    [
        K.SelectedPlace, K.SurvivorExp, K.PlayerHp, K.Scrap, K.Water, K.Food, K.GasMasks, K.Weapons,
        K.TownHallLevel, K.FarmLevel, K.BarracksLevel, K.WallLevel, K.ScienceLevel, K.ResidentialLevel,
        K.TimerMedicine, K.TimerGas, K.TimerTech, K.TimerTool, K.TimerWeapon, K.TimerSoldier,
        K.HarvestTime, K.StrikeKind, K.SituationTime, K.Named, K.Bux, K.Energy,
    ];

    /// <summary>The groups in the card's order.</summary>
    public static IEnumerable<string> Groups => All.Select(t => t.Group).Distinct();

    // A harvest starts the crop's cycle again: its countdown jumps up. The first build's hold is at level 0.
    private static bool Harvested(JournalFrame f) =>
        f.Before.Int(K.FarmLevel) >= 1 && f.After.Float(K.HarvestTime) > f.Before.Float(K.HarvestTime) + 1;

    /// <summary>
    /// Limits the four "lost" counts to the frame in which the strike kind returns to 0, so food
    /// eaten on other days is not booked as a loss. Within that frame the whole drop counts: food
    /// going from 30 to -10 adds 30. A kind going straight from 1 to 2 is not an end.
    /// </summary>
    private static bool StrikeEnded(JournalFrame f) => f.Left(K.StrikeKind, 1) || f.Left(K.StrikeKind, 2);

    // An answer sets the day's countdown again; the naming of the camp sets it too, but not in a named camp.
    private static bool Answered(JournalFrame f) =>
        f.Before.Int(K.Named) == 1 && f.Before.Float(K.SituationTime) <= 0 && f.After.Float(K.SituationTime) > 0;

    // Energy filled to 5 in the camp by something other than the naming or a new day's situation.
    private static bool AdvertWatched(JournalFrame f) =>
        f.Scene == SceneName.Town && !f.First && f.Before.Int(K.Named) == 1 && f.Became(K.Energy, 5)
        && !(f.Before.Float(K.SituationTime) > 0 && f.After.Float(K.SituationTime) <= 0);
}
