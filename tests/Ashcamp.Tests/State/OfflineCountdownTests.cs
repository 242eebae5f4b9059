/*
 * Runs a town hall upgrade from stored countdowns that are not finite or are very long, and checks
 * that the former end at once and the latter keep accurate time.
 */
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

    // Frames of 1/60 s taken off a float near a day's length once lost minutes an hour.
    [Theory]
    [InlineData(86400f)]
    [InlineData(259200f)]
    [InlineData(20000f)]
    public void Ten_minutes_of_frames_take_ten_minutes_off_a_long_countdown(float start)
    {
        var game = CampGame.Camp((TownHallLevel, 1), (TimerTownHall, 1));
        game.Store.SetFloat(BuildingTime, start);
        game.Enter();
        // Read from the running game, since loading can hold a long start to a shorter limit.
        float first = game.Hall.time;
        // Near 86400, floats lie 1/128 s apart, so subtracting 1/60 directly takes off only 1/64
        // and loses about 37 s over these 36,000 frames.
        game.Run(600 * 60);
        Assert.Equal(first - 600, game.Hall.time, 0.2f);
    }
}
