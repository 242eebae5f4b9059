namespace Ashcamp.Game.State;

/// <summary>
/// The journal's keys: lifetime counts of the camp, kept beside the rules' keys and never read by a
/// rule. Ints read 0 when missing; a wipe clears them with the camp.
/// </summary>
public static class JournalKeys
{
    public const string Prefix = "journal.";

    /// <summary>string: the saved moment the camp was named (or first seen named, for a camp older than the journal).</summary>
    public const string NamedOn = "journal.namedon";

    /// <summary>int: expeditions set out for each place, by the place's code 1 to 5.</summary>
    public const string ExpeditionsBanditCamp = "journal.expeditions.banditcamp";
    public const string ExpeditionsForest = "journal.expeditions.forest";
    public const string ExpeditionsCafe = "journal.expeditions.cafe";
    public const string ExpeditionsGasStation = "journal.expeditions.gasstation";
    public const string ExpeditionsDocks = "journal.expeditions.docks";

    /// <summary>int: fights won and lost.</summary>
    public const string FightsWon = "journal.fightswon";
    public const string FightsLost = "journal.fightslost";

    /// <summary>int: scrap and water picked up on scavenge runs.</summary>
    public const string ScrapLooted = "journal.looted.scrap";
    public const string WaterLooted = "journal.looted.water";

    /// <summary>int: upgrades completed, by building (its id in the building list: "journal.upgrades.townhall").</summary>
    public static string Upgrades(string building) => "journal.upgrades." + building;

    /// <summary>int: recipes made, by crafting line (its name in the crafting list: "journal.recipes.medicine").</summary>
    public static string Recipes(string line) => "journal.recipes." + line;

    /// <summary>int: farm harvests, and the food they brought in.</summary>
    public const string Harvests = "journal.harvests";
    public const string FoodHarvested = "journal.harvested.food";

    /// <summary>int: storms and raids weathered, and what the strikes took.</summary>
    public const string Storms = "journal.storms";
    public const string Raids = "journal.raids";
    public const string TookGasMasks = "journal.took.gasmasks";
    public const string TookWeapons = "journal.took.weapons";
    public const string TookFood = "journal.took.food";
    public const string TookWater = "journal.took.water";

    /// <summary>int: daily situations answered.</summary>
    public const string Situations = "journal.situations";

    /// <summary>int: bux that came in (milestones included) and bux paid out.</summary>
    public const string BuxEarned = "journal.bux.earned";
    public const string BuxSpent = "journal.bux.spent";

    /// <summary>int: adverts watched to the end for energy.</summary>
    public const string Adverts = "journal.adverts";

    /// <summary>string: the saved moment a milestone was reached; missing while it is not.</summary>
    public static string Milestone(string id) => "journal.milestone." + id;

    /// <summary>int: other than 0 once the milestone's bux were collected (the game writes 1).</summary>
    public static string MilestonePaid(string id) => Milestone(id) + ".paid";
}
