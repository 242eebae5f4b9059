/*
 * Runs the barracks, science lab, wall and farm through the same checks, driven by one table of
 * prices, lengths and labels. Rows feeds the exact cost test directly and, through Shortfalls, the
 * test for each stock that is one short; both hand the work to BuildingFixture with the save key
 * from LevelKey and the town hall level from Hall. The other tests build a CampGame themselves,
 * open the plot's card and read its panels through Req and Parts. Those two read static instances,
 * so the camp must be entered before they are called.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

/// <summary>The cases the buildings that pay workers share, one table over the buildings.</summary>
public class StaffedBuildingTests
{
    // Plot, level, scrap, workers, tech, countdown, cost, costb, costa, benefit: each building's whole table.
    public static TheoryData<string, int, int, int, int, int, string, string, string, string> Rows => new()
    {
        { "barracks", 0, 80, 2, 0, 120, "- 80", "- 2", "", "+ 2" },
        { "barracks", 1, 120, 2, 0, 500, "- 120", "- 2", "", "+ 2" },
        { "barracks", 2, 200, 2, 2, 2000, "- 200", "- 2", "- 2", "+ 2" },
        { "barracks", 3, 300, 2, 5, 4000, "- 300", "- 2", "- 5", "+ 2" },
        { "barracks", 4, 500, 2, 6, 6000, "- 500", "- 2", "- 6", "+ 2" },
        { "barracks", 5, 800, 2, 10, 9000, "- 800", "- 2", "- 10", "+ 2" },
        { "barracks", 6, 1000, 2, 15, 10000, "- 1000", "- 2", "- 15", "+ 2" },
        { "barracks", 7, 1300, 2, 25, 12500, "- 1300", "- 2", "- 25", "+ 2" },
        { "barracks", 8, 1500, 2, 30, 15000, "- 1500", "- 2", "- 30", "+ 2" },
        { "barracks", 9, 2000, 2, 40, 20000, "- 2000", "- 2", "- 40", "+ 2" },

        { "sciencelab", 0, 80, 2, 0, 120, "- 80", "- 2", "", "+ 2" },
        { "sciencelab", 1, 100, 3, 1, 500, "- 100", "- 3", "- 1", "+ 3" },
        { "sciencelab", 2, 200, 3, 3, 2000, "- 200", "- 3", "- 3", "+ 3" },
        { "sciencelab", 3, 300, 3, 5, 4000, "- 300", "- 3", "- 5", "+ 3" },
        { "sciencelab", 4, 500, 3, 10, 6000, "- 500", "- 3", "- 10", "+ 3" },
        { "sciencelab", 5, 800, 3, 20, 9000, "- 800", "- 3", "- 20", "+ 3" },
        { "sciencelab", 6, 1000, 3, 25, 10000, "- 1000", "- 3", "- 25", "+ 3" },
        { "sciencelab", 7, 1300, 3, 35, 12500, "- 1300", "- 3", "- 35", "+ 3" },
        { "sciencelab", 8, 1500, 3, 40, 15000, "- 1500", "- 3", "- 40", "+ 3" },
        { "sciencelab", 9, 2000, 4, 50, 20000, "- 2000", "- 4", "- 50", "+ 4" },

        // Two workers and "+ 2" at every level of the wall, one worker and "+ 1" at every level of the farm; never tech.
        { "wall", 0, 60, 2, 0, 120, "- 60", "- 2", "", "+ 2" },
        { "wall", 1, 100, 2, 0, 500, "- 100", "- 2", "", "+ 2" },
        { "wall", 2, 200, 2, 0, 2000, "- 200", "- 2", "", "+ 2" },
        { "wall", 3, 300, 2, 0, 4000, "- 300", "- 2", "", "+ 2" },
        { "wall", 4, 500, 2, 0, 6000, "- 500", "- 2", "", "+ 2" },
        { "wall", 5, 800, 2, 0, 9000, "- 800", "- 2", "", "+ 2" },
        { "wall", 6, 1000, 2, 0, 10000, "- 1000", "- 2", "", "+ 2" },
        { "wall", 7, 1500, 2, 0, 12500, "- 1500", "- 2", "", "+ 2" },
        { "wall", 8, 2000, 2, 0, 15000, "- 2000", "- 2", "", "+ 2" },
        { "wall", 9, 3000, 2, 0, 20000, "- 3000", "- 2", "", "+ 2" },

        { "farm", 0, 40, 1, 0, 30, "- 40", "- 1", "", "+ 1" },
        { "farm", 1, 80, 1, 0, 800, "- 80", "- 1", "", "+ 1" },
        { "farm", 2, 200, 1, 0, 2000, "- 200", "- 1", "", "+ 1" },
        { "farm", 3, 400, 1, 0, 3600, "- 400", "- 1", "", "+ 1" },
        { "farm", 4, 700, 1, 0, 6000, "- 700", "- 1", "", "+ 1" },
    };

    // The town hall level each building's first upgrade needs, the lowest that lets every row be offered.
    private static int Hall(string plot) => plot switch { "wall" => 3, "farm" => 0, _ => 1 };

    /// <summary>
    /// Single throws when no building, or more than one, has the id, so a misspelt plot in a table
    /// fails at once instead of testing the wrong key.
    /// </summary>
    private static string LevelKey(string plot) => BuildingList.All.Single(b => b.Id == plot).Level;

    /// <summary>
    /// Each row is one case. Its four label columns travel as one tuple, and Hall adds the town
    /// hall level the building needs, for example 3 for the wall.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void Exact_costs_are_offered_with_the_rows_labels_and_pay_down_to_zero(string plot,
        int level, int scrap, int workers, int tech, int seconds, string cost, string costb, string costa, string benefit) =>
        BuildingFixture.OffersAndPaysTheRow(plot, LevelKey(plot), level, scrap, workers, tech, seconds, (cost, costb, costa, benefit), Hall(plot));

    /// <summary>
    /// Derives the refusal cases from Rows, so a new row there is covered here too. Each row gives
    /// a case for scrap and one for workers, and a third for tech where tech is paid: 35 rows give
    /// 70 cases, and the 17 with a tech cost bring them to 87.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> Shortfalls()
    {
        var data = new TheoryData<string, int, int, int, int, string>();
        foreach (var row in Rows)
        {
            // The columns are read by position and cast, so the first five columns of Rows must
            // keep their order and types. The countdown and the labels are not needed for a
            // refusal.
            var (plot, level, scrap, workers, tech) = ((string)row[0], (int)row[1], (int)row[2], (int)row[3], (int)row[4]);
            data.Add(plot, level, scrap, workers, tech, Scrap);
            data.Add(plot, level, scrap, workers, tech, Unemployed);
            // A row without a tech cost cannot be one short of it, since that would mean a stock
            // of -1.
            if (tech > 0) data.Add(plot, level, scrap, workers, tech, Tech);
        }
        return data;
    }

    /// <summary>
    /// shortKey is the save key of the one stock that falls short in this case; the costs are
    /// passed unchanged.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void One_short_of_any_cost_is_refused(string plot, int level, int scrap, int workers, int tech, string shortKey) =>
        BuildingFixture.RefusesOneShort(plot, LevelKey(plot), level, scrap, workers, tech, shortKey, Hall(plot));

    // Below the town hall it needs, the notice shows and the first upgrade is neither offered nor paid;
    // once the town hall stands, the notice goes and the press pays the first row.
    [Theory]
    [InlineData("barracks", 0, 1, 420, 7)]
    [InlineData("sciencelab", 0, 1, 420, 7)]
    [InlineData("wall", 0, 3, 440, 7)]
    [InlineData("wall", 2, 3, 440, 7)]
    public void Below_the_town_hall_it_needs_the_notice_shows_and_the_first_upgrade_is_not_offered_and_pays_nothing(
        string plot, int hall, int needed, int scrapAfter, int idleAfter)
    {
        // 500 scrap and 9 workers cover the first row of each of the three buildings, so only the
        // town hall can stand in the way.
        var game = CampGame.Camp((TownHallLevel, hall), (Scrap, 500), (Unemployed, 9)).Enter();
        game.Open(plot);
        var b = (StaffedUpgrade)game.Building(plot);
        var req = Req(plot);

        Assert.True(req.ActiveInHierarchy);
        Assert.False(b.Offered);
        // The upgrade is tried through the button and then through the handler directly, so the
        // refusal must hold in both.
        Assert.False(game.Host.Click(b.upgrade));
        b.ONUPGRADE();
        game.Run();
        Assert.Equal((500, 9, 0), (game.Int(Scrap), game.Int(Unemployed), game.Int(b.Keys.Flag)));

        // The new hall level is only written to the store; the notice and the offer follow in the
        // next frame.
        game.Set((TownHallLevel, needed));
        game.Run();
        Assert.False(req.Active);
        Assert.True(b.Offered);
        Assert.True(game.Host.Click(b.upgrade));
        // The first row is paid in the press itself. The barracks and the lab cost 80 scrap and 2
        // workers, leaving 420 and 7; the wall costs 60 and 2, leaving 440 and 7.
        Assert.Equal((scrapAfter, idleAfter, 1), (game.Int(Scrap), game.Int(Unemployed), game.Int(b.Keys.Flag)));
    }

    /// <summary>
    /// The picture changes at levels 5 and 10. The tech cost shows exactly where Rows has one, from
    /// level 2 for the barracks and level 1 for the lab, and hides at level 10, where nothing is
    /// left to buy.
    /// </summary>
    [Theory]
    [InlineData("barracks", 1, "barracks.A", false)]
    [InlineData("barracks", 2, "barracks.A", true)]
    [InlineData("barracks", 4, "barracks.A", true)]
    [InlineData("barracks", 5, "barracks.B", true)]
    [InlineData("barracks", 9, "barracks.B", true)]
    [InlineData("barracks", 10, "barracks.C", false)]
    [InlineData("sciencelab", 0, "lot.empty", false)]
    [InlineData("sciencelab", 1, "lab.A", true)]
    [InlineData("sciencelab", 4, "lab.A", true)]
    [InlineData("sciencelab", 5, "lab.B", true)]
    [InlineData("sciencelab", 9, "lab.B", true)]
    [InlineData("sciencelab", 10, "lab.C", false)]
    public void Pictures_follow_the_level_and_the_tech_cost_shows_where_it_is_paid(string plot, int level, string sprite, bool techShown)
    {
        var game = CampGame.Camp((LevelKey(plot), level), (TownHallLevel, 1)).Enter();
        game.Open(plot);
        // The fourth part, the Cc panel, is the one that holds the tech cost.
        var (picture, _, _, tech, _) = Parts(plot);
        Assert.Equal(sprite, picture.Sprite);
        Assert.Equal(techShown, tech.ActiveInHierarchy);
    }

    [Theory]
    [InlineData("barracks", 10)]
    [InlineData("sciencelab", 10)]
    public void At_the_top_level_the_labels_are_empty_the_caption_says_max_level_and_nothing_is_paid(string plot, int top)
    {
        // The stocks exceed the dearest row of either building, 2000 scrap, 4 workers and 50 tech,
        // so only the top level can prevent a payment.
        var game = CampGame.Camp((LevelKey(plot), top), (TownHallLevel, 5), (Scrap, 9999), (Unemployed, 99), (Tech, 99)).Enter();
        game.Open(plot);
        var b = (StaffedUpgrade)game.Building(plot);
        var (_, aa, bb, cc, dd) = Parts(plot);

        Assert.Equal("MAX LEVEL", b.uuupgrade.Text);
        Assert.Equal(("", "", "", ""), (b.cost.Text, b.costb.Text, b.costa.Text, b.benefit.Text));
        Assert.All(new[] { aa, bb, cc, dd }, p => Assert.False(p.Active));
        // The click's result is left open; what counts is that neither the press nor the direct
        // call changes a stock, the flag or the level over three frames.
        game.Host.Click(b.upgrade);
        b.ONUPGRADE();
        game.Run(3);
        Assert.Equal((9999, 99, 99, 0, top),
            (game.Int(Scrap), game.Int(Unemployed), game.Int(Tech), game.Int(b.Keys.Flag), game.Int(LevelKey(plot))));
    }

    /// <summary>
    /// Any plot other than the barracks and the lab falls through to the wall's notice, so a
    /// further building needs its own arm here.
    /// </summary>
    private static Panel Req(string plot) => plot switch
    {
        "barracks" => UPGRADEBARRACKS.instance.req,
        "sciencelab" => SCIENCELVL.instance.req,
        _ => WALLUPGRADE.instance.req,
    };

    /// <summary>
    /// The picture and the four card panels of a building. In both classes the picture field is
    /// named ScienceLab, though for the barracks it draws the barracks' sprites. Any other plot,
    /// the wall and farm included, would get the lab's parts, so add an arm before using one in the
    /// tests above.
    /// </summary>
    private static (SpriteRenderer Picture, Panel Aa, Panel Bb, Panel Cc, Panel Dd) Parts(string plot) => plot switch
    {
        "barracks" => (UPGRADEBARRACKS.instance.ScienceLab, UPGRADEBARRACKS.instance.aa, UPGRADEBARRACKS.instance.bb,
            UPGRADEBARRACKS.instance.cc, UPGRADEBARRACKS.instance.dd),
        _ => (SCIENCELVL.instance.ScienceLab, SCIENCELVL.instance.aa, SCIENCELVL.instance.bb,
            SCIENCELVL.instance.cc, SCIENCELVL.instance.dd),
    };
}
