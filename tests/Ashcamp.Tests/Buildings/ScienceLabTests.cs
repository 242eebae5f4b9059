/*
 * Lets a lab upgrade with 50 seconds left run out over three closed days, then runs 30 more
 * frames, in which a second completion would pass level 4.
 */
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class ScienceLabTests
{
    [Fact]
    public void A_countdown_ended_long_ago_completes_once_for_exactly_ten_experience()
    {
        var game = CampGame.Camp((ScienceLevel, 3), (TimerScience, 1), (LeaderLevel, 12));
        game.Store.SetFloat(BuildingTime, 50);
        game.Enter();
        game.Reopen(TimeSpan.FromDays(3));
        game.Run(30);
        Assert.Equal((4, 0, 10), (game.Int(ScienceLevel), game.Int(TimerScience), game.Int(LeaderExp)));
    }
}
