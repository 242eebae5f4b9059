/*
 * Checks the wall's upgrades: its prices and refusals row by row, the town hall it requires, and a
 * run from level 0 to 10. The table is handed to BuildingFixture for the offer and shortage cases,
 * while the other two tests drive WALLUPGRADE and the store themselves. The town hall is set to
 * level 3 where the wall must be offered, since below that its first upgrade is refused.
 */
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class WallTests
{
    // Level, scrap, workers, countdown, cost: the wall's whole table; two workers and "+ 2" at every level.
    public static TheoryData<int, int, int, int, string> Table => new()
    {
        { 0, 60, 2, 120, "- 60" },
        { 1, 100, 2, 500, "- 100" },
        { 2, 200, 2, 2000, "- 200" },
        { 3, 300, 2, 4000, "- 300" },
        { 4, 500, 2, 6000, "- 500" },
        { 5, 800, 2, 9000, "- 800" },
        { 6, 1000, 2, 10000, "- 1000" },
        { 7, 1500, 2, 12500, "- 1500" },
        { 8, 2000, 2, 15000, "- 2000" },
        { 9, 3000, 2, 20000, "- 3000" },
    };

    /// <summary>
    /// The 0 passed on is the tech price: the wall charges none, so the tech label is expected
    /// empty.
    /// </summary>
    [Theory]
    [MemberData(nameof(Table))]
    public void Exact_costs_are_offered_with_the_rows_labels_and_pay_down_to_zero(int level, int scrap, int workers, int seconds, string cost) =>
        BuildingFixture.OffersAndPaysTheRow("wall", WallLevel, level, scrap, workers, 0, seconds, (cost, "- 2", "", "+ 2"), hall: 3);

    public static TheoryData<int, int, int, int, string> Shortfalls() =>
        BuildingFixture.Shortfalls(Table.Select(r => ((int)r[0], (int)r[1], (int)r[2], 0)));

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void One_short_of_scrap_or_workers_is_refused(int level, int scrap, int workers, int tech, string shortKey) =>
        BuildingFixture.RefusesOneShort("wall", WallLevel, level, scrap, workers, tech, shortKey, hall: 3);

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void Below_town_hall_three_the_notice_shows_and_the_first_upgrade_is_not_offered_and_pays_nothing(int hall, bool refused)
    {
        var game = CampGame.Camp((TownHallLevel, hall), (Scrap, 500), (Unemployed, 9)).Enter();
        game.Open("wall");
        var wall = WALLUPGRADE.instance;

        Assert.Equal(refused, wall.req.ActiveInHierarchy);
        Assert.Equal(!refused, wall.Offered);
        Assert.Equal(!refused, game.Host.Click(wall.upgrade));
        // Calling the handler after the press must change nothing. With the hall at 3 the press
        // alone pays 60 scrap and 2 workers, 500 to 440 and 9 to 7, and a second payment would
        // show here; below 3 both are refused.
        wall.ONUPGRADE();
        Assert.Equal(refused ? (500, 9, 0) : (440, 7, 1), (game.Int(Scrap), game.Int(Unemployed), game.Int(TimerWall)));
    }

    [Fact]
    public void Every_completion_adds_exactly_three_defence_and_the_top_shows_b_and_c_over_a_hidden_a()
    {
        // 9460 scrap is the sum of the ten prices and 20 the workers for ten levels, so both end
        // at exactly 0. Defence goes from 4 to 34, and ten completions give 100 experience.
        var game = CampGame.Camp((TownHallLevel, 3), (Scrap, 9460), (Unemployed, 20), (Defense, 4), (LeaderLevel, 12)).Enter();
        game.Open("wall");
        var wall = WALLUPGRADE.instance;
        for (int level = 0; level < 10; level++)
        {
            Assert.True(game.Host.Click(wall.upgrade), $"level {level} not offered");
            // A single frame as long as the countdown finishes the upgrade, and an ordinary frame
            // follows before the results are read and the next level is bought.
            game.Host.Frame(WALLUPGRADE.Rows[level].Seconds);
            game.Run();
            Assert.Equal((level + 1, 4 + 3 * (level + 1)), (game.Int(WallLevel), game.Int(Defense)));
            // The code only shows the pictures until the top: B is drawn over A from level 5.
            Assert.Equal((level + 1 < 10, level + 1 >= 5), (wall.A.Active, wall.B.Active));
        }
        Assert.Equal((34, 100, 0, 0, 0), (game.Int(Defense), game.Int(LeaderExp), game.Int(Scrap), game.Int(Unemployed), game.Int(TimerWall)));
        Assert.Equal((false, true, true), (wall.A.Active, wall.B.Active, wall.C.Active));
        Assert.Equal("MAX LEVEL", wall.uuupgrade.Text);
        Assert.Equal(("", "", "", "", ""), (wall.cost.Text, wall.costb.Text, wall.costa.Text, wall.benefit.Text, wall.aaa.Text));
        Assert.All(new[] { wall.aa, wall.bb, wall.cc, wall.dd, wall.ee }, p => Assert.False(p.Active));

        wall.ONUPGRADE();
        game.Run(3);
        Assert.Equal((10, 34), (game.Int(WallLevel), game.Int(Defense)));
    }
}
