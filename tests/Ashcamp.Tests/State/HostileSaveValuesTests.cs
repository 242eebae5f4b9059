/*
 * Puts bad values into a save and checks that they are repaired by the time a scene has loaded,
 * that the log says so, and that the game can go on with them. Game prepares an in-memory store
 * with a playable camp, lets the test spoil it, and only then builds the host, as if the save had
 * been edited between two starts. The tests load a scene and compare the store with the log. Two
 * guard the other side: the known keys have ranges, and a good value is left alone. The last works
 * on a SQLite file, because its rows cannot be written through SaveStore.
 */
using System.Globalization;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.State;

/// <summary>Values edited into the save or damaged: held to the game's tables, with a line in the log, and the game plays on.</summary>
public class HostileSaveValuesTests
{
    /// <summary>
    /// Returns a host with no scene loaded, so the caller picks the scene that first meets the
    /// edited values. The edit runs after the defaults and may overwrite them.
    /// </summary>
    private static (GameHost Host, SaveStore Store, MemoryLog Log, ScriptedRandom Random) Game(Action<SaveStore> edit)
    {
        var store = SaveStore.InMemory();
        var clock = new ManualClock(CampGame.Noon);
        store.SetInt(PlayerMade, 1);
        store.SetInt(Named, 1);
        store.SetInt(TutorialDone, 1);
        // Saved at the very time the clock shows, so there is no time away to make up for.
        store.SetString(LastSavedDate, SavedMoment.Format(clock.Now));
        // Both countdowns are long enough not to run out in the few seconds a test plays, and
        // within their ranges, so they add no repair lines to the log.
        store.SetFloat(SituationTime, 50000);
        store.SetFloat(DisasterTime, 200000);
        edit(store);
        var log = new MemoryLog();
        var random = new ScriptedRandom(seed: 1);
        return (new GameHost(new AshcampScenes(), store, clock, random, log), store, log, random);
    }

    private static void Put(SaveStore store, string key, object value)
    {
        // The type of the value picks the setter, whatever kind the key normally has. That is how
        // a case stores a text or a float under a key that should hold an int.
        switch (value)
        {
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: store.SetString(key, (string)value); break;
        }
    }

    /// <summary>
    /// Only the type of expected matters here; it picks the getter. The fallbacks are values that
    /// no case expects, so a missing key cannot pass for a kept 0 or an empty text.
    /// </summary>
    private static object Read(SaveStore store, string key, object expected) => expected switch
    {
        int => store.GetInt(key, -12345),
        float => store.GetFloat(key, -12345f),
        _ => store.GetString(key, "(missing)"),
    };

    /// <summary>
    /// Writes a value the way the log is expected to: in the invariant culture, so the test does
    /// not depend on the machine's language, and with texts in quotes. 7.75f gives 7.75, and the
    /// text 12 gives "12".
    /// </summary>
    private static string Shown(object value) => value switch
    {
        float f => f.ToString("R", CultureInfo.InvariantCulture),
        int i => i.ToString(CultureInfo.InvariantCulture),
        _ => "\"" + value + "\"",
    };

