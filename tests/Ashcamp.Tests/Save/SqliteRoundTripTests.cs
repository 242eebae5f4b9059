/*
 * Checks SaveStore against real database files in temporary folders, from two sides. Values go in
 * through one store and are read through a second one, opened once the first is disposed; the file
 * itself is also read, or built by hand, over plain SQLite connections. Those connections turn
 * pooling off, so disposing one closes its handle on the file instead of keeping it for reuse. The
 * last test writes the same frame over and over and measures what it allocates.
 */
using Ashcamp.Engine.Save;
using Microsoft.Data.Sqlite;

namespace Ashcamp.Tests.Save;

/// <summary>Values survive a close and reopen exactly, and the file is the documented table.</summary>
public class SqliteRoundTripTests
{
    /// <summary>
    /// The reading store opens only after the inner using has disposed the writing one, so the
    /// result comes from the file and not from memory. The folder is declared first and therefore
    /// disposed last, once the reopened store has let go of the file.
    /// </summary>
    private static T RoundTrip<T>(Action<SaveStore> write, Func<SaveStore, T> read)
    {
        using var folder = new TempSaveFolder();
        using (var store = SaveStore.Open(folder.SavePath))
        {
            write(store);
            // Committed by hand here; the string and decimal tests below leave this out, so they
            // also depend on Dispose writing what is pending.
            store.Commit();
        }
        using var reopened = SaveStore.Open(folder.SavePath);
        return read(reopened);
    }

    // 0 and -0 compare equal, so the analyzer takes them for one case; their bits differ, and both must survive.
#pragma warning disable xUnit1025
    [Theory]
    [InlineData(0f)]
    [InlineData(-0f)]
    [InlineData(0.1f)]
    [InlineData(-3599.9834f)]
    [InlineData(1e-38f)]
    [InlineData(float.Epsilon)]
    [InlineData(-float.Epsilon)]
    [InlineData(1e30f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
#pragma warning restore xUnit1025
    public void A_float_comes_back_bit_for_bit(float value)
    {
        // The fallback 12345 is none of the cases, so a lost row cannot pass for the value, as a
        // fallback of 0 would let it for 0f.
        float back = RoundTrip(s => s.SetFloat("time", value), s => s.GetFloat("time", 12345f));
        // NaN is kept as the text NaN, which carries no payload bits, so only its being NaN is
        // checked. The rest compare by bits: 0f and -0f are equal as floats, but their bits are 0
        // and int.MinValue.
        if (float.IsNaN(value)) Assert.True(float.IsNaN(back));
        else Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back));
    }

    [Theory]
    [InlineData(int.MinValue)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(int.MaxValue)]
    public void An_int_comes_back_exactly(int value) =>
        Assert.Equal(value, RoundTrip(s => s.SetInt("scrap", value), s => s.GetInt("scrap", 77)));

    /// <summary>
    /// Texts that a careless path to the file would change: quotes that end an SQL literal, a nul
    /// that ends a C string, characters outside the basic plane. The last repeats a 23-character
    /// phrase 446 times (10240 / 23 = 445, plus 1), which gives 10258 characters, and cuts it to
    /// exactly 10240.
    /// </summary>
    public static TheoryData<string> Texts() => new()
    {
        "",
        "Mara",
        "Zoë Ålborg-Łęcka",
        "Ωμέγα Жуков 日本語 한국어 עברית العربية",
        "🔥🏕️ camp 👩‍👩‍👧 ⚔☢",
        "it's \"quoted\" and back\\slashed",
        "line one\nline two\r\nline three\ttab",
        "'; DROP TABLE kv; --",
        "'); DELETE FROM prefs; --",
        "nul\0inside",
        // Taken for byte-order marks when text went in as UTF-16: dropped, or the rest byte-swapped.
        "\uFEFFZoe",
        "\uFFFEZoe",
        "\uFFFE",
        "Zoe\uFEFF\uFFFE",
        "\uFEFF\uFEFF twice",
        "👋🏽 👨🏿‍🚀 🏳️‍🌈 🇯🇵 👩🏻‍❤️‍💋‍👨🏼",
        "नमस्ते ไทย ქართული Ελληνικά 中文 Z̤͔ͧ̑̓ä͖̭̈̇lͮ̒ͫǫ̗",
        string.Concat(Enumerable.Repeat("ten kilobytes of text, ", 10240 / 23 + 1))[..10240],
    };

