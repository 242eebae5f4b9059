/*
 * Checks that a rush ends a running recipe for 5 bux and touches only its own line. Running sets
 * up a camp with the given recipes started, the tests then press the rush button or call its
 * handler, and the frame that follows brings the yield.
 */
using Ashcamp.Game.Crafting;

namespace Ashcamp.Tests.Crafting;

public class CraftingRushTests
{
    /// <summary>
    /// The stocks cover medicine C, the dearest medicine recipe (25 food, 40 water), and hold 50
    /// tools. The last frame lets the lines show their rush buttons.
    /// </summary>
    private static CampGame Running(int bux, params (string Line, char Recipe)[] recipes)
    {
        var game = CampGame.Camp(("sciencelvl", 10), ("barrackslvl", 10), ("bux", bux),
            ("food", 25), ("water", 40), ("scrap", 200), ("tools", 50), ("unemployed", 30)).Enter();
        foreach (var (line, recipe) in recipes)
        {
            game.OpenCard(line);
            Assert.True(game.Press(line, recipe));
        }
        game.Run();
        return game;
    }

    [Fact]
    public void Medicine_C_rushed_at_once_with_5_bux_gives_30_medicine_on_the_next_frame()
    {
        var game = Running(5, ("medicine", 'C'));
        var rush = game.Rush("medicine");
        Assert.True(rush.ActiveInHierarchy);

        Assert.True(game.Host.Click(rush));
        Assert.Equal(0, game.Int("bux"));
        game.Run();

        Assert.Equal(30, game.Int("medicine"));
        Assert.Equal((0, 0), (game.Int("timerstartmedicine"), game.Int("Mselc")));
        Assert.False(rush.Active);
    }

    [Fact]
    public void With_4_bux_the_rush_is_not_offered_and_a_rush_anyway_changes_nothing()
    {
        var game = Running(4, ("medicine", 'C'));
        float time = unlocks.instance.time;

        // The button is shown but drops the click, so the handler is called directly to reach its
        // own check of the bux.
        Assert.True(game.Rush("medicine").ActiveInHierarchy);
        Assert.False(game.Host.Click(game.Rush("medicine")));
        game.Host.Find<BUYCRAFTING>()!.MEDICINE();
        game.Run();

        Assert.Equal(4, game.Int("bux"));
        // Only the one frame came off the countdown, so the refused rush neither ended nor
        // shortened it.
        Assert.Equal(time - CampGame.Frame, unlocks.instance.time, 3);
        Assert.Equal((0, 1), (game.Int("medicine"), game.Int("timerstartmedicine")));
    }

    [Fact]
    public void With_two_lines_running_a_rush_finishes_only_its_own_and_pays_once_for_two_presses()
    {
        var game = Running(12, ("tech", 'B'), ("weapons", 'A'));
        Assert.True(game.Rush("tech").Active);
        Assert.True(game.Rush("weapons").Active);
        Assert.All(new[] { "medicine", "gasmasks", "tools", "soldiers" }, name => Assert.False(game.Rush(name).Active));
        float tech = techunlocks.instance.time;

        // Both presses come before a frame. Paid once, 12 bux become 7; paid twice, they would be
        // 2.
        game.Host.Click(game.Rush("weapons"));
        game.Host.Click(game.Rush("weapons"));
        game.Run();

        Assert.Equal(7, game.Int("bux"));
        Assert.Equal((1, 0), (game.Int("weapons"), game.Int("timerstartw")));
        Assert.Equal(tech - CampGame.Frame, techunlocks.instance.time, 3);
        Assert.Equal((0, 1), (game.Int("tech"), game.Int("timerstarttech")));
        Assert.True(game.Rush("tech").Active);
        Assert.False(game.Rush("weapons").Active);
    }

    /// <summary>
    /// Tools end at 51 because the camp starts with 50 and tools A is paid in scrap.
    /// </summary>
    [Theory]
    [InlineData("medicine", 'A', "medicine", 1)]
    [InlineData("gasmasks", 'A', "gasmasks", 1)]
    [InlineData("tech", 'A', "tech", 1)]
    [InlineData("tools", 'A', "tools", 51)]
    [InlineData("weapons", 'A', "weapons", 1)]
    [InlineData("soldiers", 'A', "defense", 1)]
    public void Each_rush_control_finishes_its_own_line(string line, char recipe, string output, int after)
    {
        var game = Running(5, (line, recipe));
        Assert.True(game.Host.Click(game.Rush(line)));
        game.Run();
        Assert.Equal((0, after), (game.Int("bux"), game.Int(output)));
    }
}
