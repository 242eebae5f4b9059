using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.State;

public class OfflineCountdownTests
{
    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_countdown_stored_as_no_finite_number_ends_its_phase_on_the_first_frame(float stored)
    {
        var game = CampGame.Camp((TownHallLevel, 1), (TimerTownHall, 1));
        game.Store.SetFloat(BuildingTime, stored);
        game.Enter();

        Assert.Equal(2, game.Int(TownHallLevel));
        Assert.Equal(0, game.Int(TimerTownHall));
        game.Run(2);
        Assert.True(float.IsFinite(game.Store.GetFloat(BuildingTime)));
    }
}
