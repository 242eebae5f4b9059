using Ashcamp.Game.Buildings;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.Language;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>
/// What the camp tells the player when the store changes. A building or a crafting line that uses
/// these keys gets its notices without a line of its own code.
/// </summary>
public static class NoticeTable
{
    /// <summary>The stocks a strike can take, in the order a notice lists them, with their names.</summary>
    public static readonly (string Key, string Name)[] Losses =
    [
        (SaveKeys.GasMasks, "{0} gas masks|{0} gas masks"), (SaveKeys.Weapons, "{0} weapons|{0} weapons"),
        (SaveKeys.Food, "{0} food|{0} food"), (SaveKeys.Water, "{0} water|{0} water"),
    ];

    public static readonly Watch[] All =
    [
        .. BuildingList.All.Select(b => new Watch(b.Level, NoticeKind.Rises, b.Reached)),

        .. CraftingList.All.Select(c => new Watch(c.Keys.Flag, NoticeKind.Done, "+{0} " + c.Product, Other: c.Keys.Output)),

        new(SaveKeys.HarvestTime, NoticeKind.RunsOut, "The farm's crop is ripe", Other: SaveKeys.FarmLevel),

        new(SaveKeys.StrikeKind, NoticeKind.Becomes, "A storm has begun", Value: 1),
        new(SaveKeys.StrikeKind, NoticeKind.Becomes, "Raiders are at the gates", Value: 2),
        new(SaveKeys.StrikeKind, NoticeKind.Ends, "The storm took {0}", Value: 1, Else: "The storm is over: the camp held"),
        new(SaveKeys.StrikeKind, NoticeKind.Ends, "The raid took {0}", Value: 2, Else: "The raid is over: the camp held"),
    ];
}
