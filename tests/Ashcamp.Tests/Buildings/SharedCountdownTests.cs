/*
 * Guards the one stored countdown that several buildings share. Each building holds its own time
 * and writes it to the same key, so an idle building could overwrite the time of the one that is
 * upgrading. The restart tests begin an upgrade, play 10 s, reopen after 600 s, compare the time
 * left, then reopen once more to see the level rise. Shared-key cases run with the buildings in
 * normal and reversed order, since the last writer in a frame decides what is stored.
 */
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Scenes;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class SharedCountdownTests
{
    // The town hall and the residential area keep their countdowns under the one key "time". Whichever
    // runs last in a frame, a restart must keep the running upgrade's time less the offline seconds.
    [Theory]
    [InlineData("townhall", false)]
    [InlineData("townhall", true)]
    [InlineData("residential", false)]
    [InlineData("residential", true)]
    public void A_restart_mid_upgrade_keeps_the_time_left_whatever_order_the_buildings_run_in(string plot, bool reversed)
    {
        // Town hall 1 -> 2 takes 3600 s; residential 3 -> 4 takes 1800 s.
        var game = new CampGame(scenes: new AshcampScenes { ReverseBuildings = reversed }).Made().Quiet()
            .With((TownHallLevel, 1), (ResidentialLevel, 3), (Scrap, 500), (Unemployed, 10)).Enter();
        game.Open(plot);
        BuildingUpgrade building = plot == "townhall" ? game.Hall : game.Res;
        int seconds = plot == "townhall" ? 3600 : 1800;
        Assert.True(game.Host.Click(building.UpgradeButton));
        game.Host.RunFor(10);
        // Read before closing, this shows that the running upgrade's time is what the store holds,
        // not an idle building's copy.
        Assert.Equal(seconds - 10, game.Store.GetFloat(BuildingTime), 0.1f);

        game.Reopen(TimeSpan.FromSeconds(600));

        // Fetched again after the reopen, so the checks read the building of the reopened camp.
        building = plot == "townhall" ? game.Hall : game.Res;
        Assert.Equal(1, game.Int(plot == "townhall" ? TimerTownHall : TimerResidential));
        // 10 s played and 600 s closed make 610, which leaves 2990 s for the town hall or 1190 s
        // for the residential area.
        Assert.Equal(seconds - 610, building.time, 0.2f);
        Assert.Equal(seconds - 610, game.Store.GetFloat(BuildingTime), 0.2f);
        Assert.Equal((1, 3), (game.Int(TownHallLevel), game.Int(ResidentialLevel)));

        // A further absence as long as the whole upgrade outlasts the time left, so the upgraded
        // building gains one level and the other stays put.
        game.Reopen(TimeSpan.FromSeconds(seconds));
        Assert.Equal(plot == "townhall" ? (2, 3) : (1, 4), (game.Int(TownHallLevel), game.Int(ResidentialLevel)));
    }

    // Every building that shares "time", upgrading from a level it can pay: its length in seconds.
    [Theory]
    [InlineData("townhall", TownHallLevel, 3, 6000, false)]
    [InlineData("residential", ResidentialLevel, 3, 1800, true)]
    [InlineData("sciencelab", ScienceLevel, 2, 2000, false)]
    [InlineData("sciencelab", ScienceLevel, 2, 2000, true)]
    [InlineData("farm", FarmLevel, 2, 2000, false)]
    [InlineData("farm", FarmLevel, 2, 2000, true)]
    [InlineData("wall", WallLevel, 3, 4000, false)]
    [InlineData("wall", WallLevel, 3, 4000, true)]
    public void Every_building_on_the_shared_key_keeps_its_time_left_across_a_restart(string plot, string levelKey, int level, int seconds, bool reversed)
    {
        // The base levels keep the other shared-key buildings built and idle while one upgrades,
        // and the stocks are enough for any of these rows.
        var game = new CampGame(scenes: new AshcampScenes { ReverseBuildings = reversed }).Made().Quiet().With(
            (TownHallLevel, 3), (ResidentialLevel, 3), (ScienceLevel, 2), (FarmLevel, 2), (WallLevel, 3),
            (levelKey, level), (Scrap, 1000), (Unemployed, 10), (Tech, 10)).Enter();
        game.Open(plot);
        Assert.True(game.Host.Click(game.Building(plot).UpgradeButton));
        game.Host.RunFor(10);

        game.Reopen(TimeSpan.FromSeconds(600));

        var building = game.Building(plot);
        Assert.Equal(1, game.Int(building.Keys.Flag));
        // The tolerance is a full second, wide enough for small frame and rounding errors but far
        // too narrow for another building's time to pass.
        Assert.Equal(seconds - 610, building.time, 1f);
        Assert.Equal(seconds - 610, game.Store.GetFloat(BuildingTime), 1f);
        Assert.Equal(level, game.Int(levelKey));

        game.Reopen(TimeSpan.FromSeconds(seconds));
        Assert.Equal(level + 1, game.Int(levelKey));
    }

    /// <summary>
    /// No flag is set here, yet the stored value still falls by a second per second. Only the
    /// difference is compared, so the starting value does not matter.
    /// </summary>
    [Fact]
    public void With_nothing_upgrading_every_building_stores_its_copy_so_the_key_keeps_falling()
    {
        var game = CampGame.Camp().Enter();
        game.Run(2);
        float stored = game.Store.GetFloat(BuildingTime);
        game.Host.RunFor(1);
        Assert.Equal(stored - 1, game.Store.GetFloat(BuildingTime), 0.05f);
    }
}
