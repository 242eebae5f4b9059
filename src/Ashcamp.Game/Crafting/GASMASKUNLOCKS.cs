using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Crafting;

/// <summary>The gas-mask line: tools into gas masks, unlocked by the science lab. Its countdown is "timeC", not the barracks' "timec".</summary>
public sealed class GASMASKUNLOCKS : CraftingLine<GASMASKUNLOCKS>
{
    public static readonly CraftingKeys LineKeys = new(ScienceLevel, GasTime, TimerGas, [GasSelA, GasSelB, GasSelC], GasMasks);

    public static readonly Recipe[] Table = Recipe.Three(
        (1, [new(Tools, 2)]),
        (8, [new(Tools, 20)]),
        (25, [new(Tools, 50)]));

    /// <summary>This frame's copy of "tools" (the field keeps the name it has on the other lines).</summary>
    public int scrap;

    public GASMASKUNLOCKS() : base(LineKeys, Table) { }

    protected override OfflineClock TimeMaster => timemasterC.instance!;

    protected override void ReadInputs()
    {
        scrap = Store.GetInt(Tools);
    }

    protected override int Copy(string key) => scrap;
}
