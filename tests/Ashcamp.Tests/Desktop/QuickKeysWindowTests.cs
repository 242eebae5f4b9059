/*
 * Checks that key taps arriving faster than frames are neither lost nor merged, using the real
 * program in a window. A script inside the game and xdotool outside it take turns, and the dump
 * files are the signals between them: the test waits for one to appear before it sends the next
 * keys. The script's waits leave room for those keys, so the two timings must be changed together.
 */
using System.Text.Json;

namespace Ashcamp.Tests.Desktop;

public class QuickKeysWindowTests
{
    [WindowFact(Needs = "xdotool:xdotool")]
    public void Ten_taps_quicker_than_a_frame_move_the_caret_ten_times_and_a_quick_ctrl_q_quits()
    {
        string dir = Directory.CreateTempSubdirectory("ashcamp-taps-").FullName;
        try
        {
            string ready = Path.Combine(dir, "ready.json"), typed = Path.Combine(dir, "typed.json"), late = Path.Combine(dir, "late.json");
            // The script holds the game still while the taps come from outside; Ctrl+Q must end it long before "late".
            File.WriteAllLines(Path.Combine(dir, "taps.txt"),
                ["wait 0.5", "key ENTER", "wait 3", "type abcdefghijkl", $"dump {ready}", "wait 4", "type Z", $"dump {typed}",
                 "wait 30", $"dump {late}", "quit"]);
            using var game = DesktopProgram.Start(Path.Combine(dir, "home"), window: true, new Dictionary<string, string>(),
                "--save-dir", dir, "--script", Path.Combine(dir, "taps.txt"));
            XTools.AwaitFile(ready, game);
            string window = XTools.WindowOf(game);
            // The taps go to whichever window has the focus, so the focus must have arrived before
            // they are sent.
            XTools.Run("xdotool", "windowfocus", "--sync", window);
            // Two milliseconds apart: all ten land between two frames.
            XTools.Run("xdotool", ["key", "--delay", "2", .. Enumerable.Repeat("Left", 10)]);
            XTools.AwaitFile(typed, game);
            XTools.Run("xdotool", "key", "--delay", "2", "ctrl+q");
            var run = DesktopProgram.Finish(game);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            // Twelve letters are typed and the caret goes back ten, which leaves it after "ab",
            // where Z lands. One lost tap would give "abcZdefghijkl".
            Assert.Equal("abZcdefghijkl", NameField(typed));
            Assert.False(File.Exists(late), "Ctrl+Q did not quit");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// Single throws unless the dump holds exactly one TextInput node, so a second text field on
    /// the screen would break this helper.
    /// </summary>
    private static string? NameField(string dump)
    {
        using var json = JsonDocument.Parse(File.ReadAllText(dump));
        return json.RootElement.GetProperty("nodes").EnumerateArray()
            .Where(n => n.GetProperty("kind").GetString() == "TextInput")
            .Select(n => n.GetProperty("text").GetString()).Single();
    }
}
