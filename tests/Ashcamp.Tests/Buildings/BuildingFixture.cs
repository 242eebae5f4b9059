using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

/// <summary>The camp's buildings by plot name, and the checks every building's table runs.</summary>
internal static class BuildingFixture
{
    public static BuildingUpgrade Building(this CampGame game, string plot) =>
        BuildingList.All.SingleOrDefault(b => b.Id == plot)?.Slot() ?? throw new ArgumentException($"No building on the plot \"{plot}\".");

    public static FARMING Farming(this CampGame game) => game.Host.Find<FARMING>()!;
    public static buyupgrade Rush(this CampGame game) => game.Host.Find<buyupgrade>()!;

    public static Button Buy(this CampGame game, string plot) => game.Node<Button>($"panels/upgrade/{plot}/rush/buy");

    /// <summary>Scrap, idle workers, tech and employed workers as stored.</summary>
    public static (int Scrap, int Idle, int Tech, int Employed) Stocks(this CampGame game) =>
        (game.Int(Scrap), game.Int(Unemployed), game.Int(Tech), game.Int(Employed));

    /// <summary>
    /// A row of a staffed building's table: with exactly its costs the upgrade is offered with the
    /// row's labels, and pressing it pays down to nothing and starts the row's countdown under the
    /// building's own key.
    /// </summary>
    public static void OffersAndPaysTheRow(string plot, string levelKey, int level, int scrap, int workers, int tech,
        int seconds, (string Cost, string CostB, string CostA, string Benefit) labels, int hall = 5)
    {
        var game = CampGame.Camp((levelKey, level), (TownHallLevel, hall), (Scrap, scrap), (Unemployed, workers), (Tech, tech), (Employed, 7)).Enter();
        game.Open(plot);
        var b = (StaffedUpgrade)game.Building(plot);

        Assert.True(b.Offered);
        Assert.True(b.upgrade.Interactable);
        Assert.Equal(labels, (b.cost.Text, b.costb.Text, b.costa.Text, b.benefit.Text));

        Assert.True(game.Host.Click(b.upgrade));
        Assert.Equal((0, 0, 0, 7 + workers), game.Stocks());
        Assert.Equal(1, game.Int(b.Keys.Flag));
        Assert.Equal((seconds, seconds), ((int)b.time, b.maxtime));

        game.Run();
        Assert.Equal(seconds, game.Store.GetFloat(b.Keys.Countdown));
        Assert.True(b.bar.ActiveInHierarchy);
        Assert.False(b.uupgrade.ActiveInHierarchy);
        Assert.Equal(level, game.Int(levelKey));
    }

    /// <summary>One short of one cost: the offer rules refuse, the button is off, and the handler called anyway pays nothing.</summary>
    public static void RefusesOneShort(string plot, string levelKey, int level, int scrap, int workers, int tech,
        string shortKey, int hall = 5)
    {
        var game = CampGame.Camp((levelKey, level), (TownHallLevel, hall), (Scrap, scrap), (Unemployed, workers), (Tech, tech));
        game.Set((shortKey, game.Int(shortKey) - 1)).Enter();
        game.Open(plot);
        var b = game.Building(plot);
        var before = game.Stocks();

        Assert.False(b.Offered);
        Assert.False(game.Host.Click(b.UpgradeButton));
        b.ONUPGRADE();
        game.Run();

        Assert.Equal(before, game.Stocks());
        Assert.Equal(0, game.Int(b.Keys.Flag));
    }
}
