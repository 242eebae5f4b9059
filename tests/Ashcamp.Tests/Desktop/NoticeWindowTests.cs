/*
 * Plays a first won fight in the real window by script and checks that its milestone notice waits
 * for the camp. A seeded save makes the win certain, the script takes one screenshot over the
 * rewards and one back in camp, and Boxes counts the notices in each picture by their edge colour.
 * The save is opened only after the game has exited, to see what it recorded.
 */
using Ashcamp.Engine.Save;
using Ashcamp.Game.Camp;
using Ashcamp.Game.State;
using Raylib_cs;

namespace Ashcamp.Tests.Desktop;

public class NoticeWindowTests
{
    [WindowFact]
    public void The_first_wins_milestone_is_on_screen_in_the_camp_once_after_the_rewards()
    {
        string dir = Path.Combine(Path.GetTempPath(), "ashcamp-notice-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            WindowCamp.Seed(dir, seed =>
            {
                // A blow of 10 fells the docks' 5-health fish at once; an expedition made and told before,
                // so the first win is the only milestone of this one.
                foreach (var (key, value) in new[]
                         {
                             (SaveKeys.Energy, 5), (SaveKeys.BaseDamage, 10), (SaveKeys.MaxDamage, 11),
                             (SaveKeys.PlayerHp, 40), (SaveKeys.MaxPlayerHp, 40), (JournalKeys.ExpeditionsDocks, 1),
                         })
                    seed.SetInt(key, value);
                // A moment stored under a milestone's key marks it as already reached; the same
                // key form is checked for "firstwin" at the end.
                seed.SetString(JournalKeys.Milestone("firstexpedition"), SavedMoment.Format(DateTime.Now.AddDays(-1)));
            });
            string fight = Path.Combine(dir, "rewards.png"), camp = Path.Combine(dir, "camp.png");
            string script = Path.Combine(dir, "play.txt");
            File.WriteAllLines(script,
            [
                "tap", "wait 2.5",
                "click town/hud/menu/map", "wait 0.2", "click MapRoute.OPEN", "wait 0.2", "click MAP.DOCKS",
                "wait 11", "click fight/hud/attack", "wait 2.6", $"screenshot {fight}",
                "click REWARDS.ONDONE", "wait 1", $"screenshot {camp}",
                "quit",
            ]);

            var run = DesktopProgram.Run(Path.Combine(dir, "home"), window: true, "--save-dir", dir, "--script", script);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            // None over the rewards and one in the camp: the notice is held back during the fight,
            // then shown a single time.
            Assert.Equal(0, Boxes(fight));
            Assert.Equal(1, Boxes(camp));
            using var save = SaveStore.Open(Path.Combine(dir, "save.db"));
            Assert.NotEqual("", save.GetString(JournalKeys.Milestone("firstwin")));
            // Nothing may be left waiting, or the notice could come up again at a later start.
            Assert.Equal("", save.GetString(SaveKeys.NoticesWaiting));
        }
        finally
        {
            // A folder that cannot be deleted must not hide the test's own result.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    // The notices in the column: down its middle, each box's orange edge is crossed twice.
    private static int Boxes(string file)
    {
        // Checked first because raylib gives an empty image for a missing file instead of
        // throwing, and that could pass for a picture with no notices.
        Assert.True(File.Exists(file), $"{file} was not written");
        var image = Raylib.LoadImage(file);
        try
        {
            int x = (int)(NoticePlace.Left + NoticePlace.Width / 2), edges = 0;
            bool inEdge = false;
            // Starts 4 pixels above the column and ends 4 below it, so a box edge lying right on
            // its border is still crossed.
            for (int y = (int)NoticePlace.Top - 4; y < NoticePlace.Bottom + 4; y++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Each channel may differ by up to 29, so red from 195 to 253 passes, which allows
                // for blending.
                bool edge = Math.Abs(c.R - 0xE0) < 30 && Math.Abs(c.G - 0x78) < 30 && Math.Abs(c.B - 0x2A) < 30;
                // Counts only the step into the colour, so an edge several pixels thick is one
                // crossing; one box gives 2 crossings, and 2 / 2 = 1.
                if (edge && !inEdge) edges++;
                inEdge = edge;
            }
            return edges / 2;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
