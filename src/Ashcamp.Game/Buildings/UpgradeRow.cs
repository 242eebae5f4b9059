using System.Globalization;

namespace Ashcamp.Game.Buildings;

/// <summary>
/// One row of a building's level table: what the upgrade from that level costs, how long it runs,
/// and the label texts it shows. A cost of 0 is no cost: it is neither tested nor paid.
/// </summary>
/// <param name="Gain">Idle workers that arrive when the upgrade completes (the residential area).</param>
public readonly record struct UpgradeRow(int Scrap, int Workers, int Tech, int Seconds,
    string Cost, string CostB, string CostA, string Benefit, int Gain = 0)
{
    /// <summary>A row that pays scrap, workers and perhaps tech and puts the workers paid to work.</summary>
    public static UpgradeRow Staffed(int scrap, int workers, int tech, int seconds) =>
        new(scrap, workers, tech, seconds, Minus(scrap), Minus(workers), tech > 0 ? Minus(tech) : "", Plus(workers));

    /// <summary>A row that pays scrap only and brings <paramref name="gain"/> idle workers.</summary>
    public static UpgradeRow Housing(int scrap, int seconds, int gain) =>
        new(scrap, 0, 0, seconds, Minus(scrap), "", "", Plus(gain), gain);

    public static string Minus(int amount) => "- " + amount.ToString(CultureInfo.InvariantCulture);
    public static string Plus(int amount) => "+ " + amount.ToString(CultureInfo.InvariantCulture);
}
