using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The counters, the menu bar, the levels and the stats card's contents.</summary>
public static class CampHud
{
    /// <summary>Experience for each survivor level; entry 0 is 0 so a new survivor reaches level 1 at once.</summary>
    public static readonly int[] SurvivorThresholds =
        { 0, 20, 30, 40, 50, 60, 80, 100, 120, 140, 160, 190, 220, 250, 280, 310, 350, 390, 430, 470, 510, 560, 610, 660, 710 };

    /// <summary>Experience for each leader level.</summary>
    public static readonly int[] LeaderThresholds = { 10, 20, 20, 30, 30, 40, 40, 50, 50, 60, 60, 80 };

    public static void Build(TownContext town)
    {
        var counters = new CounterBar(town);
        var stats = new StatsCard(town);
        counters.Build(stats);
        var menuBar = new MenuBar(town);

        var scene = town.Scene;
        var levels = town.Hud;
        scene.Add(levels, new surlevel
        {
            toSLevelUp = SurvivorThresholds, bar = stats.SurvivorBar, bara = menuBar.SurvivorBar,
        });
        scene.Add(levels, new leadlevel
        {
            toLLevelUp = LeaderThresholds, bar = stats.LeaderBar, bara = menuBar.LeaderBar,
        });
        scene.Add(levels, new leveldisplay
        {
            slvl = stats.SurvivorLevel, slvl2 = menuBar.SurvivorLevel, llvl = stats.LeaderLevel, llvla = menuBar.LeaderLevel,
        });
        scene.Add(levels, new ExperienceText
        {
            levelKey = SaveKeys.SurvivorLevel, expKey = SaveKeys.SurvivorExp, table = SurvivorThresholds, text = stats.SurvivorExp,
        });
        scene.Add(levels, new ExperienceText
        {
            levelKey = SaveKeys.LeaderLevel, expKey = SaveKeys.LeaderExp, table = LeaderThresholds, text = stats.LeaderExp,
        });

        WireSituation(town);
    }

    // The situation card is built with the camp events; its close button hides it through the menu.
    private static void WireSituation(TownContext town)
    {
        var sit = town.Sit;
        if (sit == null) return;
        town.Menu.sit = sit;
        var close = sit.CloseButton ?? sit.Find("close") as Button;
        if (close == null) return;
        close.OnClick ??= town.Menu.ONSITCLOSE;
        sit.CloseButton = close;
    }
}
