/*
 * Hands argument arrays to CommandLine.Parse within the test process and checks either the options
 * it returns or the UsageException it throws. Accepted lines are pinned by their parsed values,
 * refused ones by how the message begins. Each parse gets its own array, so the tests can run in
 * any order.
 */
using Ashcamp.Desktop;

namespace Ashcamp.Tests.Desktop;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // A value may be its own argument or follow an equals sign, and both ways are used here.
        // The space in the folder and the capitals in PNG must come through unchanged.
        var options = CommandLine.Parse(["--save-dir", "/tmp/a b", "--window", "1920x1080", "--fullscreen",
            "--frames", "30", "--screenshot", "shot.PNG", "--script=play.txt"]);
        Assert.Equal("/tmp/a b", options.SaveDir);
        Assert.Equal((1920, 1080), (options.WindowWidth, options.WindowHeight));
        Assert.True(options.Fullscreen);
        Assert.Equal(30, options.Frames);
        Assert.Equal("shot.PNG", options.Screenshot);
        Assert.Equal("play.txt", options.Script);
        Assert.False(options.Help || options.Version);
    }

    [Fact]
    public void No_options_mean_a_1280_by_720_window_that_runs_until_closed()
    {
        var options = CommandLine.Parse([]);
        Assert.Equal((1280, 720), (options.WindowWidth, options.WindowHeight));
        Assert.Null(options.Frames);
        Assert.Null(options.SaveDir);
    }

    [Fact]
    public void A_bare_window_shows_a_replay_and_a_window_with_a_size_still_sizes_it()
    {
        // What follows the bare --window starts with two dashes, so it is read as the next option
        // and not as a size, and d still reaches SaveDir.
        var shown = CommandLine.Parse(["--replay", "r.txt", "--window", "--save-dir", "d"]);
        Assert.True(shown.ShowWindow);
        Assert.Equal(("r.txt", "d"), (shown.Replay, shown.SaveDir));
        var sized = CommandLine.Parse(["--window", "800x600"]);
        Assert.False(sized.ShowWindow);
        Assert.Equal((800, 600), (sized.WindowWidth, sized.WindowHeight));
    }

    [Theory]
    [InlineData("--frobnicate", "unknown option --frobnicate")]
    [InlineData("-x", "unknown option -x")]
    [InlineData("save", "unexpected argument \"save\"")]
    [InlineData("--save-dir", "--save-dir needs a value")]
    [InlineData("--save-dir --frames 3", "--save-dir needs a value")]
    [InlineData("--save-dir=", "--save-dir needs a value")]
    [InlineData("--window 1280", "--window needs a size like 1280x720")]
    [InlineData("--window 100x100", "--window needs a size")]
    [InlineData("--window 1280x-720", "--window needs a size")]
    [InlineData("--window axb", "--window needs a size")]
    [InlineData("--frames 0", "--frames needs a whole number")]
    [InlineData("--frames -3", "--frames needs a whole number")]
    [InlineData("--frames 2.5", "--frames needs a whole number")]
    [InlineData("--frames 99999999999", "--frames needs a whole number")]
    [InlineData("--screenshot shot.jpg", "--screenshot writes a PNG")]
    [InlineData("--fullscreen=yes", "--fullscreen takes no value")]
    [InlineData("--export a.db --import b.db", "--export and --import cannot be used together")]
    [InlineData("--record r.txt --replay s.txt --save-dir d", "--record and --replay cannot be used together")]
    [InlineData("--replay r.txt", "--replay needs --save-dir DIR")]
    [InlineData("--replay r.txt --save-dir d --script s.txt", "--replay and --script cannot be used together")]
    [InlineData("--replace --save-dir d", "--replace goes with --replay")]
    [InlineData("--export", "--export needs a value")]
    public void A_bad_option_or_value_is_one_clear_line(string line, string message)
    {
        // Rows are cut at every space, so "--save-dir --frames 3" arrives as three arguments and
        // the option counts as having no value. A single dash does not have that effect: -3 is
        // taken as the value of --frames and refused as a number. 99999999999 is all digits but
        // above 2147483647, the largest int.
        var e = Assert.Throws<UsageException>(() => CommandLine.Parse(line.Split(' ')));
        Assert.StartsWith(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
    }
}
