/*
 * Checks the arithmetic of loudness: how a volume percentage becomes a gain, and how a level
 * glides to a new value over several frames. Above zero the scale is in decibels, while zero and
 * below must be exactly 0, which no decibel value reaches.
 */
using Ashcamp.Desktop.Audio;

namespace Ashcamp.Tests.Desktop;

public class SoundMixTests
{
    [Theory]
    [InlineData(100, 0.0)]
    [InlineData(90, -3.0)]
    [InlineData(80, -6.0)]
    [InlineData(50, -15.0)]
    [InlineData(10, -27.0)]
    [InlineData(130, 0.0)]      // a hand-edited file past the top plays at full, never over
    public void A_volume_row_moves_three_decibels_a_step(int percent, double decibels)
    {
        // Turns the gain back into decibels. At 50 percent the row is five steps below the top, so
        // -15 dB is expected.
        Assert.Equal(decibels, 20 * Math.Log10(Mix.Gain(percent)), precision: 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-20)]
    public void The_bottom_of_a_row_is_silence(int percent) => Assert.Equal(0f, Mix.Gain(percent));

    [Fact]
    public void A_glide_reaches_its_level_in_its_time_in_small_steps_and_a_frame_of_no_time_moves_it_not()
    {
        var glide = new Glide(0);
        float last = 0, largest = 0;
        int frames = 0;
        // The limit of 100 frames makes a glide that never arrives fail the count below instead of
        // looping forever.
        while (glide.Now < 1 && frames < 100)
        {
            float now = glide.Toward(1, 1f / 60, Mix.GlideSeconds);
            largest = MathF.Max(largest, now - last);
            last = now;
            frames++;
        }
        Assert.Equal(24, frames);                   // 0.4 s at 60 frames a second
        Assert.True(largest <= 1f / 24 + 1e-6f, $"a step of {largest}");
        Assert.Equal(1f, glide.Toward(1, 1f / 60, Mix.GlideSeconds));    // held there, not past it

        // A step of NaN or zero seconds must leave the level at 1, even with 0 as the target. The
        // next real frame then takes it down by 1/24, to about 0.958.
        Assert.Equal(1f, glide.Toward(0, float.NaN, Mix.GlideSeconds));
        Assert.Equal(1f, glide.Toward(0, 0, Mix.GlideSeconds));
        Assert.Equal(1f - 1f / 24, glide.Toward(0, 1f / 60, Mix.GlideSeconds), precision: 5);
    }
}
