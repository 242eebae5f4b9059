namespace Ashcamp.Game.Buildings;

/// <summary>The save keys one building runs its upgrade cycle on.</summary>
/// <param name="Level">The level key ("townhalllvl").</param>
/// <param name="Flag">The own timer flag ("timerstartA").</param>
/// <param name="Countdown">The countdown key ("time", or "timec" for the barracks).</param>
/// <param name="Others">The other buildings' flags, in the order of the copies timera to timere.</param>
/// <param name="Top">The top level; no upgrade is offered there.</param>
public sealed record BuildingKeys(string Level, string Flag, string Countdown, string[] Others, int Top)
{
    /// <summary>A building's keys from its line in the list; <paramref name="copiedFirst"/> as in <see cref="BuildingList.OthersOf"/>.</summary>
    public static BuildingKeys Of(BuildingLine line, params BuildingLine[] copiedFirst) =>
        new(line.Level, line.Flag, line.Countdown, BuildingList.OthersOf(line, copiedFirst), line.Top);
}
