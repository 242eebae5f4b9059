using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// What the camp knows of one building besides its component: its keys, its top level, its level table,
/// its places in the camp's orders and its description. The range catalogue, the journal, the
/// milestones, the guard and the rush all read it from here.
/// </summary>
/// <param name="Id">The node name of its plot, tab and section, and its journal count ("townhall").</param>
/// <param name="Caption">How the journal and the notices name it ("Town hall").</param>
/// <param name="Flag">The timer flag ("timerstartA").</param>
/// <param name="Level">The level key ("townhalllvl").</param>
/// <param name="Countdown">The countdown key ("time", or "timec" for the barracks).</param>
/// <param name="Top">The top level; no upgrade is offered there.</param>
/// <param name="Offer">Its finish-now offer among A to F, in the rush's own order.</param>
/// <param name="Tab">Its place among the plots (back row first) and the tabs.</param>
/// <param name="Card">Its row among the journal's upgrades.</param>
/// <param name="Table">Its level table (the component's), read when the camp's ranges are built.</param>
/// <param name="Slot">The building's class-wide slot, through which the rush reaches it.</param>
/// <param name="Describe">Its plot, tab, section and component.</param>
public sealed record BuildingLine(string Id, string Caption, string Flag, string Level, string Countdown, int Top,
    char Offer, int Tab, int Card, Func<IReadOnlyList<UpgradeRow>> Table, Func<BuildingUpgrade?> Slot,
    Func<BuildingDescription> Describe)
{
    /// <summary>The notice of a level reached.</summary>
    public string Reached => Caption + " reached level {0}";

    /// <summary>The journal's count of its completed upgrades.</summary>
    public string Journal => JournalKeys.Upgrades(Id);

    /// <summary>The longest upgrade of its table, in seconds.</summary>
    public int Longest => Table().Max(r => r.Seconds);
}

/// <summary>
/// The camp's buildings, one line each, in the order of their timer flags ("timerstart", then
/// "timerstartA" to "timerstartE"): the order in which the guard copies them. Everything that loops
/// over the buildings reads this list, so a new building is a line here, its component, its
/// description and its drawing.
/// </summary>
public static class BuildingList
{
    public static readonly BuildingLine Residential = new("residential", "Residential area", TimerResidential, ResidentialLevel,
        BuildingTime, 9, Offer: 'A', Tab: 1, Card: 5, () => upgraderes.Rows, () => upgraderes.Instance, ResidentialDescription.Describe);
    public static readonly BuildingLine TownHall = new("townhall", "Town hall", TimerTownHall, TownHallLevel,
        BuildingTime, 5, Offer: 'B', Tab: 0, Card: 0, () => TAOENHALLLVL.Rows, () => TAOENHALLLVL.instance, TownHallDescription.Describe);
    public static readonly BuildingLine Science = new("sciencelab", "Science lab", TimerScience, ScienceLevel,
        BuildingTime, 10, Offer: 'C', Tab: 2, Card: 4, () => SCIENCELVL.Rows, () => SCIENCELVL.instance, ScienceLabDescription.Describe);
    public static readonly BuildingLine Barracks = new("barracks", "Barracks", TimerBarracks, BarracksLevel,
        BarracksTime, 10, Offer: 'E', Tab: 4, Card: 2, () => UPGRADEBARRACKS.Rows, () => UPGRADEBARRACKS.instance, BarracksDescription.Describe);
    public static readonly BuildingLine Farm = new("farm", "Farm", TimerFarm, FarmLevel,
        BuildingTime, 5, Offer: 'D', Tab: 3, Card: 1, () => UPGRADEFARM.Rows, () => UPGRADEFARM.instance, FarmDescription.Describe);
    public static readonly BuildingLine Wall = new("wall", "Wall", TimerWall, WallLevel,
        BuildingTime, 10, Offer: 'F', Tab: 5, Card: 3, () => WALLUPGRADE.Rows, () => WALLUPGRADE.instance, WallDescription.Describe);

    public static readonly BuildingLine[] All = [Residential, TownHall, Science, Barracks, Farm, Wall];

    /// <summary>Every building's timer flag, in the list's order.</summary>
    public static readonly string[] Flags = [.. All.Select(b => b.Flag)];

    /// <summary>The buildings in the order of their plots and tabs.</summary>
    public static readonly BuildingLine[] ByTab = [.. All.OrderBy(b => b.Tab)];

    /// <summary>The buildings in the order of the rush's offers A to F.</summary>
    public static readonly BuildingLine[] ByOffer = [.. All.OrderBy(b => b.Offer)];

    /// <summary>The buildings in the order of the journal's rows.</summary>
    public static readonly BuildingLine[] ByCard = [.. All.OrderBy(b => b.Card)];

    /// <summary>Where the building stands in the list: the guard's copy and button for it.</summary>
    public static int IndexOf(string flag) => Array.FindIndex(All, b => b.Flag == flag);

    /// <summary>
    /// The other buildings' flags in the order a building copies them: <paramref name="first"/> in the
    /// order given (the farm and the wall copy theirs in an order of their own), then the rest of the
    /// list in its order.
    /// </summary>
    public static string[] OthersOf(BuildingLine building, params BuildingLine[] first) =>
        [.. first.Concat(All.Where(b => b != building && !first.Contains(b))).Select(b => b.Flag)];
}
