/*
 * Checks the farm's upgrade in a running camp: its price, its pictures and its top level, 5. Each
 * test seeds the store, enters the camp so that UPGRADEFARM.instance exists, and reads results
 * from that instance, from scene nodes or from the store.
 */
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class FarmUpgradeTests
{
    [Fact]
    public void Tech_is_never_paid_even_when_the_store_holds_some()
    {
        // The level 2 row costs 200 scrap and 1 worker, so both stocks end at 0 while the 50 tech
        // stay.
        var game = CampGame.Camp((FarmLevel, 2), (Scrap, 200), (Unemployed, 1), (Tech, 50)).Enter();
        game.Open("farm");
        Assert.True(game.Host.Click(UPGRADEFARM.instance.upgrade));
        Assert.Equal((0, 0, 50), (game.Int(Scrap), game.Int(Unemployed), game.Int(Tech)));
    }

    /// <summary>
    /// A shows from level 1, B joins it from 3 and C from 5; only level 0 shows the lot.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, true)]
    [InlineData(1, true, false, false, false)]
    [InlineData(2, true, false, false, false)]
    [InlineData(3, true, true, false, false)]
    [InlineData(4, true, true, false, false)]
    [InlineData(5, true, true, true, false)]
    public void The_fields_stack_as_the_farm_grows_and_the_lot_shows_until_the_first(int level, bool a, bool b, bool c, bool lot)
    {
        var game = CampGame.Camp((FarmLevel, level)).Enter();
        game.Run();
        var farm = UPGRADEFARM.instance;
        Assert.Equal((a, b, c), (farm.A.Active, farm.B.Active, farm.C.Active));
        Assert.Equal(lot, game.Node("plots/farm/building").Active);
        Assert.Equal((a, b, c), (game.Node("panels/upgrade/farm/picture/A").Active, game.Node("panels/upgrade/farm/picture/B").Active,
            game.Node("panels/upgrade/farm/picture/C").Active));
    }

    [Fact]
    public void At_the_top_level_all_five_parts_hide_and_all_five_labels_empty()
    {
        var game = CampGame.Camp((FarmLevel, 5), (Scrap, 9999), (Unemployed, 9)).Enter();
        var farm = UPGRADEFARM.instance;
        Assert.Equal("MAX LEVEL", farm.uuupgrade.Text);
        Assert.Equal(("", "", "", "", ""), (farm.cost.Text, farm.costb.Text, farm.costa.Text, farm.benefit.Text, farm.aaa.Text));
        Assert.All(new[] { farm.aa, farm.bb, farm.cc, farm.dd, farm.ee }, p => Assert.False(p.Active));
        // Calling the handler directly goes round the button, so the handler itself must refuse to
        // pay or start the timer at level 5.
        farm.ONUPGRADE();
        Assert.Equal((9999, 9, 0), (game.Int(Scrap), game.Int(Unemployed), game.Int(TimerFarm)));
    }
}
