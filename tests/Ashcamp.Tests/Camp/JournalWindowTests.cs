/*
 * Checks the journal's card by reading scene dumps, once in a headless camp and once in the real
 * program. Both tests start from the same seeded store and read their dumps through Shown, so the
 * headless test covers the content in detail and the window test only has to confirm that the
 * program shows the same camp. The window test drives the program with a script file and then
 * judges its exit code, screenshots, dump and log.
 */
using System.Text.Json;
using Ashcamp.Engine.Scripting;
using Ashcamp.Game.Camp;
using Ashcamp.Game.State;
using Ashcamp.Tests.Desktop;

namespace Ashcamp.Tests.Camp;

public class JournalWindowTests
{
    // The journal's seeded camp: counts, a name, three days of age, and a survivor at level 10.
    private static void Seed(Ashcamp.Engine.Save.SaveStore seed)
    {
        foreach (var (key, value) in new[]
                 {
                     (SaveKeys.SurvivorLevel, 10), (SaveKeys.TownHallLevel, 2), (JournalKeys.Upgrades("townhall"), 2),
                     (JournalKeys.FightsWon, 7), (JournalKeys.ExpeditionsDocks, 9), (JournalKeys.ScrapLooted, 230),
                 })
            seed.SetInt(key, value);
        seed.SetString(SaveKeys.CampName, "Rustwater");
        // Taken from the real clock, because the program started by the window test runs on it.
        // The fifth of a day over three keeps the age at 3 days however slowly the run goes.
        seed.SetString(JournalKeys.NamedOn, SavedMoment.Format(DateTime.Now.AddDays(-3.2)));
    }

    // What the script's dumps show, checked on the same scene without a window.
    [Fact]
    public void The_journal_s_dumps_show_the_camp_its_counts_and_a_milestone_to_collect()
    {
        var game = CampGame.Camp();
        Seed(game.Store);
        // Written again after seeding, since this camp lives by the game's own clock and an age
        // reckoned from the real one would be wrong.
        game.Store.SetString(JournalKeys.NamedOn, SavedMoment.Format(game.Clock.Now.AddDays(-3.2)));
        game.Enter();
        game.Host.RunFor(2.5f);
        game.Click("hud/menu/stats");
        game.Host.RunFor(0.2f);
        game.Host.Find<Journal>()!.ONOPEN();
        game.Host.RunFor(0.3f);
        var shown = Shown(SceneDump.ToJson(game.Host.Scene!));
        Assert.Equal("Rustwater, named 3 days ago", shown["town/panels/journal/camp"]);
        Assert.Contains("town/panels/journal/records/group0/counts", shown.Keys);
        // The values follow the seed: 7 fights won, none lost, 230 scrap looted and no water.
        Assert.Equal("7\n0\n230\n0", shown["town/panels/journal/records/group1/counts"]);

        game.Host.Find<Journal>()!.ONMILESTONES();
        game.Host.RunFor(0.3f);
        // The survivor's level 10 was reached on the camp's first frame: its bux wait to be collected.
        var rows = Shown(SceneDump.ToJson(game.Host.Scene!));
        Assert.Contains(rows, n => n.Key.EndsWith("/collect", StringComparison.Ordinal) && n.Value == "Collect 10");
    }

    [WindowFact]
    public void A_played_camp_tells_a_milestone_and_shows_its_journal_in_the_real_window_with_its_music_made()
    {
        // A fresh name for each run keeps saves, logs and screenshots of different runs apart.
        string dir = Path.Combine(Path.GetTempPath(), "ashcamp-journal-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        try
        {
            WindowCamp.Seed(dir, Seed);
            string Shot(string name) => Path.Combine(dir, name + ".png");
            string records = Path.Combine(dir, "records.json");
            string script = Path.Combine(dir, "play.txt");
            // The waits give the notice and the opened card time to appear before they are
            // captured, and the dump is taken before the milestones tab replaces the records.
            File.WriteAllLines(script,
            [
                "tap", "wait 2.5", $"screenshot {Shot("notice")}",
                "click MENUOPENANDCLOSES.ONSTATS", "wait 0.2", "click Journal.ONOPEN", "wait 0.3",
                $"screenshot {Shot("records")}", $"dump {records}",
                "click Journal.ONMILESTONES", "wait 0.3",
                "quit",
            ]);

            var run = DesktopProgram.Run(Path.Combine(dir, "home"), window: true, "--save-dir", dir, "--script", script);

            // A plain truth check is used so that the program's own error output appears in the
            // failure message.
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Errors}");
            // An image of one flat colour compresses to very little, so the size tells a drawn
            // window from a blank one.
            foreach (string step in new[] { "notice", "records" })
                Assert.True(new FileInfo(Shot(step)).Length > 20_000, $"the {step} screenshot is missing or looks blank");
            // The window's journal is the one the headless test above reads in full.
            Assert.Equal("Rustwater, named 3 days ago", Shown(File.ReadAllText(records))["town/panels/journal/camp"]);

            string log = File.ReadAllText(Path.Combine(dir, "ashcamp.log"));
            Assert.Contains("The music is ready: 4 loops", log);
        }
        finally
        {
            // A file still held open must not turn a finished test into a failure, so an
            // IOException during the clean-up is dropped.
            try { Directory.Delete(dir, recursive: true); } catch (IOException) { }
        }
    }

    // The shown nodes of a dump, by path, with their texts.
    private static Dictionary<string, string> Shown(string dump)
    {
        // The document is disposed on return, which is fine because the dictionary is filled
        // before that and holds strings only. Nodes without a text get "", and two shown nodes
        // with the same path would throw.
        using var doc = JsonDocument.Parse(dump);
        return doc.RootElement.GetProperty("nodes").EnumerateArray()
            .Where(n => n.GetProperty("shown").GetBoolean())
            .ToDictionary(n => n.GetProperty("path").GetString()!,
                n => n.TryGetProperty("text", out var t) && t.ValueKind == JsonValueKind.String ? t.GetString()! : "");
    }
}
