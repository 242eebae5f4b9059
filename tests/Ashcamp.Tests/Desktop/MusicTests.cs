/*
 * Checks the music at two levels: the sample data of each loop, and the levels that the cross-fade
 * gives the loops over time. No sound is played, as the clips are plain float arrays and the fade
 * is stepped by hand.
 */
using Ashcamp.Desktop.Audio;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Tests.Desktop;

public class MusicTests
{
    public static TheoryData<Score> Loops => new(MusicClips.All.Keys);

    [Fact]
    public void The_score_has_a_loop_for_the_camp_the_strike_the_scavenge_run_and_the_fight()
    {
        Assert.Equal([Score.Camp, Score.Strike, Score.Scavenge, Score.Fight], MusicClips.All.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Loops))]
    public void A_loop_is_audible_quieter_than_the_effects_and_runs_from_its_end_into_its_start(Score loop)
    {
        float[] s = MusicClips.All[loop]();
        // Samples divided by the rate give the length, which must be 6 to 30 seconds.
        Assert.InRange(s.Length / (float)MusicClips.Rate, 6f, 30f);
        Assert.All(s, v => Assert.True(float.IsFinite(v)));
        Assert.InRange(s.Max(MathF.Abs), 0.3f, 0.5f);

        double typicalStep = 0;
        for (int i = 1; i < s.Length; i++) typicalStep += Math.Abs(s[i] - s[i - 1]);
        typicalStep /= s.Length - 1;
        // The step from last sample to first is measured against the loop's own average step, so a
        // lively loop may jump further: an average of 0.01 allows 0.07.
        Assert.True(Math.Abs(s[0] - s[^1]) <= typicalStep * 6 + 0.01, $"{loop}: a jump at the seam");
    }

    // Steps of the cross-fade (the loop wanted, seconds), and the camp's and the fight's levels after them.
    [Theory]
    [InlineData("camp 0.75", 0.5f, 0f)]
    [InlineData("camp 3", 1f, 0f)]
    [InlineData("camp 3;fight 0.75", 0.5f, 0.5f)]
    [InlineData("camp 3;fight 3", 0f, 1f)]
    [InlineData("camp 3;silent 0.75", 0.5f, 0f)]
    [InlineData("camp 3;camp -1;camp NaN", 1f, 0f)]
    public void The_loop_wanted_fades_in_as_the_others_fade_out(string steps, float camp, float fight)
    {
        // A full fade takes 1.5 seconds, so 0.75 gives 0.5 and 3 stops at 1. Negative and NaN
        // times must leave the levels as they are.
        var fade = new CrossFade();
        foreach (string step in steps.Split(';'))
        {
            var (name, seconds) = (step.Split(' ')[0], step.Split(' ')[1]);
            // Parsed with the invariant culture, or "0.75" could be misread where the comma is the
            // decimal mark.
            fade.Step(Enum.Parse<Score>(name, ignoreCase: true), float.Parse(seconds, System.Globalization.CultureInfo.InvariantCulture));
        }
        Assert.Equal(camp, fade.Level(Score.Camp), 3);
        Assert.Equal(fight, fade.Level(Score.Fight), 3);
    }
}
