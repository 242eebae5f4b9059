using Ashcamp.Game.Language;
namespace Ashcamp.Game.Expedition;

/// <summary>
/// The enemy's strength and the win's experience by survivor level band. Levels below 0 count as the
/// first band; the survivor's level table ends at 25, and anything above counts as the last band.
/// </summary>
public readonly record struct EnemyBand(int NameLevel, int MinDamage, int MaxDamage, int Health, int Experience)
{
    public static readonly EnemyBand[] All =
    {
        new(1, 1, 2, 5, 10),
        new(5, 5, 9, 35, 20),
        new(10, 10, 13, 50, 30),
        new(15, 12, 15, 75, 40),
        new(20, 10, 19, 100, 50),
    };

    /// <summary>The band of a survivor level: 4 or less, 5 to 9, 10 to 14, 15 to 19, 20 and up.</summary>
    public static EnemyBand Of(int level) => All[Math.Clamp(level / 5, 0, All.Length - 1)];

    /// <summary>The "XP + 10" text of the band.</summary>
    public string ExperienceText => Texts.Format("XP + {0}", Experience);
}
