/*
 * Checks the local adverts' life from Initialize and Show to the one result handed to the
 * callback. Time moves only when a test calls Tick, so nothing here waits for real seconds.
 * Results are expected at a tick and not inside Show or Pointer, which is why the tests look at
 * the list both before and after ticking.
 */
using System.Numerics;
using Ashcamp.Desktop;
using Ashcamp.Engine.Platform;

namespace Ashcamp.Tests.Desktop;

public class LocalAdvertsTests
{
    private readonly MemoryLog log = new();
    private readonly LocalAdverts adverts;
    private readonly List<AdvertResult> results = new();

    public LocalAdvertsTests() => adverts = new LocalAdverts("1234567", log);

    /// <summary>
    /// Ticks in steps of dt until the seconds are used up. The small margin stops rounding in the
    /// summed floats from adding a step: Run(14.9f) makes 149 ticks, where one more would reach
    /// fifteen seconds and end the advert early.
    /// </summary>
    private void Run(float seconds, float dt = 0.1f)
    {
        for (float t = 0; t < seconds - 1e-4f; t += dt) adverts.Tick(dt);
    }

    [Fact]
    public void An_advert_watched_for_fifteen_seconds_finishes_once_at_a_frame_boundary()
    {
        adverts.Initialize("7654321", testMode: false);
        Assert.True(adverts.IsReady("energyrefill"));
        adverts.Show("energyrefill", results.Add);
        Run(14.9f);
        Assert.Empty(results);
        Assert.True(adverts.Showing);
        Run(0.2f);
        Assert.Equal([AdvertResult.Finished], results);
        Assert.False(adverts.Showing);
        // Well past the end, to show that the callback is not called a second time.
        Run(20);
        Assert.Single(results);
    }

    [Fact]
    public void The_skip_button_skips_and_a_press_elsewhere_does_nothing()
    {
        adverts.Initialize("7654321", testMode: false);
        adverts.Show("energyrefill", results.Add);
        var skip = new Vector2(1010, 575);
        adverts.Pointer(new Vector2(640, 360), down: true, up: false);
        adverts.Pointer(skip, down: false, up: true);       // pressed elsewhere, released on skip: no
        adverts.Tick(0.1f);
        Assert.Empty(results);

        adverts.Pointer(skip, down: true, up: false);
        adverts.Pointer(skip, down: false, up: true);
        // The click is complete, but its result waits for the next tick.
        Assert.Empty(results);
        adverts.Tick(0.1f);
        Assert.Equal([AdvertResult.Skipped], results);
    }

    [Fact]
    public void Showing_before_initialising_or_while_one_plays_fails_at_the_next_boundary()
    {
        adverts.Show("energyrefill", results.Add);
        Assert.Empty(results);
        adverts.Tick(0.1f);
        Assert.Equal([AdvertResult.Failed], results);

        adverts.Initialize("7654321", testMode: false);
        adverts.Show("energyrefill", results.Add);
        // The second request is the one that fails; the first plays on, as Showing confirms below.
        adverts.Show("energyrefill", results.Add);
        adverts.Tick(0.1f);
        Assert.Equal([AdvertResult.Failed, AdvertResult.Failed], results);
        Assert.True(adverts.Showing);
    }

    /// <summary>
    /// One id that is accepted, then an empty one, one too short, one too long and one with a
    /// letter in it.
    /// </summary>
    [Theory]
    [InlineData("7654321", "7654321")]
    [InlineData("", "1234567")]
    [InlineData("12345", "1234567")]
    [InlineData("12345678", "1234567")]
    [InlineData("12a4567", "1234567")]
    public void A_game_id_that_is_not_seven_digits_falls_back_to_the_setting(string given, string used)
    {
        adverts.Initialize(given, testMode: true);
        Assert.Equal(used, adverts.GameId);
        // A fallback must leave exactly one line in the log.
        Assert.Equal(given != used, log.Lines.Count == 1);
    }
}
