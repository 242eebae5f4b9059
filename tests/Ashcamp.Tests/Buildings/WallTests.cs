/*
 * Takes the wall from level 0 to its top level, 10, in one camp, checking defence and pictures
 * after each completion and then that a further upgrade does nothing.
 */
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class WallTests
{
    [Fact]
    public void Every_completion_adds_exactly_three_defence_and_the_top_shows_b_and_c_over_a_hidden_a()
    {
        // The stocks are the exact sums of the ten rows, 9460 scrap and 10 times 2 workers, so one
        // wrong price would break the run or leave a remainder.
        var game = CampGame.Camp((TownHallLevel, 3), (Scrap, 9460), (Unemployed, 20), (Defense, 4), (LeaderLevel, 12)).Enter();
        game.Open("wall");
        var wall = WALLUPGRADE.instance;
        for (int level = 0; level < 10; level++)
        {
            Assert.True(game.Host.Click(wall.upgrade), $"level {level} not offered");
            // One frame as long as the whole upgrade ends the countdown in a single step.
            game.Host.Frame(WALLUPGRADE.Rows[level].Seconds);
            game.Run();
            Assert.Equal((level + 1, 4 + 3 * (level + 1)), (game.Int(WallLevel), game.Int(Defense)));
            // The code only shows the pictures until the top: B is drawn over A from level 5.
            Assert.Equal((level + 1 < 10, level + 1 >= 5), (wall.A.Active, wall.B.Active));
        }
        // Ten completions add 30 defence to the first 4 and give 10 experience each.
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