    /// <summary>
    /// Each case gives a key, the value stored and the value that must be there afterwards. A
    /// number past its range takes the nearer end, so town hall level 99 becomes 5, but a choice
    /// outside its list becomes 0. A countdown of 1e30 is cut to 86400, while infinity and NaN
    /// become 0. Fractions are rounded, so 7.75 becomes 8.
    /// </summary>
    [Theory]
    // Levels within their tables.
    [InlineData(TownHallLevel, 99, 5)]
    [InlineData(TownHallLevel, -1, 0)]
    [InlineData(ResidentialLevel, 99, 9)]
    [InlineData(WallLevel, int.MinValue, 0)]
    [InlineData(SurvivorLevel, 99, 25)]
    [InlineData(LeaderLevel, -5, 0)]
    // Flags 0 or 1; a crafting flag with no recipe chosen goes down.
    [InlineData(TimerTownHall, 7, 1)]
    [InlineData(TimerScience, -1, 0)]
    [InlineData(TimerMedicine, 1, 0)]
    [InlineData(Buzzsaw, 2, 1)]
    // Energy, stocks and experience.
    [InlineData(Energy, 99, 5)]
    [InlineData(Energy, -3, 0)]
    [InlineData(Bux, -1, 0)]
    [InlineData(Scrap, int.MaxValue, 999_999_999)]
    [InlineData(Food, int.MinValue, 0)]
    [InlineData(SurvivorExp, -1_000_000_000, 0)]
    // Choices within their lists: out of the list, the missing value.
    [InlineData(MaskEquip, 7, 0)]
    [InlineData(Equip, -2, 0)]
    [InlineData(SkinColor, 4, 0)]
    [InlineData(StrikeKind, 3, 0)]
    // The survivor's damage, which a random range of int.MaxValue would overflow.
    [InlineData(BaseDamage, int.MaxValue, 25)]
    [InlineData(MaxDamage, int.MaxValue, 50)]
    // Countdowns no longer than their phase, and a number of seconds.
    [InlineData(SituationTime, float.MaxValue, 86400f)]
    [InlineData(HarvestTime, 1e30f, 86400f)]
    [InlineData(BuildingTime, 1e9f, 20000f)]    // the longest upgrade of any building shares the key
    [InlineData(DisasterTime, float.PositiveInfinity, 0f)]
    [InlineData(MedicineTime, float.NaN, 0f)]
    // Wrong kinds: what the value says, in the key's kind and range.
    [InlineData(Scrap, "12", 12)]
    [InlineData(Scrap, 7.75f, 8)]
    [InlineData(Energy, "lots", 0)]
    [InlineData(TutorialDone, 2f, 1)]
    [InlineData(MedicineTime, 30, 30f)]
    [InlineData(CampName, 5, "")]
    [InlineData(LastSavedDate, "yesterday", "1")]
    // The journal's counts, never below 0.
    [InlineData("journal.fightswon", -5, 0)]
    [InlineData("journal.situations", int.MinValue, 0)]
    [InlineData("journal.upgrades.wall", "lots", 0)]
    [InlineData("journal.bux.earned", 7.5f, 8)]
    // The waiting situation, and a lost fight's place (-1 unknown, 1 to 5).
    [InlineData(SituationWaiting, 10, 0)]
    [InlineData(SituationChoice, int.MaxValue, 0)]
    [InlineData(SituationChoice, -1, 0)]
    [InlineData(LostFight, 6, 0)]
    [InlineData(LostFight, -2, 0)]
    // A milestone's paid flag: anything but 0 is paid, so it is never paid twice.
    [InlineData("journal.milestone.firstwin.paid", 5, 1)]
    [InlineData("journal.milestone.firstwin.paid", -3, 1)]
    [InlineData("journal.milestone.firstwin.paid", "yes", 1)]
    [InlineData("journal.milestone.firstwin.paid", 0.5f, 1)]
    [InlineData("journal.milestone.firstwin.paid", "0", 0)]
    // A date the game cannot read is no date: the journal dates it again.
    [InlineData("journal.milestone.firstwin", "last tuesday", "")]
    [InlineData("journal.milestone.aweek", 12, "")]
    [InlineData("journal.namedon", "9223372036854775807", "")]
    public void A_value_out_of_its_range_is_written_back_clamped_with_one_line_and_the_game_plays_on(string key, object stored, object kept)
    {
        var (host, store, log, _) = Game(s => Put(s, key, stored));
        host.Load(SceneName.Town);

        Assert.Equal(kept, Read(store, key, kept));
        // The quotes belong to the match: without the closing one, a search for a milestone's date
        // would also find lines about its paid flag, whose key begins the same way.
        var lines = log.Lines.Where(l => l.Contains($"\"{key}\"")).ToList();
        Assert.True(lines.Count == 1, $"log: {string.Join(" | ", log.Lines)}");
        Assert.Contains(Shown(stored), lines[0]);
        Assert.Contains($"kept as {Shown(kept)}", lines[0]);

        // No crash, no hang: the camp, an outing and a fight with what the save now holds.
        host.RunFor(2);
        foreach (string scene in new[] { SceneName.Scavenge, SceneName.Fight, SceneName.Town })
        {
            host.Load(scene);
            host.RunFor(1);
        }
    }

