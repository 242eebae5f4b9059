using System.Globalization;
using System.Text.RegularExpressions;

namespace Ashcamp.Tests.Desktop;

public partial class IdleWindowTests
{
    [GeneratedRegex(@"^frame (\d+) at ([\d.]+) s: (.+)$", RegexOptions.Multiline)]
    private static partial Regex Presented();

    [WindowFact]
    public void A_calm_camp_is_presented_about_once_a_second_and_a_click_after_the_quiet_shows_at_once()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ashcamp-idle-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            WindowCamp.Seed(dir);
            // The title, the camp settling, three quiet seconds, then a click that opens a card.
            const double Click = 0.5 + 2.5 + 3;
            File.WriteAllLines(Path.Combine(dir, "idle.txt"),
                ["wait 0.5", "key ENTER", "wait 2.5", "wait 3", "click MENUOPENANDCLOSES.ONSTATS", "wait 0.5", "quit"]);

            var run = DesktopProgram.Run(Path.Combine(dir, "home"), window: true,
                new Dictionary<string, string> { ["ASHCAMP_FRAME_TRACE"] = "1" },
                "--save-dir", dir, "--script", Path.Combine(dir, "idle.txt"));

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            var shown = Presented().Matches(run.Errors)
                .Select(m => (Frame: long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture),
                    At: double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), Why: m.Groups[3].Value))
                .ToList();
            Assert.Contains("frames ", run.Errors);

            // At 60 a second the quiet stretch would be some 140 frames; here only the once-a-second net draws.
            var quiet = shown.Where(s => s.At > Click - 2.5 && s.At < Click - 0.1).ToList();
            Assert.True(quiet.Count is >= 1 and <= 4 && quiet.All(s => s.Why == "Net"),
                $"{quiet.Count} frames presented in 2.4 quiet seconds:\n{run.Errors}");

            // The card is presented in the frame after the click (the script's waits may run a few frames
            // long), not left for the next once-a-second redraw.
            var next = shown.First(s => s.At >= Click - 0.1);
            Assert.True(next.At <= Click + 0.25 && next.Why.Contains("Picture", StringComparison.Ordinal),
                $"the first frame presented after the click, at {next.At} s, was drawn for {next.Why}:\n{run.Errors}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
