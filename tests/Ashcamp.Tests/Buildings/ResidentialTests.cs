/*
 * Follows the residential area from the free first upgrade to the top level 9, with its prices,
 * idle workers, pictures and labels. An upgrade takes its scrap and sets the timer flag at once,
 * while the level and the new workers come only when the countdown ends. Tests either click the
 * button or call ONUPGRADE directly, which shows that the handler refuses on its own account too.
 * Pictures and labels are read after a further frame.
 */
using Ashcamp.Engine.Ui;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class ResidentialTests
{
    [Fact]
    public void A_fresh_camp_starts_the_free_first_upgrade_and_five_seconds_later_has_five_idle_workers()
    {
        var game = CampGame.Camp().Enter();
        game.Open("residential");
        Assert.True(game.Res.Upgrade.Interactable);
        Assert.Equal("lot.empty", game.Res.resarea.Sprite);

        Assert.True(game.Host.Click(game.Res.Upgrade));
        Assert.Equal((0, 1), (game.Int(Scrap), game.Int(TimerResidential)));
        game.Host.RunFor(5);
        game.Run();

        Assert.Equal((1, 5, 0), (game.Int(ResidentialLevel), game.Int(Unemployed), game.Int(TimerResidential)));
        // The level has already changed; this extra frame lets the picture and the labels catch
        // up.
        game.Run();
        Assert.Equal("res.A", game.Res.resarea.Sprite);
        Assert.Equal(("- 30", "+ 10"), (game.Res.cost.Text, game.Res.benefit.Text));
        Assert.Equal("Level 1 / 9", game.Node<Label>("panels/upgrade/residential/level").Text);
    }

    // Level, scrap, countdown, cost, benefit: the residential area's paid rows.
    public static TheoryData<int, int, int, string, string> PaidLevels() => new()
    {
        { 1, 30, 60, "- 30", "+ 10" },
        { 2, 70, 600, "- 70", "+ 20" },
        { 3, 100, 1800, "- 100", "+ 30" },
        { 4, 200, 3700, "- 200", "+ 30" },
        { 5, 350, 7800, "- 350", "+ 30" },
        { 6, 500, 8000, "- 500", "+ 30" },
        { 7, 700, 9000, "- 700", "+ 30" },
        { 8, 1000, 11000, "- 1000", "+ 30" },
    };

    // Countdown of each upgrade from level 0 to 8.
    private static readonly int[] Seconds = { 5, 60, 600, 1800, 3700, 7800, 8000, 9000, 11000 };

    /// <summary>
    /// The town hall stands at 5, so the requirement at level 7 is met and scrap alone decides. For
    /// level 1 the two passes hold 29 and 30.
    /// </summary>
    [Theory]
    [MemberData(nameof(PaidLevels))]
    public void Exactly_the_scrap_of_a_row_is_offered_and_paid_and_one_less_is_not(int level, int price, int seconds, string cost, string benefit)
    {
        foreach (int scrap in new[] { price - 1, price })
        {
            var game = CampGame.Camp((ResidentialLevel, level), (TownHallLevel, 5), (Scrap, scrap), (Unemployed, 4)).Enter();
            game.Open("residential");
            bool enough = scrap == price;

            Assert.Equal(enough, game.Res.Offered);
            Assert.Equal((cost, benefit), (game.Res.cost.Text, game.Res.benefit.Text));
            // Level 1 maps to the letter A and level 8 to H; the ninth picture is checked at the
            // top level.
            Assert.Equal("res." + "ABCDEFGH"[level - 1], game.Res.resarea.Sprite);
            // Goes past the button, so with one scrap too few it is the handler that must leave
            // stock and flag alone.
            game.Res.ONUPGRADE();

            Assert.Equal(enough ? (0, 1) : (scrap, 0), (game.Int(Scrap), game.Int(TimerResidential)));
            // The four workers stay: this upgrade costs none, and its new ones arrive only on
            // completion.
            Assert.Equal(4, game.Int(Unemployed));
            // No frame runs between the payment and this check, so the countdown still has its
            // full length and can be compared exactly.
            if (enough) Assert.Equal(seconds, game.Res.time);
        }
    }

    [Fact]
    public void Level_seven_waits_for_the_town_hall_at_five_and_says_so()
    {
        var game = CampGame.Camp((ResidentialLevel, 7), (TownHallLevel, 4), (Scrap, 700)).Enter();
        game.Open("residential");
        Assert.False(game.Res.Offered);
        Assert.True(game.Res.req.ActiveInHierarchy);
        game.Res.ONUPGRADE();
        Assert.Equal((700, 0), (game.Int(Scrap), game.Int(TimerResidential)));

        // The level is raised in the running camp, and one frame is enough to lift the requirement
        // and hide the notice.
        game.Set((TownHallLevel, 5));
        game.Run();

        Assert.True(game.Res.Offered);
        Assert.False(game.Res.req.Active);
        Assert.True(game.Host.Click(game.Res.Upgrade));
        Assert.Equal((0, 1), (game.Int(Scrap), game.Int(TimerResidential)));
    }

    [Fact]
    public void Nine_completions_bring_215_idle_workers_90_leader_experience_and_the_top_level()
    {
        // 2950 is the sum of the eight paid rows, 30 + 70 + 100 + 200 + 350 + 500 + 700 + 1000, so
        // the last upgrade leaves exactly 0.
        var game = CampGame.Camp((TownHallLevel, 5), (Scrap, 2950), (LeaderLevel, 12)).Enter();
        game.Open("residential");
        for (int level = 0; level < 9; level++)
        {
            Assert.True(game.Host.Click(game.Res.Upgrade), $"level {level} not offered");
            // One long frame spends the whole countdown. Seconds is indexed by the level being
            // left, so entry 0 is the free upgrade's 5 s.
            game.Host.Frame(Seconds[level]);
            game.Run();
            Assert.Equal(level + 1, game.Int(ResidentialLevel));
        }
        game.Run();

        // Workers add up as 5 + 10 + 20 + 6 * 30 = 215, and leader experience as 9 completions *
        // 10 = 90.
        Assert.Equal((215, 90, 0, 0), (game.Int(Unemployed), game.Int(LeaderExp), game.Int(Scrap), game.Int(TimerResidential)));
        Assert.False(game.Res.Offered);
        Assert.Equal("MAX LEVEL", game.Res.uuupgrade.Text);
        Assert.Equal(("", ""), (game.Res.cost.Text, game.Res.benefit.Text));
        Assert.False(game.Res.aa.Active || game.Res.bb.Active);
        Assert.Equal("res.I", game.Res.resarea.Sprite);
        Assert.Equal("9", game.Node<Label>("plots/residential/badge/level").Text);
    }
}