    [Fact]
    public void Waiting_notices_edited_past_their_shape_keep_the_newest_twenty_clean_lines_with_one_line()
    {
        string edited = string.Join('\n', Enumerable.Range(1, 25).Select(i => $"line {i}\u0007")) + "\n\n" + new string('x', 2000);
        var (host, store, log, _) = Game(s => s.SetString(NoticesWaiting, edited));
        host.Load(SceneName.Scavenge);

        var kept = store.GetString(NoticesWaiting).Split('\n');
        Assert.Equal(20, kept.Length);
        Assert.Equal("line 7", kept[0]);
        Assert.Equal(500, kept[^1].Length);
        // Too many lines, control characters and an overlong line still make a single log entry,
        // because they belong to one key.
        Assert.Single(log.Lines, l => l.Contains($"\"{NoticesWaiting}\"", StringComparison.Ordinal));

        // A number in its place is no notice at all.
        (host, store, log, _) = Game(s => s.SetInt(NoticesWaiting, 5));
        host.Load(SceneName.Scavenge);
        Assert.Equal("", store.GetString(NoticesWaiting, "(missing)"));
        Assert.Single(log.Lines, l => l.Contains($"\"{NoticesWaiting}\"", StringComparison.Ordinal));
    }

    [Fact]
    public void A_damaged_paid_flag_lets_no_milestone_pay_twice()
    {
        var (host, store, _, _) = Game(s =>
        {
            s.SetInt(Bux, 100);
            // The date marks the milestone as reached, which leaves the paid flag to stop a second
            // payment. The stored 5 has to count as paid for Collect to return false and the 100
            // to stay.
            s.SetString("journal.milestone.firstwin", SavedMoment.Format(CampGame.Noon));
            s.SetInt("journal.milestone.firstwin.paid", 5);
        });
        host.Load(SceneName.Town);
        host.RunFor(1);
        Assert.False(Ashcamp.Game.Camp.Milestones.All.Single(m => m.Id == "firstwin").Collect(store));
        Assert.Equal(100, store.GetInt(Bux));
    }

    [Fact]
    public void Every_key_of_the_catalogue_and_the_journal_has_its_range()
    {
        // Collects the public string constants of a class by reflection, so a key added there is
        // checked without a change here. The two names left out are constants that are not keys.
        static IEnumerable<string> Keys(Type t) => t.GetFields()
            .Where(f => f.IsLiteral && f.FieldType == typeof(string) && f.Name is not ("LastSavedDateDefault" or "Prefix"))
            .Select(f => (string)f.GetRawConstantValue()!);
        // The journal keys of buildings and crafting lines and the two keys of a milestone are
        // taken from their lists, so a new entry in a list needs its ranges as well.
        var keys = Keys(typeof(SaveKeys)).Concat(Keys(typeof(JournalKeys)))
            .Concat(Ashcamp.Game.Buildings.BuildingList.All.Select(b => b.Journal))
            .Concat(Ashcamp.Game.Crafting.CraftingList.All.Select(c => c.Journal))
            .Concat(Ashcamp.Game.Camp.Milestones.All.SelectMany(m => new[] { m.Key, m.PaidKey }));
        Assert.DoesNotContain(keys, k => !SaveRanges.Covers(k));
        // Guards the check above, which would pass on an empty sequence if the reflection found
        // nothing.
        Assert.True(keys.Count() > 150);
    }

