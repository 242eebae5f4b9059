/*
 * Plays the real program in a window from a script of key presses, then checks what it left on
 * disk. The test writes the whole script first, with a dump of the scene after each card opens and
 * after it shuts, and runs the program to its end. The dumps are read only then, matched to the
 * menu table by their index. Exit code and output come before the dumps, so a crash is reported
 * with its own errors and not as a missing file.
 */
using System.Text.Json;
using Ashcamp.Game.State;
using Ashcamp.Tests.Desktop;

namespace Ashcamp.Tests.Desktop;

public class KeyboardWindowTests
{
    // The menu's buttons from the right end of the bar (Shift+Tab from nothing lands on the last), and the card each opens.
    private static readonly (string Button, string Card)[] Menu =
    [
        ("settings", "town/settings"), ("energy", "town/panels/energy"), ("cosmetics", "town/panels/cosmetics"),
        ("storage", "town/panels/storage"), ("map", "town/panels/map"), ("barracks", "town/panels/barracks"),
        ("crafting", "town/panels/crafting"), ("build", "town/panels/upgrade"), ("stats", "town/panels/stats"),
    ];

    [WindowFact]
    public void Keys_alone_start_the_game_open_every_card_of_the_camp_and_press_a_button_in_each()
    {
        // The random part of the name keeps runs at the same time out of each other's saves and
        // dumps.
        string dir = Path.Combine(Path.GetTempPath(), "ashcamp-keys-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            WindowCamp.Seed(dir, save => save.SetString(SaveKeys.CampName, "Keyhold"));
            string Dump(string name) => Path.Combine(dir, name + ".json");
            var script = new List<string> { "wait 0.5", "key ENTER", "wait 3", $"dump {Dump("camp")}" };
            // The order of the table drives the walk: the first Shift+Tab lands on "settings" at
            // index 0, the next on "energy" at index 1, and so on to "stats" at index 8. A button
            // moved in the bar must move in the table too.
            for (int i = 0; i < Menu.Length; i++)
            {
                // A closed card gives the focus back to its button: one step left reaches the next.
                script.Add("key SHIFT+TAB");
                script.Add("key ENTER");
                script.Add("wait 0.2");
                script.Add($"dump {Dump("open" + i)}");
                if (i == 0)
                {
                    // The settings open on Done; round past it to the close button, "-", then "+": louder by a step.
                    script.AddRange(["key TAB", "key TAB", "key TAB", "key SPACE", "wait 0.2", "key ESCAPE"]);
                }
                else
                {
                    script.Add("key ESCAPE");
                }
                script.Add("wait 0.2");
                script.Add($"dump {Dump("shut" + i)}");
            }
            script.Add("quit");
            File.WriteAllLines(Path.Combine(dir, "keys.txt"), script);

            var run = DesktopProgram.Run(Path.Combine(dir, "home"), window: true,
                "--save-dir", dir, "--script", Path.Combine(dir, "keys.txt"));

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            Assert.Equal("", run.Output + run.Errors);      // a normal run prints nothing
            Assert.True(Shown(Dump("camp"), "town/hud/menu"), "Enter on the title did not reach the camp");
            for (int i = 0; i < Menu.Length; i++)
            {
                Assert.True(Shown(Dump("open" + i), Menu[i].Card), $"{Menu[i].Button} did not open {Menu[i].Card}");
                Assert.False(Shown(Dump("shut" + i), Menu[i].Card), $"{Menu[i].Card} stayed open");
            }
            // The single "+" pressed in the settings must have reached the settings file as 90,
            // which shows that Space acted on the focused button.
            Assert.Contains("volume = 90", File.ReadAllText(Path.Combine(dir, "settings.txt")));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Reads one node's "shown" flag from a dump. First throws when no node has the path, so a
    /// renamed card fails the test and cannot pass for a closed one.
    /// </summary>
    private static bool Shown(string dump, string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        return json.RootElement.GetProperty("nodes").EnumerateArray()
            .First(n => n.GetProperty("path").GetString() == path).GetProperty("shown").GetBoolean();
    }
}
