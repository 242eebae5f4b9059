/*
 * Runs the built program as a separate process and judges it from outside, by exit code, printed
 * text, log and screenshots. A test prepares a script or save where it needs one, starts the
 * program through DesktopProgram with a save folder of its own, and then reads what was left
 * behind. The exit codes checked are 0 for a clean end, 1 for a save already in use, 2 for a bad
 * command line or script, and 3 for a script step that fails during play.
 */
using Ashcamp.Engine.Save;
using Raylib_cs;

namespace Ashcamp.Tests.Desktop;

public sealed class DesktopSmokeTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the Guid gives every test its own folder and
    /// Dispose clears it afterwards.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ashcamp-smoke-{Guid.NewGuid():N}");
    private string Home => Path.Combine(folder, "home");
    private string Saves => Path.Combine(folder, "save");

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private string Script(string text)
    {
        Directory.CreateDirectory(folder);
        string path = Path.Combine(folder, "play.txt");
        File.WriteAllText(path, text);
        return path;
    }

    [WindowFact]
    public void The_game_opens_its_window_draws_the_title_and_quits_cleanly()
    {
        string mid = Path.Combine(folder, "mid.png"), end = Path.Combine(folder, "end.png");
        string script = Script($"wait 0.3\ntap\nwait 0.3\nscreenshot {mid}\nwait 0.2\nquit\n");

        var run = DesktopProgram.Run(Home, window: true, "--save-dir", Saves, "--script", script, "--screenshot", end);

        // Assert.True is used so that a failure also shows what the program wrote to its error
        // stream.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("Exception", run.Errors);
        Assert.True(File.Exists(Path.Combine(Saves, "save.db")), "the save file is made");
        Assert.DoesNotContain("without sound", File.ReadAllText(Path.Combine(Saves, "ashcamp.log")));
        AssertShowsAPicture(mid);
        AssertShowsAPicture(end);
    }

    [WindowFact]
    public void A_script_click_on_a_missing_target_stops_with_code_3_naming_it()
    {
        string script = Script("wait 0.1\nclick NOBODY.nothing\nquit\n");
        var run = DesktopProgram.Run(Home, window: true, "--save-dir", Saves, "--script", script);
        Assert.Equal(3, run.ExitCode);
        // The click is on the script's second line, hence the 2. Its target can only be looked up
        // in a running scene, so this ends with code 3 and not with the 2 of a script refused at
        // the start.
        Assert.Contains($"{script}:2: click: nothing matches \"NOBODY.nothing\" in scene \"title\"", run.Errors);
    }

    [WindowFact]
    public void The_frames_option_quits_after_that_many_frames_and_writes_the_screenshot()
    {
        // DesktopProgram.Run makes the home folder under this one first, so the screenshot's
        // folder exists when the program starts.
        string shot = Path.Combine(folder, "shot.png");
        var run = DesktopProgram.Run(Home, window: true, "--save-dir", Saves, "--frames", "5", "--window", "640x480",
            "--screenshot", shot);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        // The canvas keeps its shape: 640 wide, letterboxed to 360 high.
        var image = Raylib.LoadImage(shot);
        Assert.Equal((640, 360), (image.Width, image.Height));
        Raylib.UnloadImage(image);
    }

    public static TheoryData<string[], int, string> CommandLines => new()
    {
        { ["--help"], 0, "Usage: ashcamp" },
        { ["--version"], 0, "ashcamp " },
        { ["--bogus"], 2, "ashcamp: unknown option --bogus (see --help)" },
        { ["--frames", "none"], 2, "ashcamp: --frames needs a whole number" },
        { ["--script", "/no/such/script.txt"], 2, "ashcamp: cannot read the script /no/such/script.txt" },
        { ["--screenshot", "/no/such/folder/shot.png"], 2, "ashcamp: --screenshot: the folder /no/such/folder does not exist" },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void The_command_line_answers_with_one_line_and_its_exit_code(string[] args, int code, string expected)
    {
        var run = DesktopProgram.Run(Home, window: false, [.. args, "--save-dir", Saves]);
        Assert.Equal(code, run.ExitCode);
        Assert.Contains(expected, run.Output + run.Errors);
        // That text begins a line of a .NET stack trace, which a user must not be shown.
        Assert.DoesNotContain("   at ", run.Errors);
        // Help may span many lines, so only failures are held to one.
        if (code != 0) Assert.Single(run.Errors.Trim().Split('\n'));
    }

    [Fact]
    public void A_bad_script_line_is_refused_before_any_window_opens()
    {
        string script = Script("wait 1\nfly to the moon\n");
        var run = DesktopProgram.Run(Home, window: false, "--save-dir", Saves, "--script", script);
        Assert.Equal(2, run.ExitCode);
        Assert.Equal($"ashcamp: {script}:2: unknown action \"fly\" (known: wait, tap, click, type, key, pad, screenshot, dump, quit)",
            run.Errors.Trim());
    }

    [Fact]
    public void A_second_copy_on_the_same_save_says_so_plainly_and_exits_with_code_1()
    {
        Directory.CreateDirectory(Saves);
        // Held open until the method ends, so the program finds the save in use. The frame limit
        // of 1 would end the run soon if it did start.
        using var first = SaveStore.Open(Path.Combine(Saves, SavePaths.FileName));
        var run = DesktopProgram.Run(Home, window: false, "--save-dir", Saves, "--frames", "1");
        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.Errors.Trim().Split('\n'));
        Assert.Contains("already using the save", line);
    }

    private static void AssertShowsAPicture(string file)
    {
        Assert.True(File.Exists(file), $"{file} was not written");
        var image = Raylib.LoadImage(file);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var colours = new HashSet<uint>();
            double sum = 0, sumSquares = 0;
            int samples = 0;
            // Every sixth pixel each way gives 214 by 120, or 25,680 samples.
            for (int y = 0; y < image.Height; y += 6)
                for (int x = 0; x < image.Width; x += 6)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colours.Add((uint)(c.R << 16 | c.G << 8 | c.B));
                    double luma = 0.3 * c.R + 0.59 * c.G + 0.11 * c.B;
                    sum += luma;
                    sumSquares += luma * luma;
                    samples++;
                }
            // Standard deviation, as the root of the mean square less the squared mean. A picture
            // of one colour gives 0; half black and half white gives 127.5.
            double spread = Math.Sqrt(sumSquares / samples - Math.Pow(sum / samples, 2));
            Assert.True(colours.Count > 50, $"{file} has only {colours.Count} colours");
            Assert.True(spread > 8, $"{file} is nearly flat (brightness spread {spread:0.0})");
        }
        finally
        {
            // The pixels are in native memory and a failed assertion throws, so the release has to
            // be in the finally block.
            Raylib.UnloadImage(image);
        }
    }
}
