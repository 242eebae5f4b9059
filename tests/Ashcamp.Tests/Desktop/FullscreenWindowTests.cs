/*
 * Starts the game with --fullscreen under a real window manager and checks, through xprop and
 * xdotool, that full screen is the window state the manager reports. The game's script and the
 * test run side by side: the script dumps numbered marker files, and the test waits for each
 * before it reads the state or sends F11. The order on, off by F11, on again by the settings click
 * depends on that handshake.
 */
using System.Diagnostics;

namespace Ashcamp.Tests.Desktop;

public class FullscreenWindowTests
{
    [WindowFact(Needs = "openbox:openbox xprop:x11-utils xdotool:xdotool")]
    public void Under_a_window_manager_full_screen_is_its_fullscreen_state_from_the_command_line_f11_and_the_settings()
    {
        string dir = Directory.CreateTempSubdirectory("ashcamp-full-").FullName;
        using var manager = XTools.Begin("openbox", "--sm-disable");
        try
        {
            // The manager is up once it names its check window on the root.
            var clock = Stopwatch.StartNew();
            while (!XTools.Run("xprop", "-root", "_NET_SUPPORTING_WM_CHECK").Contains("window id", StringComparison.Ordinal))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30) && !manager.HasExited, "openbox did not start");
                Thread.Sleep(100);
            }
            string Marker(int n) => Path.Combine(dir, $"m{n}.json");
            // The waits leave room for the test: after marker 1 it has four seconds to read the
            // state, focus the window and send F11 before marker 2. The click then turns full
            // screen on again, so the state after F11 is read between marker 2 and that click.
            File.WriteAllLines(Path.Combine(dir, "full.txt"),
                ["wait 2", $"dump {Marker(1)}", "wait 4", $"dump {Marker(2)}", "key ESCAPE", "wait 0.3", "click SettingsCard.ONFULLSCREEN",
                 "wait 3", $"dump {Marker(3)}", "wait 6", "quit"]);
            using var game = DesktopProgram.Start(Path.Combine(dir, "home"), window: true, new Dictionary<string, string>(),
                "--save-dir", dir, "--fullscreen", "--script", Path.Combine(dir, "full.txt"));

            XTools.AwaitFile(Marker(1), game);
            string window = XTools.WindowOf(game);
            string started = XTools.Run("xprop", "-id", window, "_NET_WM_STATE");
            string size = XTools.Run("xdotool", "getwindowgeometry", "--shell", window);
            // The key goes to whichever window has the focus, so the game's window must hold it
            // before F11 is sent.
            XTools.Run("xdotool", "windowfocus", "--sync", window);
            XTools.Run("xdotool", "key", "F11");
            XTools.AwaitFile(Marker(2), game);
            string left = XTools.Run("xprop", "-id", window, "_NET_WM_STATE");
            XTools.AwaitFile(Marker(3), game);
            string again = XTools.Run("xprop", "-id", window, "_NET_WM_STATE");
            var run = DesktopProgram.Finish(game);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            Assert.Contains("_NET_WM_STATE_FULLSCREEN", started);
            Assert.DoesNotContain("_NET_WM_STATE_ABOVE", started);
            // The manager gave it the whole screen of the test's display.
            Assert.Contains("WIDTH=1280", size);
            Assert.Contains("HEIGHT=1024", size);
            Assert.DoesNotContain("_NET_WM_STATE_FULLSCREEN", left);
            Assert.Contains("_NET_WM_STATE_FULLSCREEN", again);
            // Closed in full screen: the screen's size is not kept as the window's for the next start.
            string place = Path.Combine(dir, "window.txt");
            // Passes when no window.txt was written at all, or when it holds another height than
            // the display's 1024.
            Assert.False(File.Exists(place) && File.ReadAllText(place).Contains("height = 1024", StringComparison.Ordinal),
                "the full screen's size was kept as the window's");
        }
        finally
        {
            // The game is disposed on leaving the try block, before this runs; the manager is
            // ended here even when an assertion failed, so it does not outlive the test.
            manager.Kill();
            manager.WaitForExit();
            Directory.Delete(dir, recursive: true);
        }
    }
}
