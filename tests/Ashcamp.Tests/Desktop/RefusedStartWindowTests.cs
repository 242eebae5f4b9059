/*
 * Starts the program on a save that the test itself holds open, and follows the refusal as a
 * player would see it. The test waits for the small message window, presses its button through
 * xdotool, and then checks the exit code and the error text. The store must stay open until the
 * program has ended, or there would be nothing to refuse.
 */
using System.Diagnostics;
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Desktop;

public class RefusedStartWindowTests
{
    [WindowFact(Needs = "xdotool:xdotool")]
    public void A_second_copy_started_by_hand_says_why_in_a_small_window_whose_button_ends_it_with_code_1()
    {
        string dir = Directory.CreateTempSubdirectory("ashcamp-refused-").FullName;
        try
        {
            using (SaveStore.Open(Path.Combine(dir, SavePaths.FileName)))
            {
                // No script and no frame count: started as a player starts it.
                using var game = DesktopProgram.Start(Path.Combine(dir, "home"), window: true, new Dictionary<string, string>(),
                    "--save-dir", dir);
                string window = XTools.WindowOf(game);
                var clock = Stopwatch.StartNew();
                string size = "";
                // The window may be found before it has its final size, so the geometry is polled
                // every 100 ms. The loop also ends if the program exits or 60 seconds pass, and
                // the assertions below tell these cases apart.
                while (!game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60) && !(size.Contains("WIDTH=600") && size.Contains("HEIGHT=260")))
                {
                    Thread.Sleep(100);
                    size = XTools.Run("xdotool", "getwindowgeometry", "--shell", window);
                }
                Assert.False(game.HasExited, "the refused start did not wait for the player");
                Assert.Contains("WIDTH=600", size);
                Assert.Contains("HEIGHT=260", size);

                XTools.Run("xdotool", "windowfocus", "--sync", window);
                // Return presses the window's button, which lets the process end so that Finish
                // can collect its result.
                XTools.Run("xdotool", "key", "--delay", "2", "Return");
                var run = DesktopProgram.Finish(game);
                Assert.Equal(1, run.ExitCode);
                Assert.Contains("already using the save", Assert.Single(run.Errors.Trim().Split('\n')));
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
