/*
 * Plugs the scrap-to-tools recipes into the shared crafting cycle, which refreshes the scrap copy
 * each frame before testing what can be started.
 */
using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Game.Crafting;

/// <summary>The tool line: scrap into tools, unlocked by the barracks.</summary>
public sealed class toolunlocks : CraftingLine<toolunlocks>
{
    public static readonly CraftingKeys LineKeys = new(BarracksLevel, ToolTime, TimerTool, [ToolSelA, ToolSelB, ToolSelC], Tools);

    /// <summary>
    /// Recipe B, for example, takes 50 scrap at the start and adds 5 tools after 3600 seconds, from
    /// barracks level 5.
    /// </summary>
    public static readonly Recipe[] Table = Recipe.Three(
        (1, [new(Scrap, 10)]),
        (5, [new(Scrap, 50)]),
        (10, [new(Scrap, 80)]));

    /// <summary>This frame's copy of "scrap".</summary>
    public int scrap;

    public toolunlocks() : base(LineKeys, Table) { }

    protected override OfflineClock TimeMaster => timemasterE.instance!;

    protected override void ReadInputs()
    {
        scrap = Store.GetInt(Scrap);
    }

    protected override int Copy(string key) => scrap;
}