    [Fact]
    public void A_value_within_its_range_is_left_alone_and_not_logged()
    {
        // All three sit at the very top of their ranges, so a limit that shut out its own end
        // would show here.
        var (host, store, log, _) = Game(s => { s.SetInt(Energy, 5); s.SetInt(TownHallLevel, 5); s.SetInt(Scrap, 999_999_999); });
        host.Load(SceneName.Town);
        Assert.Equal(5, store.GetInt(Energy));
        Assert.Equal(5, store.GetInt(TownHallLevel));
        Assert.Equal(999_999_999, store.GetInt(Scrap));
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("save:"));
    }

    [Theory]
    [InlineData(CampName)]
    [InlineData(PlayerName)]
    public void A_name_of_a_million_characters_is_cut_to_the_field(string key)
    {
        var (host, store, log, _) = Game(s => s.SetString(key, "Dustwater" + new string('x', 1_000_000)));
        host.Load(SceneName.Town);
        // Dustwater has 9 characters and 15 more make 24, the length a name is held to. The log
        // gives the length of what it read, 9 + 1,000,000 = 1000009.
        Assert.Equal("Dustwater" + new string('x', 15), store.GetString(key));
        Assert.Contains(log.Lines, l => l.Contains($"\"{key}\" read a text of 1000009 characters"));
    }

    [Fact]
    public void The_survivor_with_the_largest_damage_the_save_can_hold_still_attacks()
    {
        var (host, _, _, _) = Game(s =>
        {
            s.SetInt(SurvivorLevel, 3); s.SetInt(MaxPlayerHp, 30); s.SetInt(PlayerHp, 30);
            // Both damages are held on loading, the base to 25 and the maximum to 50, which are
            // the bounds checked at the end.
            s.SetInt(BaseDamage, int.MaxValue); s.SetInt(MaxDamage, int.MaxValue); s.SetInt(SelectedPlace, Places.Docks);
        });
        host.Load(SceneName.Fight);
        host.RunFor(0.5f);
        Assert.True(host.Click(CLICKTOATTACK.instance.attack));
        host.RunFor(10);
        Assert.InRange(CLICKTOATTACK.instance.totdmg, 25, 50);
    }

    [Fact]
    public void A_stock_at_its_cap_stays_there_when_a_yield_comes_in()
    {
        // The stock starts at the highest value its range allows, and the countdown below is set
        // to 0 so that a harvest is due. Taking it in must leave the stock at the cap and not
        // carry it past.
        var game = CampGame.Camp((FarmLevel, 3), (Food, 999_999_999));
        game.Store.SetFloat(HarvestTime, 0);
        game.Enter();
        game.Run(2);
        game.Host.Find<Ashcamp.Game.Buildings.FARMING>()!.ONFARM();
        Assert.Equal(999_999_999, game.Int(Food));
    }

    [Theory]
    [InlineData("blob", new byte[] { 0, 255 })]   // a kind the game never writes
    [InlineData("int", "many")]                   // an int row holding a text
    public void A_row_the_game_cannot_read_is_named_in_the_log_and_written_again_as_it_reads(string kind, object value)
    {
        using var folder = new Save.TempSaveFolder();
        // The using has no block, so the store is closed as soon as the value is set. The row is
        // then in the file, and the file is free for the direct edit.
        using (var seed = SaveStore.Open(folder.SavePath)) seed.SetInt(Scrap, 5);
        // Without pooling, the connection lets go of the file when it is disposed, before the
        // store opens it again.
        using (var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={folder.SavePath};Pooling=False"))
        {
            db.Open();
            using var edit = db.CreateCommand();
            // Edited as a player with sqlite3 would, past the table's own check.
            edit.CommandText = "PRAGMA ignore_check_constraints = ON; UPDATE prefs SET kind = $kind, value = $value WHERE key = 'scrap'";
            edit.Parameters.AddWithValue("$kind", kind);
            edit.Parameters.AddWithValue("$value", value);
            // Makes sure the edit changed the row; otherwise the test would go on with a sound
            // save.
            Assert.Equal(1, edit.ExecuteNonQuery());
        }

        using var store = SaveStore.Open(folder.SavePath);
        var log = new MemoryLog();
        var host = new GameHost(new AshcampScenes(), store, new ManualClock(CampGame.Noon), new ScriptedRandom(1), log);
        host.Load(SceneName.Title);
        Assert.Contains(log.Lines, l => l.Contains("\"scrap\" held a row of no kind the game knows"));
        // The repaired value gets a frame in which to be written before the store is closed.
        host.Frame(CampGame.Frame);
        // Closed by hand so that the file can be opened again below. The using closes it a second
        // time at the end, so Dispose has to bear being called twice.
        store.Dispose();
        using var reopened = SaveStore.Open(folder.SavePath);
        // The fallback of -1 tells a row holding 0 from no row at all: the unreadable value must
        // have been written again as the int 0, not just dropped.
        Assert.Equal(0, reopened.GetInt(Scrap, -1));
    }
}
