/*
 * Checks that upgrade and rush buttons are pressable only when the action behind them can be paid
 * and started. Each upgrade case builds a camp holding exactly the price, takes one unit away,
 * starts another building's upgrade or lowers the town hall, then runs a frame so the buttons
 * settle. The cost test goes on to click and reads the building's own timer flag, which ties the
 * look of the button to what the handler does.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Crafting;
using Ashcamp.Tests.Camp;
using Ashcamp.Tests.Crafting;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

/// <summary>A button is pressable exactly when its handler would pay: short by one of any cost, it is off.</summary>
public class OfferTests
{
    // Plot, level key, level, scrap, workers, tech of that level's upgrade.
    private static readonly (string Plot, string Level, int At, int Scrap, int Workers, int Tech)[] Rows =
    [
        ("townhall", TownHallLevel, 2, 250, 4, 2),
        ("residential", ResidentialLevel, 1, 30, 0, 0),
        ("sciencelab", ScienceLevel, 1, 100, 3, 1),
        ("farm", FarmLevel, 1, 80, 1, 0),
        ("barracks", BarracksLevel, 1, 120, 2, 0),
        ("wall", WallLevel, 1, 100, 2, 0),
    ];

    /// <summary>
    /// An empty key means nothing is short. A cost of zero gets no shortfall case, as one less
    /// would be a negative stock. Each key is paired with and without another upgrade, so the farm,
    /// with no tech cost, gives 3 * 2 = 6 cases.
    /// </summary>
    public static TheoryData<string, string, bool> Cases()
    {
        var data = new TheoryData<string, string, bool>();
        foreach (var row in Rows)
        {
            var shorts = new List<string> { "", Scrap };
            if (row.Workers > 0) shorts.Add(Unemployed);
            if (row.Tech > 0) shorts.Add(Tech);
            foreach (string s in shorts)
            {
                data.Add(row.Plot, s, false);
                data.Add(row.Plot, s, true);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_building_offers_its_upgrade_only_with_every_cost_covered_and_nothing_else_under_way(
        string plot, string shortKey, bool otherUpgrading)
    {
        // Single throws on a missing or doubled plot, so Rows must hold one row per plot.
        var row = Rows.Single(r => r.Plot == plot);
        // The row's level comes after the town hall's 5 because for the town hall plot both pairs
        // use the same key, and its level 2 has to win.
        var game = CampGame.Camp((TownHallLevel, 5), (row.Level, row.At),
            (Scrap, row.Scrap), (Unemployed, row.Workers), (Tech, row.Tech), (LeaderLevel, 12));
        if (shortKey != "") game.Set((shortKey, game.Int(shortKey) - 1));
        if (otherUpgrading)
        {
            // The barracks (or the wall, for the barracks) is half-way through its own upgrade.
            game.Set((plot == "barracks" ? TimerWall : TimerBarracks, 1));
            // Both countdowns get time left, whichever flag was set. With none left the other
            // upgrade could finish on the first frame and free the button.
            game.Store.SetFloat(BuildingTime, 5000);
            game.Store.SetFloat(BarracksTime, 5000);
        }
        game.Enter().Run();
        var button = game.Building(plot).UpgradeButton;

        bool offered = shortKey == "" && !otherUpgrading;
        Assert.Equal(offered, button.Interactable);
        game.Open(plot);
        Assert.Equal(offered, game.Host.Click(button));
        // The flag turns to 1 only when an upgrade starts, so it also catches a click that was
        // taken without starting one.
        Assert.Equal(offered ? 1 : 0, game.Int(game.Building(plot).Keys.Flag));
    }

    // The first lab, barracks and wall upgrades and the residential area's from level 7 need the town hall.
    [Theory]
    [InlineData("sciencelab", ScienceLevel, 0, 80, 2, 0, false)]
    [InlineData("sciencelab", ScienceLevel, 0, 80, 2, 1, true)]
    [InlineData("barracks", BarracksLevel, 0, 80, 2, 0, false)]
    [InlineData("barracks", BarracksLevel, 0, 80, 2, 1, true)]
    [InlineData("wall", WallLevel, 0, 60, 2, 2, false)]
    [InlineData("wall", WallLevel, 0, 60, 2, 3, true)]
    [InlineData("residential", ResidentialLevel, 7, 700, 0, 4, false)]
    [InlineData("residential", ResidentialLevel, 7, 700, 0, 5, true)]
    public void An_upgrade_that_needs_the_town_hall_is_not_offered_before_it(
        string plot, string levelKey, int level, int scrap, int workers, int hall, bool offered)
    {
        // Scrap and workers are exactly the price, which leaves the town hall level to decide. The
        // wall, for example, is refused at 2 and offered at 3.
        var game = CampGame.Camp((TownHallLevel, hall), (levelKey, level), (Scrap, scrap), (Unemployed, workers)).Enter();
        game.Run();
        Assert.Equal(offered, game.Building(plot).UpgradeButton.Interactable);
    }

    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, true)]
    [InlineData(4, true, false)]
    [InlineData(5, true, true)]
    public void Both_rushes_are_offered_from_exactly_five_bux(int bux, bool upgradeUnderWay, bool offered)
    {
        // 130 scrap and 2 workers are the town hall's price from level 1, so its upgrade can still
        // start once the medicine is under way.
        var game = CampGame.Camp((ScienceLevel, 1), (TownHallLevel, 1), (Food, 1), (Water, 2), (Scrap, 130), (Unemployed, 2), (Bux, bux)).Enter();
        game.OpenCard("medicine");
        Assert.True(game.Press("medicine", 'A'));
        if (upgradeUnderWay)
        {
            game.Open("townhall");
            Assert.True(game.Host.Click(game.Hall.upgrade));
        }
        game.Run();

        Button crafting = game.Rush("medicine");
        // The rush button shows even with 4 bux; only its pressable state depends on the price.
        Assert.True(crafting.Active);
        Assert.Equal(offered, crafting.Interactable);
        if (upgradeUnderWay)
        {
            Assert.True(game.Buy("townhall").ActiveInHierarchy);
            Assert.Equal(offered, game.Buy("townhall").Interactable);
        }
    }
}
