/*
 * Feeds negative, NaN and infinite frame times to a camp with its town hall timer running, and
 * checks that the countdown and the clock stand still and the delta time reads zero.
 */
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Engine;

public class FrameTimeTests
{
    [Theory]
    [InlineData(-5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_frame_time_no_window_gives_reaches_the_rules_as_zero(float dt)
    {
        var game = CampGame.Camp((TownHallLevel, 1), (TimerTownHall, 1));
        game.Store.SetFloat(BuildingTime, 600);
        game.Enter();
        float before = game.Hall.time;
        DateTime now = game.Clock.Now;

        // The second frame would show a bad value carried over from the first.
        game.Host.Frame(dt);
        game.Host.Frame(dt);

        Assert.Equal(before, game.Hall.time);
        Assert.Equal(now, game.Clock.Now);
        Assert.Equal(0f, game.Host.Time.DeltaTime);
        Assert.Equal(1, game.Int(TimerTownHall));
    }
}
