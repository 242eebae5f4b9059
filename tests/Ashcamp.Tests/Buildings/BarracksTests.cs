using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class BarracksTests
{
    // Level, scrap, workers, tech, countdown, cost, costb, costa, benefit: the barracks' whole table.
    public static TheoryData<int, int, int, int, int, string, string, string, string> Table => new()
    {
        { 0, 80, 2, 0, 120, "- 80", "- 2", "", "+ 2" },
        { 1, 120, 2, 0, 500, "- 120", "- 2", "", "+ 2" },
        { 2, 200, 2, 2, 2000, "- 200", "- 2", "- 2", "+ 2" },
        { 3, 300, 2, 5, 4000, "- 300", "- 2", "- 5", "+ 2" },
        { 4, 500, 2, 6, 6000, "- 500", "- 2", "- 6", "+ 2" },
        { 5, 800, 2, 10, 9000, "- 800", "- 2", "- 10", "+ 2" },
        { 6, 1000, 2, 15, 10000, "- 1000", "- 2", "- 15", "+ 2" },
        { 7, 1300, 2, 25, 12500, "- 1300", "- 2", "- 25", "+ 2" },
        { 8, 1500, 2, 30, 15000, "- 1500", "- 2", "- 30", "+ 2" },
        { 9, 2000, 2, 40, 20000, "- 2000", "- 2", "- 40", "+ 2" },
    };

    [Theory]
    [MemberData(nameof(Table))]
    public void Exact_costs_are_offered_with_the_rows_labels_and_pay_down_to_zero(
        int level, int scrap, int workers, int tech, int seconds, string cost, string costb, string costa, string benefit) =>
        BuildingFixture.OffersAndPaysTheRow("barracks", BarracksLevel, level, scrap, workers, tech, seconds, (cost, costb, costa, benefit), hall: 1);

    public static TheoryData<int, int, int, int, string> Shortfalls() =>
        BuildingFixture.Shortfalls(Table.Select(r => ((int)r[0], (int)r[1], (int)r[2], (int)r[3])));

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void One_short_of_any_cost_is_refused(int level, int scrap, int workers, int tech, string shortKey) =>
        BuildingFixture.RefusesOneShort("barracks", BarracksLevel, level, scrap, workers, tech, shortKey, hall: 1);

    [Fact]
    public void With_the_town_hall_unbuilt_the_notice_shows_and_the_first_upgrade_is_not_offered_and_pays_nothing()
    {
        var game = CampGame.Camp((Scrap, 80), (Unemployed, 2)).Enter();
        game.Open("barracks");
        var barracks = UPGRADEBARRACKS.instance;

        Assert.True(barracks.req.ActiveInHierarchy);
        Assert.False(barracks.Offered);
        Assert.False(game.Host.Click(barracks.upgrade));
        barracks.ONUPGRADE();
        game.Run();
        Assert.Equal((80, 2, 0), (game.Int(Scrap), game.Int(Unemployed), game.Int(TimerBarracks)));
    }

    [Fact]
    public void The_barracks_counts_down_under_its_own_key_and_never_writes_the_shared_one()
    {
        var game = CampGame.Camp((TownHallLevel, 1), (Scrap, 80), (Unemployed, 2)).Enter();
        // The other buildings stop, so the test sees only what the barracks writes.
        foreach (var other in BuildingList.All.Where(b => b != BuildingList.Barracks))
            game.Node($"plots/{other.Id}").Active = false;
        game.Store.SetFloat(BuildingTime, 777);
        game.Open("barracks");
        Assert.True(game.Host.Click(UPGRADEBARRACKS.instance.upgrade));
        game.Host.RunFor(10);

        Assert.Equal(110, game.Store.GetFloat(BarracksTime), 0.1f);
        Assert.Equal(777, game.Store.GetFloat(BuildingTime));
        game.Host.RunFor(111);
        Assert.Equal((1, 0), (game.Int(BarracksLevel), game.Int(TimerBarracks)));
        Assert.Equal(777, game.Store.GetFloat(BuildingTime));
    }

    [Theory]
    [InlineData(1, "barracks.A", false)]
    [InlineData(2, "barracks.A", true)]
    [InlineData(4, "barracks.A", true)]
    [InlineData(5, "barracks.B", true)]
    [InlineData(9, "barracks.B", true)]
    [InlineData(10, "barracks.C", false)]
    public void Pictures_follow_the_level_and_the_tech_cost_shows_from_level_two(int level, string sprite, bool techShown)
    {
        var game = CampGame.Camp((BarracksLevel, level), (TownHallLevel, 1)).Enter();
        game.Open("barracks");
        Assert.Equal(sprite, UPGRADEBARRACKS.instance.ScienceLab.Sprite);
        Assert.Equal(techShown, UPGRADEBARRACKS.instance.cc.ActiveInHierarchy);
    }

    [Fact]
    public void At_the_top_level_the_labels_are_empty_and_the_caption_says_max_level()
    {
        var game = CampGame.Camp((BarracksLevel, 10), (TownHallLevel, 5), (Scrap, 9999), (Unemployed, 99), (Tech, 99)).Enter();
        var barracks = UPGRADEBARRACKS.instance;
        Assert.Equal("MAX LEVEL", barracks.uuupgrade.Text);
        Assert.Equal(("", "", "", ""), (barracks.cost.Text, barracks.costb.Text, barracks.costa.Text, barracks.benefit.Text));
        Assert.All(new[] { barracks.aa, barracks.bb, barracks.cc, barracks.dd }, p => Assert.False(p.Active));
        barracks.ONUPGRADE();
        Assert.Equal((9999, 0), (game.Int(Scrap), game.Int(TimerBarracks)));
    }
}
