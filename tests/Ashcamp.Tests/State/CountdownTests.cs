/*
 * Checks the clock text of a countdown, from the direct call and from the cache, which must hand
 * back the same string object while the whole second is unchanged.
 */
using Ashcamp.Game.State;

namespace Ashcamp.Tests.State;

public class CountdownTests
{
    /// <summary>
    /// For -100 the parts are separate: floor(-100/3600) = -1, floor(-100/60) = -2, remainder -40.
    /// </summary>
    [Theory]
    [InlineData(3599.9f, "00:59:59")]
    [InlineData(0.4f, "00:00:00")]
    [InlineData(-100f, "-01:-02:-40")]
    [InlineData(259200f, "72:00:00")]
    [InlineData(1400f, "00:23:20")]
    [InlineData(86399f, "23:59:59")]
    public void The_countdown_shows_floored_hours_minutes_and_seconds(float t, string text)
    {
        Assert.Equal(text, Countdown.Display(t));
        Assert.Equal(text, new CountdownText().Of(t));
    }

    [Fact]
    public void The_cached_text_follows_every_change_of_second()
    {
        var text = new CountdownText();
        string first = text.Of(65.9f);
        Assert.Same(first, text.Of(65.1f));
        Assert.Equal("00:01:04", text.Of(64.9f));
    }
}
