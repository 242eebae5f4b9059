/*
 * Plays a new game in the real window from a script and judges it by the screenshots and the save
 * it leaves. The script taps through the title, makes a survivor, names the camp and skips the
 * tutorial, with a screenshot at each stage. The program has quit before the save is opened, so
 * the values read are those that reached the disk.
 */
using Ashcamp.Engine.Save;
using Ashcamp.Game.State;
using Ashcamp.Tests.Desktop;

namespace Ashcamp.Tests.Desktop;

public class NewGameWindowTests
{
    // The font has neither the ideograph nor the emoji: both draw as boxes on the plaque, and nothing breaks.
    private const string CampName = "Ashfall 灰 🔥";

    [WindowFact]
    public void A_new_game_in_the_real_window_goes_from_the_first_tap_to_a_named_camp()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ashcamp-window-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            string Shot(string name) => Path.Combine(dir, name + ".png");
            // These names must match the screenshots taken in the script below, as the check after
            // the run looks for one file per name.
            string[] steps = ["title", "creation", "naming", "tutorial", "camp"];
            string script = Path.Combine(dir, "play.txt");
            File.WriteAllLines(script,
            [
                "wait 1", $"screenshot {Shot("title")}",
                "tap", "wait 3",
                "click GENDER.FEMALE", "click skincolor.onbrown", "type Mara", "wait 0.3",
                $"screenshot {Shot("creation")}",
                "key ENTER", "wait 1", $"screenshot {Shot("naming")}",
                $"type {CampName}", "key ENTER", "wait 1", $"screenshot {Shot("tutorial")}",
                "click TUTORIAL.ONA", "click TUTORIAL.ONSKIP", "wait 1", $"screenshot {Shot("camp")}",
                "quit",
            ]);

            var run = DesktopProgram.Run(Path.Combine(dir, "home"), window: true, "--save-dir", dir, "--script", script);

            // Checked first, so that a crash shows the program's own errors and not just a missing
            // screenshot.
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            foreach (string step in steps)
            {
                var shot = new FileInfo(Shot(step));
                Assert.True(shot.Exists, $"no screenshot of the {step}");
                // A blank or black frame compresses to a few kilobytes; a drawn scene does not.
                Assert.True(shot.Length > 20_000, $"the {step} screenshot looks blank ({shot.Length} bytes)");
            }
            using var save = SaveStore.Open(Path.Combine(dir, "save.db"));
            Assert.Equal(1, save.GetInt(SaveKeys.PlayerMade));
            // Gender 1 and skin colour 2 are what the two clicks on the creation screen should
            // store.
            Assert.Equal(1, save.GetInt(SaveKeys.Gender));
            Assert.Equal(2, save.GetInt(SaveKeys.SkinColor));
            Assert.Equal("Mara", save.GetString(SaveKeys.PlayerName));
            // The space, the ideograph and the emoji must come through the script, the text field
            // and the save unchanged, even though the font can't draw two of them.
            Assert.Equal(CampName, save.GetString(SaveKeys.CampName));
            Assert.Equal(1, save.GetInt(SaveKeys.Named));
            Assert.Equal(1, save.GetInt(SaveKeys.TutorialDone));
            Assert.Equal(5, save.GetInt(SaveKeys.Energy));
        }
        finally
        {
            // Runs after a failed check too, so the screenshots don't outlive the test.
            Directory.Delete(dir, recursive: true);
        }
    }
}
