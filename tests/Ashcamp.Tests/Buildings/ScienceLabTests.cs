/*
 * Covers the science lab's upgrades from level 0 to 10: price, labels, the town hall requirement,
 * pictures, and completion after a long absence. One table holds the ten paid rows and feeds both
 * the exact-price test and the one-short test, whose steps live in BuildingFixture. The remaining
 * tests drive SCIENCELVL.instance inside an entered camp, checking stocks and the timer flag
 * together so that a refusal is seen to cost nothing.
 */
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class ScienceLabTests
{
    // Level, scrap, workers, tech, countdown, cost, costb, costa, benefit: the lab's whole table.
    public static TheoryData<int, int, int, int, int, string, string, string, string> Table => new()
    {
        { 0, 80, 2, 0, 120, "- 80", "- 2", "", "+ 2" },
        { 1, 100, 3, 1, 500, "- 100", "- 3", "- 1", "+ 3" },
        { 2, 200, 3, 3, 2000, "- 200", "- 3", "- 3", "+ 3" },
        { 3, 300, 3, 5, 4000, "- 300", "- 3", "- 5", "+ 3" },
        { 4, 500, 3, 10, 6000, "- 500", "- 3", "- 10", "+ 3" },
        { 5, 800, 3, 20, 9000, "- 800", "- 3", "- 20", "+ 3" },
        { 6, 1000, 3, 25, 10000, "- 1000", "- 3", "- 25", "+ 3" },
        { 7, 1300, 3, 35, 12500, "- 1300", "- 3", "- 35", "+ 3" },
        { 8, 1500, 3, 40, 15000, "- 1500", "- 3", "- 40", "+ 3" },
        { 9, 2000, 4, 50, 20000, "- 2000", "- 4", "- 50", "+ 4" },
    };

    /// <summary>
    /// The town hall is set to 1 for every row because level 0 needs it; without it the first row
    /// would be refused at its exact price.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Exact_costs_are_offered_with_the_rows_labels_and_pay_down_to_zero(
        int level, int scrap, int workers, int tech, int seconds, string cost, string costb, string costa, string benefit) =>
        BuildingFixture.OffersAndPaysTheRow("sciencelab", ScienceLevel, level, scrap, workers, tech, seconds, (cost, costb, costa, benefit), hall: 1);

    /// <summary>
    /// Passes on only level, scrap, workers and tech. The casts rely on the column order of Table,
    /// so moving a column there breaks this projection.
    /// </summary>
    public static TheoryData<int, int, int, int, string> Shortfalls() =>
        BuildingFixture.Shortfalls(Table.Select(r => ((int)r[0], (int)r[1], (int)r[2], (int)r[3])));

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void One_short_of_any_cost_is_refused(int level, int scrap, int workers, int tech, string shortKey) =>
        BuildingFixture.RefusesOneShort("sciencelab", ScienceLevel, level, scrap, workers, tech, shortKey, hall: 1);

    [Fact]
    public void With_the_town_hall_unbuilt_the_notice_shows_and_the_first_upgrade_is_not_offered_and_pays_nothing()
    {
        // 80 scrap and 2 workers are the exact price of level 0, so only the missing town hall can
        // cause the refusal.
        var game = CampGame.Camp((Scrap, 80), (Unemployed, 2)).Enter();
        game.Open("sciencelab");
        var lab = SCIENCELVL.instance;

        Assert.True(lab.req.ActiveInHierarchy);
        Assert.False(lab.Offered);
        Assert.False(game.Host.Click(lab.upgrade));
        // The button refused the click; the direct call shows that the handler checks the town
        // hall as well.
        lab.ONUPGRADE();
        Assert.Equal((80, 2, 0), (game.Int(Scrap), game.Int(Unemployed), game.Int(TimerScience)));

        game.Set((TownHallLevel, 1));
        game.Run();
        Assert.False(lab.req.Active);
        // The same stocks now pay in full, which confirms that neither refused attempt had taken
        // anything.
        Assert.True(game.Host.Click(lab.upgrade));
        Assert.Equal((0, 0, 1), (game.Int(Scrap), game.Int(Unemployed), game.Int(TimerScience)));
    }

    /// <summary>
    /// Levels on both sides of each change are listed: the second picture starts at 5 and the third
    /// at 10. The tech cost is hidden at 0, where the price has none, and at 10, where there is no
    /// next upgrade.
    /// </summary>
    [Theory]
    [InlineData(0, "lot.empty", false)]
    [InlineData(1, "lab.A", true)]
    [InlineData(4, "lab.A", true)]
    [InlineData(5, "lab.B", true)]
    [InlineData(9, "lab.B", true)]
    [InlineData(10, "lab.C", false)]
    public void Pictures_follow_the_level_and_the_tech_cost_shows_where_it_is_paid(int level, string sprite, bool techShown)
    {
        var game = CampGame.Camp((ScienceLevel, level), (TownHallLevel, 1)).Enter();
        game.Open("sciencelab");
        Assert.Equal(sprite, SCIENCELVL.instance.ScienceLab.Sprite);
        Assert.Equal(techShown, SCIENCELVL.instance.cc.ActiveInHierarchy);
    }

    [Fact]
    public void At_the_top_level_the_labels_are_empty_the_caption_says_max_level_and_nothing_is_paid()
    {
        // Stocks are far above any row's price, so the top level is the only reason left to
        // refuse.
        var game = CampGame.Camp((ScienceLevel, 10), (TownHallLevel, 5), (Scrap, 9999), (Unemployed, 99), (Tech, 99)).Enter();
        game.Open("sciencelab");
        var lab = SCIENCELVL.instance;

        Assert.Equal("MAX LEVEL", lab.uuupgrade.Text);
        Assert.Equal(("", "", "", ""), (lab.cost.Text, lab.costb.Text, lab.costa.Text, lab.benefit.Text));
        Assert.All(new[] { lab.aa, lab.bb, lab.cc, lab.dd }, p => Assert.False(p.Active));
        // The click's result is not checked; what counts is that stocks, flag and level are
        // unchanged after the click, the direct call and three frames.
        game.Host.Click(lab.upgrade);
        lab.ONUPGRADE();
        game.Run(3);
        Assert.Equal((9999, 99, 99, 0, 10), (game.Int(Scrap), game.Int(Unemployed), game.Int(Tech), game.Int(TimerScience), game.Int(ScienceLevel)));
    }

    [Fact]
    public void A_countdown_ended_long_ago_completes_once_for_exactly_ten_experience()
    {
        // The upgrade enters with 50 s left, so it is still running when the camp closes for three
        // days.
        var game = CampGame.Camp((ScienceLevel, 3), (TimerScience, 1), (LeaderLevel, 12));
        game.Store.SetFloat(BuildingTime, 50);
        game.Enter();
        game.Reopen(TimeSpan.FromDays(3));
        // Thirty more frames give a second completion the chance to show. One completion means
        // level 3 to 4, the flag back to 0 and 10 experience, not 20.
        game.Run(30);
        Assert.Equal((4, 0, 10), (game.Int(ScienceLevel), game.Int(TimerScience), game.Int(LeaderExp)));
    }
}
