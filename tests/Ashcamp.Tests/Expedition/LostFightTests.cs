using Ashcamp.Game.Camp;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Expedition;

public class LostFightTests
{
    [Theory]
    [InlineData(Places.Forest, "Mara", "Mara was beaten in the forest and limped home: one energy spent, nothing won")]
    [InlineData(Places.Docks, "Mara", "Mara was beaten at the docks and limped home: one energy spent, nothing won")]
    [InlineData(Places.BanditCamp, "", "Your survivor was beaten at the bandit camp and limped home: one energy spent, nothing won")]
    public void A_lost_fight_goes_home_at_once_and_the_camp_tells_it_once(int place, string name, string line)
    {
        var game = Outing.Survivor(0);
        game.Store.SetString(SaveKeys.PlayerName, name);
        game.Fight(place);
        game.Run();
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        game.Run(3);

        Assert.Equal([line], CampNotices.Of(game.Host)!.History);
        Assert.Equal(0, game.Int(SaveKeys.LostFight));
        // Entered at 0 health, the fight is lost all the same: counted once.
        Assert.Equal(1, game.Int(JournalKeys.FightsLost));
    }

    [Fact]
    public void A_game_closed_before_the_camp_came_back_tells_it_on_the_next_start()
    {
        var game = Outing.Survivor(0);
        game.Store.SetString(SaveKeys.PlayerName, "Mara");
        game.Fight(Places.Cafe);
        game.Run();
        // The camp was asked for; the game dies before its first frame.
        game.Reopen(TimeSpan.FromSeconds(20));
        game.Run(2);

        Assert.Equal(["Mara was beaten at the cafe and limped home: one energy spent, nothing won"], CampNotices.Of(game.Host)!.History);
    }
}
