using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Crafting;

/// <summary>The weapon line: scrap and tools into weapons, unlocked by the barracks; shares its offline clock with the soldiers.</summary>
public sealed class WEAPONUNLOCKS : CraftingLine<WEAPONUNLOCKS>
{
    public static readonly CraftingKeys LineKeys = new(BarracksLevel, WeaponTime, TimerWeapon, [WeaponSelA, WeaponSelB, WeaponSelC], Weapons);

    public static readonly Recipe[] Table = Recipe.Three(
        (1, [new(Scrap, 10), new(Tools, 1)]),
        (5, [new(Scrap, 40), new(Tools, 5)]),
        (10, [new(Scrap, 70), new(Tools, 10)]));

    /// <summary>This frame's copies of "scrap" and "tools".</summary>
    public int scrap, tools;

    public WEAPONUNLOCKS() : base(LineKeys, Table) { }

    protected override OfflineClock TimeMaster => timemasterF.instance!;

    protected override void ReadInputs()
    {
        scrap = Store.GetInt(Scrap);
        tools = Store.GetInt(Tools);
    }

    protected override int Copy(string key) => key == Scrap ? scrap : tools;
}
