/*
 * Runs one table of store rules against two kinds of store. Each Case has a Frame that writes and
 * a Check that reads, and Store_rule runs the check both before and after the commit or reopening.
 * A rule therefore has to hold for pending values as well as for stored ones. All pairs each rule
 * name with both stores, so a new entry in Cases is tested on each without further code.
 */
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Save;

/// <summary>The store's rules, on the in-memory store and on the SQLite store across a close and reopen.</summary>
public class SaveStoreTests
{
    /// <summary>
    /// Check runs twice per store, so it must only read. Frame may commit part of its work and
    /// leave the rest pending.
    /// </summary>
    private sealed record Case(Action<SaveStore> Frame, Action<SaveStore> Check);

    private static readonly Dictionary<string, Case> Cases = new()
    {
        ["an empty store reads the reader's defaults"] = new(_ => { }, s =>
        {
            Assert.Equal(0, s.GetInt("scrap"));
            Assert.Equal(0f, s.GetFloat("time"));
            Assert.Equal("", s.GetString("Charname"));
            Assert.Equal("", s.GetString("Playername"));
            // The default belongs to the call, not the key: the same missing key could read as ""
            // elsewhere.
            Assert.Equal("1", s.GetString("lastSavedDate1", "1"));
            Assert.Equal(0, s.Count);
        }),
        ["keys differ in case"] = new(s =>
        {
            s.SetFloat("timec", 40f);
            s.SetFloat("timeC", 7.5f);
        }, s =>
        {
            Assert.Equal(40f, s.GetFloat("timec"));
            Assert.Equal(7.5f, s.GetFloat("timeC"));
            Assert.Equal(0f, s.GetFloat("TIMEC"));
        }),
        ["a key stored as another type reads the reader's default"] = new(s =>
        {
            s.SetFloat("time", 3599.75f);
            s.SetInt("scrap", 12);
            s.SetString("Charname", "Ridge");
        }, s =>
        {
            Assert.Equal(0, s.GetInt("time"));
            // A value of another type is neither converted nor an error: the float 3599.75 read as
            // an int gives the caller's 9, just as a missing key would.
            Assert.Equal(9, s.GetInt("time", 9));
            Assert.Equal("", s.GetString("time"));
            Assert.Equal(0f, s.GetFloat("scrap"));
            Assert.Equal("1", s.GetString("scrap", "1"));
            Assert.Equal(0, s.GetInt("Charname"));
            Assert.Equal(3599.75f, s.GetFloat("time"));
        }),
        ["a write replaces the value and its type"] = new(s =>
        {
            s.SetInt("equip", 3);
            s.SetString("equip", "axe");
        }, s =>
        {
            Assert.Equal("axe", s.GetString("equip"));
            Assert.Equal(0, s.GetInt("equip"));
        }),
        ["two payments in one frame both take effect"] = new(s =>
        {
            s.SetInt("scrap", 100);
            s.Commit();
            // Two handlers, each re-reading the stored value before paying.
            s.SetInt("scrap", s.GetInt("scrap") - 60);
            // Reads see pending writes: 100 - 60 stores 40, and this line reads that 40 and stores
            // 10. Reading the committed 100 again would leave 70 and lose the first payment.
            s.SetInt("scrap", s.GetInt("scrap") - 30);
        }, s => Assert.Equal(10, s.GetInt("scrap"))),
        ["a wipe removes every key and reaches the disk"] = new(s =>
        {
            s.SetInt("playermade", 1);
            s.SetString("Playername", "Mara");
            s.SetFloat("timezz", 3600f);
            s.Commit();
            // Left uncommitted, so the check first sees the wipe while it is pending and then
            // again after it was written.
            s.DeleteAll();
        }, s =>
        {
            Assert.Equal(0, s.Count);
            Assert.Equal(0, s.GetInt("playermade"));
            Assert.Equal("", s.GetString("Playername"));
            Assert.Equal(0f, s.GetFloat("timezz"));
        }),
        ["writes after a wipe in the same frame survive it"] = new(s =>
        {
            s.SetInt("scrap", 500);
            s.SetInt("food", 9);
            s.Commit();
            s.SetInt("food", 12);
            // Drops the committed scrap and food as well as the food 12 still pending in this
            // frame; only energy, set afterwards, remains.
            s.DeleteAll();
            s.SetInt("energy", 5);
        }, s =>
        {
            Assert.Equal(5, s.GetInt("energy"));
            Assert.Equal(0, s.GetInt("scrap"));
            Assert.Equal(0, s.GetInt("food"));
            Assert.Equal(1, s.Count);
        }),
        ["a number kept as text is that text to every reader"] = new(s =>
        {
            s.SetDecimalString("lastSavedDate1", -8584297452854775808L);
            // The lowest long has no positive counterpart, so formatting that negates the number
            // first would go wrong here.
            s.SetDecimalString("timeless", long.MinValue);
            s.SetString("moment", "42");
            s.SetInt("scrap", 3);
            s.Commit();
            // The same text, however it is written, is no change.
            s.SetDecimalString("moment", 42);
            s.SetString("lastSavedDate1", "-8584297452854775808");
            // Both writes repeat committed text by the other route, number for text and text for
            // number, so the store must compare them by their digits.
            Assert.False(s.HasPendingWrites);
            // Same digits, but the stored value is an int, so this does count as a change and
            // turns the key into text.
            s.SetDecimalString("scrap", 3);
        }, s =>
        {
            Assert.Equal("-8584297452854775808", s.GetString("lastSavedDate1"));
            Assert.Equal("-9223372036854775808", s.GetString("timeless"));
            Assert.Equal("42", s.GetString("moment"));
            // The kind seen from outside is String, even though the value was set from a long.
            Assert.True(s.TryGetValue("timeless", out var value) && value.Kind == SaveKind.String);
            Assert.Equal("-9223372036854775808", value.String);
            // A text where an int was: the int reader's default.
            Assert.Equal(0, s.GetInt("scrap"));
            Assert.Equal("3", s.GetString("scrap"));
        }),
        ["writing a value back to what is stored keeps the change"] = new(s =>
        {
            s.SetInt("energy", 5);
            s.Commit();
            s.SetInt("energy", 4);
            // The change must end on 5 whether or not the store still writes it; comparing only
            // with the pending 4 or only with the committed 5 must not leave 4 behind.
            s.SetInt("energy", 5);
            s.SetFloat("time", 0f);
            // 0f == -0f is true in C#, so a plain comparison would take this for no change and
            // lose the sign that the check looks for.
            s.SetFloat("time", -0f);
        }, s =>
        {
            Assert.Equal(5, s.GetInt("energy"));
            Assert.True(float.IsNegative(s.GetFloat("time")));
        }),
    };

    public static TheoryData<string, bool> All()
    {
        var data = new TheoryData<string, bool>();
        foreach (var name in Cases.Keys)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(All))]
    public void Store_rule(string rule, bool onDisk)
    {
        var c = Cases[rule];
        if (!onDisk)
        {
            using var memory = SaveStore.InMemory();
            c.Frame(memory);
            c.Check(memory);
            memory.Commit();
            // The second check shows that committing does not alter what the in-memory store
            // reads.
            c.Check(memory);
            return;
        }

        using var folder = new TempSaveFolder();
        using (var store = SaveStore.Open(folder.SavePath))
        {
            c.Frame(store);
            c.Check(store);
            store.Commit();
        }
        // The first store is closed by now, which frees the lock, so these values come from the
        // file and not from memory.
        using var reopened = SaveStore.Open(folder.SavePath);
        c.Check(reopened);
    }
}
