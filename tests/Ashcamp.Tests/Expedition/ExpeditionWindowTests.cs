/*
 * Plays one expedition in the desktop program with a real window. It seeds a save in a temporary
 * directory, writes a script of clicks and waits, and runs the program on both. The results are
 * then read from what the run left behind: the screenshots, a JSON dump of the fight's nodes and
 * the save.
 */
using System.Text.Json;
using Ashcamp.Engine.Save;
using Ashcamp.Game.State;
using Ashcamp.Tests.Desktop;

namespace Ashcamp.Tests.Expedition;

public class ExpeditionWindowTests
{
    [WindowFact]
    public void An_expedition_in_the_real_window_goes_from_the_map_through_the_docks_into_a_fight()
    {
        // The GUID gives each run its own directory, so runs at the same time cannot mix their
        // saves and screenshots.
        string dir = Path.Combine(Path.GetTempPath(), "ashcamp-expedition-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            WindowCamp.Seed(dir, seed =>
            {
                foreach (var (key, value) in new[] { (SaveKeys.Energy, 5), (SaveKeys.Gender, 1), (SaveKeys.SkinColor, 3) })
                    seed.SetInt(key, value);
                seed.SetString(SaveKeys.PlayerName, "Mara");
            });
            string Shot(string name) => Path.Combine(dir, name + ".png");
            string dump = Path.Combine(dir, "fight.json");
            string script = Path.Combine(dir, "play.txt");
            // The commands depend on their order. The wait of 11 has to outlast the docks run,
            // which leads into the fight without a click; cut shorter, the attack would have no
            // fight to act on.
            File.WriteAllLines(script,
            [
                "tap", "wait 2.5",
                "click town/hud/menu/map", "wait 0.2", "click MapRoute.OPEN", "wait 0.2", $"screenshot {Shot("map")}",
                "click MAP.DOCKS", "wait 0.5",
                // The car may sound its alarm, and the docks' short run then ends at once.
                "click LOOTCAR.ONCLICK", "wait 0.3", $"screenshot {Shot("docks")}",
                "wait 11",
                // By path, so a chest (whose attack stays off) does not stop the script.
                "click fight/hud/attack", "wait 2.05", $"screenshot {Shot("swing")}", $"dump {dump}",
                "quit",
            ]);

            var run = DesktopProgram.Run(Path.Combine(dir, "home"), window: true, "--save-dir", dir, "--script", script);

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            foreach (string step in new[] { "map", "docks", "swing" })
            {
                var shot = new FileInfo(Shot(step));
                Assert.True(shot.Exists, $"no screenshot of the {step}");
                // A picture of one flat colour compresses to a very small PNG, so the size serves
                // as a rough test that something was drawn.
                Assert.True(shot.Length > 20_000, $"the {step} screenshot looks blank ({shot.Length} bytes)");
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(dump));
            Assert.Equal("fight", doc.RootElement.GetProperty("scene").GetString());
            var shown = doc.RootElement.GetProperty("nodes").EnumerateArray()
                .Where(n => n.GetProperty("shown").GetBoolean()).Select(n => n.GetProperty("path").GetString()).ToHashSet();
            // The seeded gender of 1 selects the female figure, so the male one must be hidden.
            Assert.Contains("fight/stage/fplayer/female", shown);
            Assert.DoesNotContain("fight/stage/player/male", shown);
            Assert.Contains("fight/backdrop/docks", shown);

            // Disposed at the end of the try block, before the finally deletes the directory, so
            // the save is closed by then.
            using var save = SaveStore.Open(Path.Combine(dir, "save.db"));
            // One energy of the seeded 5 is spent on the trip. The loot is random in this run,
            // hence ranges instead of exact counts.
            Assert.Equal(4, save.GetInt(SaveKeys.Energy));
            Assert.InRange(save.GetInt(SaveKeys.Scrap), 10, 15);
            Assert.InRange(save.GetInt(SaveKeys.Water), 5, 8);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
