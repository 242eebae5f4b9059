/*
 * Checks the table of sound clips, where each name maps to a function that makes the samples, and
 * the encoder that turns samples into a WAV file. The table's own keys feed the audibility test,
 * so a new clip is covered at once, while the list of expected names and the list of looping clips
 * are kept by hand.
 */
using System.Buffers.Binary;
using Ashcamp.Desktop.Audio;

namespace Ashcamp.Tests.Desktop;

public class SoundClipTests
{
    public static TheoryData<string> Clips => new(SoundClips.All.Keys);

    [Fact]
    public void Every_clip_the_scenes_name_is_made()
    {
        Assert.Equal(["alarm", "bird", "click", "crow", "nuke", "punch", "raid", "search", "stab", "storm", "upgrade", "victory"],
            SoundClips.All.Keys.Order());
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void A_clip_is_audible_and_never_clips(string name)
    {
        float[] samples = SoundClips.All[name]();
        Assert.InRange(samples.Length, Synth.Rate / 50, Synth.Rate * 10);
        float peak = samples.Max(MathF.Abs);
        Assert.InRange(peak, 0.3f, 1f);
        // Max ranks NaN below every number, so one could hide behind a good peak; each sample is
        // therefore checked by itself.
        Assert.All(samples, s => Assert.True(float.IsFinite(s)));
    }

    [Theory]
    [InlineData("bird")]
    [InlineData("storm")]
    [InlineData("raid")]
    [InlineData("alarm")]
    public void A_looping_clip_runs_from_its_end_into_its_start_without_a_jump(string name)
    {
        float[] s = SoundClips.All[name]();
        double typicalStep = 0;
        for (int i = 1; i < s.Length; i++) typicalStep += Math.Abs(s[i] - s[i - 1]);
        typicalStep /= s.Length - 1;
        // With a typical step of 0.01 the seam may be up to 0.07.
        float seam = Math.Abs(s[0] - s[^1]);
        Assert.True(seam <= typicalStep * 6 + 0.01, $"{name}: seam {seam:0.0000}, typical step {typicalStep:0.0000}");
    }

    [Fact]
    public void A_wav_file_holds_the_samples_as_16_bit_mono()
    {
        byte[] wav = WavFile.Encode([0f, 1f, -1f, 0.5f, 2f], 22050);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(22050, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Full scale is 32767 both ways, 0.5 rounds up from 16383.5 to 16384, and 2 is held at
        // full scale.
        short[] values = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i))).ToArray();
        Assert.Equal([0, 32767, -32767, 16384, 32767], values);
    }
}
