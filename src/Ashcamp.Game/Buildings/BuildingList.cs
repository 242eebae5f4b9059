using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Buildings;

/// <summary>What the camp knows of one building besides its component: its keys, its top level, its notice.</summary>
/// <param name="Flag">The timer flag ("timerstartA").</param>
/// <param name="Level">The level key ("townhalllvl").</param>
/// <param name="Countdown">The countdown key ("time", or "timec" for the barracks).</param>
/// <param name="Top">The top level; no upgrade is offered there.</param>
/// <param name="Reached">The notice of a level reached.</param>
/// <param name="Slot">The building's class-wide slot, through which the rush reaches it.</param>
public sealed record BuildingLine(string Flag, string Level, string Countdown, int Top, string Reached, Func<BuildingUpgrade?> Slot);

/// <summary>
/// The camp's buildings, one line each, in the order of their timer flags ("timerstart", then
/// "timerstartA" to "timerstartE"): the order in which the guard copies them. The timer flags, the
/// shared countdown, each building's copies of the other flags and the level notices are all read
/// from here, so a new building is one line more.
/// </summary>
public static class BuildingList
{
    public static readonly BuildingLine Residential = new(TimerResidential, ResidentialLevel, BuildingTime, 9, "Residential area reached level {0}",
        () => upgraderes.Instance);
    public static readonly BuildingLine TownHall = new(TimerTownHall, TownHallLevel, BuildingTime, 5, "Town hall reached level {0}",
        () => TAOENHALLLVL.instance);
    public static readonly BuildingLine Science = new(TimerScience, ScienceLevel, BuildingTime, 10, "Science lab reached level {0}",
        () => SCIENCELVL.instance);
    public static readonly BuildingLine Barracks = new(TimerBarracks, BarracksLevel, BarracksTime, 10, "Barracks reached level {0}",
        () => UPGRADEBARRACKS.instance);
    public static readonly BuildingLine Farm = new(TimerFarm, FarmLevel, BuildingTime, 5, "Farm reached level {0}",
        () => UPGRADEFARM.instance);
    public static readonly BuildingLine Wall = new(TimerWall, WallLevel, BuildingTime, 10, "Wall reached level {0}",
        () => WALLUPGRADE.instance);

    public static readonly BuildingLine[] All = [Residential, TownHall, Science, Barracks, Farm, Wall];

    /// <summary>Every building's timer flag, in the list's order.</summary>
    public static readonly string[] Flags = [.. All.Select(b => b.Flag)];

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
