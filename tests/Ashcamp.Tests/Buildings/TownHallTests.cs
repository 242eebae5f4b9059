/*
 * Checks the town hall upgrade from offer to completion by driving a test camp and reading back
 * the store and the panel. Each test seeds the level and stocks, then enters the camp, whose first
 * frame fills the panel. Table holds the prices, and Shortfalls derives from it the cases that are
 * one unit short. Paying moves workers from Unemployed to Employed and sets TimerTownHall to 1;
 * completion raises TownHallLevel, adds 10 LeaderExp and sets the timer back to 0.
 */
using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class TownHallTests
{
    // Level, scrap, workers, tech, countdown, cost, costb, costa, benefit: the town hall's whole table.
    public static TheoryData<int, int, int, int, int, string, string, string, string> Table => new()
    {
        { 0, 60, 3, 0, 60, "- 60", "- 3", "", "+ 3" },
        { 1, 130, 2, 0, 3600, "- 130", "- 2", "", "+ 2" },
        { 2, 250, 4, 2, 4800, "- 250", "- 4", "- 2", "+ 4" },
        { 3, 300, 3, 10, 6000, "- 300", "- 3", "- 10", "+ 3" },
        { 4, 500, 3, 20, 15000, "- 500", "- 3", "- 20", "+ 3" },
    };

    /// <summary>
    /// The camp holds exactly one row's price, so scrap, idle workers and tech all end at 0. At
    /// level 2 that is 250 scrap, 4 workers and 2 tech, with Employed going from 7 to 11.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Exact_costs_are_offered_pay_down_to_zero_and_start_the_countdown(
        int level, int scrap, int workers, int tech, int seconds, string cost, string costb, string costa, string benefit)
    {
        var game = CampGame.Camp((TownHallLevel, level), (Scrap, scrap), (Unemployed, workers), (Tech, tech), (Employed, 7)).Enter();
        game.Open("townhall");
        var hall = game.Hall;

        Assert.True(hall.upgrade.Interactable);
        Assert.Equal((cost, costb, costa, benefit), (hall.cost.Text, hall.costb.Text, hall.costa.Text, hall.benefit.Text));
        // This object is active just at the levels whose row charges tech.
        Assert.Equal(level >= 2, hall.cc.ActiveInHierarchy);
        Assert.Equal(level == 0 ? "lot.empty" : "townhall.A", hall.Townhall.Sprite);

        Assert.True(game.Host.Click(hall.upgrade));

        Assert.Equal((0, 0, 0, 7 + workers, 1), (game.Int(Scrap), game.Int(Unemployed), game.Int(SaveKeys.Tech), game.Int(Employed), game.Int(TimerTownHall)));
        Assert.Equal(seconds, hall.time);
        Assert.Equal(seconds, hall.maxtime);

        // One frame runs before the store is read, and the saved time must still be the whole
        // countdown. Paying alone must not raise the level.
        game.Run();
        Assert.Equal(seconds, game.Store.GetFloat(BuildingTime));
        Assert.True(hall.bar.ActiveInHierarchy);
        Assert.False(hall.uupgrade.ActiveInHierarchy);
        Assert.Equal(Countdown.Display(seconds), hall.timerstart.Text);
        Assert.Equal(level, game.Int(TownHallLevel));
    }

    /// <summary>
    /// Builds the refusal cases from the price table, so a changed price carries over by itself.
    /// Tech gives a case only where its price is above 0, because one less than 0 would be a stock
    /// of -1. The five levels yield 13 cases, three of them for tech.
    /// </summary>
    public static TheoryData<int, string> Shortfalls()
    {
        var data = new TheoryData<int, string>();
        foreach (var row in Table)
        {
            int level = (int)row[0];
            data.Add(level, Scrap);
            data.Add(level, Unemployed);
            if ((int)row[3] > 0) data.Add(level, SaveKeys.Tech);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void One_short_of_any_cost_disables_the_button_and_the_handler_pays_nothing(int level, string shortKey)
    {
        var row = Table.Single(r => (int)r[0] == level);
        var game = CampGame.Camp((TownHallLevel, level), (Scrap, (int)row[1]), (Unemployed, (int)row[2]), (Tech, (int)row[3]));
        // Lowered before Enter, so the first frame already sees the shortage. For level 2 and Tech
        // the camp has 250 scrap, 4 workers and 1 tech.
        game.Set((shortKey, game.Int(shortKey) - 1)).Enter();
        game.Open("townhall");
        var before = (game.Int(Scrap), game.Int(Unemployed), game.Int(SaveKeys.Tech), game.Int(Employed));

        Assert.False(game.Hall.Offered);
        // Both the press and the direct call are tried, because the handler has to refuse by
        // itself, whatever the button's state.
        game.Host.Click(game.Hall.upgrade);
        game.Hall.ONUPGRADE();

        Assert.Equal(before, (game.Int(Scrap), game.Int(Unemployed), game.Int(SaveKeys.Tech), game.Int(Employed)));
        Assert.Equal(0, game.Int(TimerTownHall));
    }

    // The stocks change after the frame that took the copies (60 scrap, 3 idle): the handler pays from
    // what is stored now, and only when that still covers the price.
    [Theory]
    [InlineData(100, 5, 40, 2, 7, 1)]
    [InlineData(60, 3, 0, 0, 7, 1)]
    [InlineData(59, 3, 59, 3, 4, 0)]
    [InlineData(60, 2, 60, 2, 4, 0)]
    [InlineData(10, 1, 10, 1, 4, 0)]
    public void The_handler_pays_from_the_store_only_what_the_store_still_holds(
        int scrapNow, int idleNow, int scrapAfter, int idleAfter, int employedAfter, int flag)
    {
        // Level 0 costs 60 scrap and 3 workers: with 100 and 5 stored, 40 and 2 remain and
        // Employed goes from 4 to 7. If either stock is short, the other must stay untouched too.
        var game = CampGame.Camp((TownHallLevel, 0), (Scrap, 60), (Unemployed, 3), (Employed, 4)).Enter();
        game.Open("townhall");
        game.Set((Scrap, scrapNow), (Unemployed, idleNow));

        game.Hall.ONUPGRADE();

        Assert.Equal((scrapAfter, idleAfter, employedAfter, flag), (game.Int(Scrap), game.Int(Unemployed), game.Int(Employed), game.Int(TimerTownHall)));
    }

    /// <summary>
    /// Level one costs 130 scrap and 2 workers, so 100 scrap or 1 worker is a shortage.
    /// </summary>
    [Theory]
    [InlineData(100, 5, "+ 2 employed")]   // short of scrap only
    [InlineData(200, 1, "+ 2")]            // short of workers only
    [InlineData(100, 1, "+ 2")]            // both: the worker rule runs last
    [InlineData(200, 5, "+ 2")]            // offered
    public void Level_one_words_its_benefit_by_the_rule_that_wrote_it(int scrap, int workers, string benefit)
    {
        var game = CampGame.Camp((TownHallLevel, 1), (Scrap, scrap), (Unemployed, workers)).Enter();
        Assert.Equal(benefit, game.Hall.benefit.Text);
    }

    [Fact]
    public void At_the_top_level_the_panel_says_max_level_and_the_handler_changes_nothing()
    {
        // Stocks above every price in the table leave the level as the only ground for refusal.
        var game = CampGame.Camp((TownHallLevel, 5), (Scrap, 9999), (Unemployed, 99), (Tech, 99)).Enter();
        game.Open("townhall");
        var hall = game.Hall;

        Assert.Equal("MAX LEVEL", hall.uuupgrade.Text);
        Assert.Equal(("", "", "", ""), (hall.cost.Text, hall.costb.Text, hall.costa.Text, hall.benefit.Text));
        Assert.All(new[] { hall.aa, hall.bb, hall.cc, hall.dd }, p => Assert.False(p.Active));
        Assert.Equal("townhall.B", hall.Townhall.Sprite);

        hall.ONUPGRADE();
        game.Host.Click(hall.upgrade);
        game.Run(3);

        Assert.Equal((9999, 99, 99, 0, 5), (game.Int(Scrap), game.Int(Unemployed), game.Int(SaveKeys.Tech), game.Int(TimerTownHall), game.Int(TownHallLevel)));
    }

    [Theory]
    [InlineData(0f, 0f, true)]           // exactly 0.0 completes
    [InlineData(0.001f, 0f, false)]
    [InlineData(0.5f, 0.5f, true)]
    [InlineData(0.5f, 0.25f, false)]
    public void An_upgrade_completes_on_the_first_frame_with_its_countdown_at_or_below_zero(float left, float dt, bool completes)
    {
        // The stored 100 seconds keep the upgrade running through the first frame; the countdown
        // is then set by hand, so a single frame of length dt decides. From 0.5, a frame of 0.25
        // leaves 0.25 and the level stays 2, while one of 0.5 reaches 0 and gives level 3.
        var game = CampGame.Camp((TownHallLevel, 2), (TimerTownHall, 1), (LeaderLevel, 12));
        game.Store.SetFloat(BuildingTime, 100);
        game.Enter();
        game.Hall.time = left;

        game.Host.Frame(dt);

        Assert.Equal(completes ? (3, 0, 10) : (2, 1, 0), (game.Int(TownHallLevel), game.Int(TimerTownHall), game.Int(LeaderExp)));
    }

    [Fact]
    public void Two_hours_closed_during_a_3600_second_upgrade_complete_it_once_on_the_first_frame()
    {
        // The leader level is at the end of its table, so the experience stays where the test can see it.
        var game = CampGame.Camp((TownHallLevel, 1), (Scrap, 130), (Unemployed, 2), (LeaderLevel, 12)).Enter();
        game.Open("townhall");
        game.Host.Click(game.Hall.upgrade);
        game.Run(60);

        // 7200 seconds away outlast the 3600 of the upgrade. The 120 frames that follow would show
        // a second level or another 10 experience if completion could repeat.
        game.Reopen(TimeSpan.FromHours(2));

        Assert.Equal((2, 10, 0), (game.Int(TownHallLevel), game.Int(LeaderExp), game.Int(TimerTownHall)));
        game.Run(120);
        Assert.Equal((2, 10, 0), (game.Int(TownHallLevel), game.Int(LeaderExp), game.Int(TimerTownHall)));
        Assert.Equal("townhall.A", game.Hall.Townhall.Sprite);
    }

    [Fact]
    public void The_progress_bar_reads_zero_on_the_first_frame_then_the_time_left_on_the_plot_and_in_the_panel()
    {
        var game = CampGame.Camp((TownHallLevel, 0), (Scrap, 60), (Unemployed, 3)).Enter();
        game.Open("townhall");
        game.Host.Click(game.Hall.upgrade);
        // Fifteen seconds played and fifteen away leave 30 of level 0's 60, hence 0.5. The
        // tolerance of 0.01, or 0.6 seconds, takes up the few extra frames.
        game.Host.RunFor(15);

        game.Reopen(TimeSpan.FromSeconds(15));
        Assert.Equal(0f, game.Hall.bbar.Fill);
        game.Run();

        Assert.Equal(0.5f, game.Hall.bbar.Fill, 0.01f);
        var onPlot = game.Node<Ashcamp.Engine.Ui.Bar>("plots/townhall/progress/fill");
        Assert.True(onPlot.ActiveInHierarchy);
        Assert.Equal(0.5f, onPlot.Fill, 0.01f);
    }
}