    [Theory]
    [MemberData(nameof(Texts))]
    public void A_string_comes_back_exactly_as_a_value_and_as_a_key(string value)
    {
        using var folder = new TempSaveFolder();
        using (var store = SaveStore.Open(folder.SavePath))
        {
            store.SetString("Playername", value);
            // The prefix keeps this key apart from "Playername" and keeps it from being empty when
            // the text is.
            store.SetInt("key:" + value, 7);
        }
        using (var reopened = SaveStore.Open(folder.SavePath))
        {
            Assert.Equal(value, reopened.GetString("Playername", "missing"));
            // A missing int reads as 0, so 7 shows that the row was found under exactly this key.
            Assert.Equal(7, reopened.GetInt("key:" + value));
        }
        // What another tool reading the file sees, too.
        using var db = new SqliteConnection($"Data Source={folder.SavePath};Mode=ReadOnly;Pooling=False");
        db.Open();
        using var read = db.CreateCommand();
        read.CommandText = "SELECT value FROM prefs WHERE key = $key";
        read.Parameters.AddWithValue("$key", "Playername");
        // The cast holds only for a text value: a blob would arrive as byte[] and a number as long
        // or double.
        Assert.Equal(value, (string)read.ExecuteScalar()!);
    }

    /// <summary>
    /// long.MinValue is the hard case for code that formats digits itself: its magnitude does not
    /// fit in a long, so negating it overflows.
    /// </summary>
    [Theory]
    [InlineData(long.MinValue, "-9223372036854775808")]
    [InlineData(-1L, "-1")]
    [InlineData(0L, "0")]
    [InlineData(1L, "1")]
    [InlineData(-8584297452854775808L, "-8584297452854775808")]
    [InlineData(long.MaxValue, "9223372036854775807")]
    public void A_number_kept_as_text_reaches_the_file_as_that_text(long number, string text)
    {
        using var folder = new TempSaveFolder();
        using (var store = SaveStore.Open(folder.SavePath))
            store.SetDecimalString("lastSavedDate1", number);
        using (var reopened = SaveStore.Open(folder.SavePath))
            Assert.Equal(text, reopened.GetString("lastSavedDate1", "missing"));
        // A text row, as a saved game written with SetString has it.
        using var db = new SqliteConnection($"Data Source={folder.SavePath};Mode=ReadOnly;Pooling=False");
        db.Open();
        Assert.Equal("string", Scalar(db, "SELECT kind FROM prefs WHERE key = 'lastSavedDate1'"));
        // The value column has no declared type, so SQLite keeps whatever type was bound; a number
        // bound as a long would say "integer" here.
        Assert.Equal("text", Scalar(db, "SELECT typeof(value) FROM prefs WHERE key = 'lastSavedDate1'"));
        Assert.Equal(text, Scalar(db, "SELECT value FROM prefs WHERE key = 'lastSavedDate1'"));
    }

    [Fact]
    public void Many_keys_in_one_frame_all_come_back()
    {
        var back = RoundTrip(s =>
        {
            // Nothing is committed inside the loop, so all 500 rows go out with the single commit
            // in RoundTrip. A lost key would read as -1, which is no multiple of 7, and show up at
            // its own index.
            for (int i = 0; i < 500; i++) s.SetInt("key" + i, i * 7);
        }, s => Enumerable.Range(0, 500).Select(i => s.GetInt("key" + i, -1)).ToArray());
        Assert.Equal(Enumerable.Range(0, 500).Select(i => i * 7), back);
    }

    [Fact]
    public void The_file_is_one_prefs_table_at_format_one_in_wal_mode()
    {
        using var folder = new TempSaveFolder();
        using (var store = SaveStore.Open(folder.SavePath))
        {
            store.SetInt("scrap", 60);
            store.SetFloat("time", 1.5f);
            store.SetString("Charname", "Ridge");
            store.SetFloat("bad", float.NaN);
            store.Commit();
        }

        using var db = new SqliteConnection($"Data Source={folder.SavePath};Pooling=False");
        db.Open();
        // group_concat joins the SQL of every object in the schema, so an extra table or index
        // would change the text as well. The comparison is exact, down to the spaces.
        Assert.Equal(
            "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL) WITHOUT ROWID",
            Scalar(db, "SELECT group_concat(sql) FROM sqlite_schema"));
        // SQLite integers come back as boxed longs, so the expected value must be 1L; a boxed int
        // 1 would not be equal.
        Assert.Equal(1L, Scalar(db, "PRAGMA user_version"));
        // WAL mode is recorded in the file, so a new connection reports it without having set it.
        Assert.Equal("wal", Scalar(db, "PRAGMA journal_mode"));

        using var rows = db.CreateCommand();
        rows.CommandText = "SELECT key, kind, typeof(value), value FROM prefs ORDER BY key";
        using var r = rows.ExecuteReader();
        var seen = new List<string>();
        while (r.Read()) seen.Add($"{r.GetString(0)} {r.GetString(1)} {r.GetString(2)} {r.GetValue(3)}");
        // Keys sort by byte value, which puts the capital C of "Charname" before "bad". NaN is a
        // text row because SQLite turns a bound NaN into NULL, which the NOT NULL column would
        // refuse.
        Assert.Equal(new[]
        {
            "Charname string text Ridge",
            "bad float text NaN",
            "scrap int integer 60",
            "time float real 1.5",
        }, seen);
    }

