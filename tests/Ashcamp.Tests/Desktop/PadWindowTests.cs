/*
 * Drives the desktop program in a real window with scripted pad buttons and judges it from the
 * scene dumps the script writes. The test seeds a save folder, writes the script there, runs the
 * program to its end and only then reads both JSON dumps. Scene and Shown each parse a dump
 * afresh, so they need the run to have finished and the folder to still exist.
 */
using System.Text.Json;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Desktop;

public class PadWindowTests
{
    [WindowFact]
    public void Pad_lines_in_a_script_start_the_game_and_open_and_close_the_settings_in_the_real_window()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ashcamp-pad-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            WindowCamp.Seed(dir);
            string Dump(string name) => Path.Combine(dir, name + ".json");
            File.WriteAllLines(Path.Combine(dir, "pad.txt"),
            [
                "wait 0.5", "pad A", "wait 3", "pad START", "wait 0.2", $"dump {Dump("open")}",
                "pad START", "wait 0.2", $"dump {Dump("shut")}", "quit",
            ]);

            var run = DesktopProgram.Run(Path.Combine(dir, "home"), window: true,
                "--save-dir", dir, "--script", Path.Combine(dir, "pad.txt"));

            // Checked before any dump is opened: after a failed run a dump may be missing, and the
            // program's own errors say more than a file-not-found exception.
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            Assert.Equal("town", Scene(Dump("open")));
            Assert.True(Shown(Dump("open"), "town/settings"));
            Assert.False(Shown(Dump("shut"), "town/settings"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string? Scene(string dump)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        return json.RootElement.GetProperty("scene").GetString();
    }

    private static bool Shown(string dump, string path)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        return json.RootElement.GetProperty("nodes").EnumerateArray()
            .Any(n => n.GetProperty("path").GetString() == path && n.GetProperty("shown").GetBoolean());
    }
}
