using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Crafting;

/// <summary>The soldier line: idle workers become soldiers for good and raise the defence, unlocked by the barracks.</summary>
public sealed class SOLDIERSUNLOCKS : CraftingLine<SOLDIERSUNLOCKS>
{
    public static readonly CraftingKeys LineKeys = new(BarracksLevel, SoldierTime, TimerSoldier, [SoldierSelA, SoldierSelB, SoldierSelC], Defense);

    public static readonly Recipe[] Table = Recipe.Three(
        (1, [new(Unemployed, 1, Employed)]),
        (10, [new(Unemployed, 10, Employed)]),
        (30, [new(Unemployed, 30, Employed)]));

    /// <summary>
    /// This frame's copy of "unemployed". A start tests the idle workers it puts to work, never scrap, so
    /// the idle count cannot go below 0.
    /// </summary>
    public int unemp;

    public SOLDIERSUNLOCKS() : base(LineKeys, Table) { }

    protected override OfflineClock TimeMaster => timemasterF.instance!;

    protected override void ReadInputs()
    {
        unemp = Store.GetInt(Unemployed);
    }

    protected override int Copy(string key) => unemp;
}