    [Fact]
    public void A_save_written_by_a_tool_is_read_and_rows_that_do_not_fit_read_as_missing()
    {
        using var folder = new TempSaveFolder();
        using (var db = new SqliteConnection($"Data Source={folder.SavePath};Pooling=False"))
        {
            db.Open();
            Exec(db, "CREATE TABLE prefs(key TEXT PRIMARY KEY NOT NULL, kind TEXT NOT NULL CHECK (kind IN ('int','float','string')), value NOT NULL) WITHOUT ROWID");
            Exec(db, "PRAGMA user_version = 1");
            using var insert = db.CreateCommand();
            insert.CommandText = "INSERT INTO prefs VALUES ($k, $kind, $v)";
            // The first four rows fit their kind, "timez" by way of a whole number in a float row.
            // The last three satisfy the table's CHECK but not their kind: text in an int,
            // 5,000,000,000 above int.MaxValue (2,147,483,647), and a number in a string.
            foreach (var (k, kind, v) in new (string, string, object)[]
            {
                ("scrap", "int", 250L), ("time", "float", 12.25), ("timez", "float", 30L), ("Charname", "string", "Ridge"),
                ("food", "int", "lots"), ("water", "int", 5_000_000_000L), ("Playername", "string", 42L),
            })
            {
                // One command serves all the rows, so the last row's parameters must go before the
                // same names are added again.
                insert.Parameters.Clear();
                insert.Parameters.AddWithValue("$k", k);
                insert.Parameters.AddWithValue("$kind", kind);
                insert.Parameters.AddWithValue("$v", v);
                insert.ExecuteNonQuery();
            }
        }

        using var store = SaveStore.Open(folder.SavePath);
        // Rows that do not fit are no reason for a notice on opening; they matter only when read.
        Assert.Null(store.OpenNotice);
        Assert.Equal(250, store.GetInt("scrap"));
        Assert.Equal(12.25f, store.GetFloat("time"));
        Assert.Equal(30f, store.GetFloat("timez"));
        Assert.Equal("Ridge", store.GetString("Charname"));
        // The three misfits read as if absent, 0 for the ints and empty text for the string, and
        // none of them throws.
        Assert.Equal(0, store.GetInt("food"));
        Assert.Equal(0, store.GetInt("water"));
        Assert.Equal("", store.GetString("Playername"));
    }

    [Fact]
    public void A_steady_frame_commit_allocates_nothing()
    {
        using var folder = new TempSaveFolder();
        using var store = SaveStore.Open(folder.SavePath);
        string[] names = { "Mara", "Ridge" };
        // Every value changes from frame to frame, so no write repeats the one before. Keys and
        // names are built beforehand, because a string made in here would count against the store.
        void Frame(int n)
        {
            for (int k = 0; k < 20; k++) store.SetInt(IntKeys[k], n + k);
            store.SetFloat("time", n * 0.25f);
            store.SetString("Playername", names[n & 1]);
            store.SetDecimalString("lastSavedDate1", -8584297452854775808L + n * 166666L);
            store.Commit();
        }

        // The first 300 frames let compilation, statements and buffers settle, so that only the
        // steady state is measured.
        for (int n = 0; n < 300; n++) Frame(n);
        // The counter covers this thread alone, so the frames must run on the thread that reads
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int n = 300; n < 600; n++) Frame(n);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static readonly string[] IntKeys = Enumerable.Range(0, 20).Select(i => "key" + i).ToArray();

    /// <summary>
    /// Gives the first column of the first row, or null when there is no row; numbers arrive boxed
    /// as long or double.
    /// </summary>
    private static object? Scalar(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Exec(SqliteConnection db, string sql)
    {
        using var command = db.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
