/*
 * Runs a barracks upgrade from click to completion and checks that its countdown stays under its
 * own key, leaving the shared one alone.
 */
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class BarracksTests
{
    [Fact]
    public void The_barracks_counts_down_under_its_own_key_and_never_writes_the_shared_one()
    {
        var game = CampGame.Camp((TownHallLevel, 1), (Scrap, 80), (Unemployed, 2)).Enter();
        // The other buildings stop, so the test sees only what the barracks writes.
        foreach (var other in BuildingList.All.Where(b => b != BuildingList.Barracks))
            game.Node($"plots/{other.Id}").Active = false;
        // A marker value: a countdown written to the shared key would replace it and fail the
        // later checks.
        game.Store.SetFloat(BuildingTime, 777);
        game.Open("barracks");
        Assert.True(game.Host.Click(UPGRADEBARRACKS.instance.upgrade));
        game.Host.RunFor(10);

        Assert.Equal(110, game.Store.GetFloat(BarracksTime), 0.1f);
        Assert.Equal(777, game.Store.GetFloat(BuildingTime));
        // 10 + 111 = 121 seconds, one past the 120 implied by 110 left after 10.
        game.Host.RunFor(111);
        Assert.Equal((1, 0), (game.Int(BarracksLevel), game.Int(TimerBarracks)));
        Assert.Equal(777, game.Store.GetFloat(BuildingTime));
    }
}
