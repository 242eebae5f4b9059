using System.Globalization;
using System.Text;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Engine;

/// <summary>What a name field keeps: 24 characters as a reader counts them, each of a few code points, in few bytes.</summary>
public class TextFieldLimitTests
{
    private const string Acute = "\u0301";
    private const string FamilyInTones = "🧑🏻‍🧑🏻‍🧒🏻‍🧒🏻";     // 11 code points
    private const string KissInTones = "👩🏻‍❤️‍💋‍👨🏼";         // 10 code points, 35 bytes
    private const string Scotland = "🏴󠁧󠁢󠁳󠁣󠁴󠁿";               // a flag of 7 code points

    private static string Times(string s, int n) => string.Concat(Enumerable.Repeat(s, n));

    public static TheoryData<string, string, string> Cases() => new()
    {
        { "combining marks pile on one letter", "A" + Times(Acute, 20_000) + "B", "A" + Times(Acute, 11) + "B" },
        { "marks with no letter under them", Times(Acute, 1_000_000), Times(Acute, 12) },
        { "a leading byte-order mark", "\uFEFFZoe", "Zoe" },
        { "a leading swapped byte-order mark", "\uFFFEZoe", "Zoe" },
        { "marks inside and at the end", "Zo\uFEFFe\uFFFE", "Zoe" },
        { "the longest emoji sequences, whole", FamilyInTones + KissInTones + Scotland, FamilyInTones + KissInTones + Scotland },
        { "emoji with modifiers", "👋🏽 👨🏿‍🚀 🏳️‍🌈 🇯🇵", "👋🏽 👨🏿‍🚀 🏳️‍🌈 🇯🇵" },
        { "a joiner chain cut without a dangling joiner", Times("👨‍", 30) + "👨", "👨‍👨‍👨‍👨‍👨‍👨" },
        { "24 families fit the byte limit", Times("👨‍👩‍👧‍👦", 30), Times("👨‍👩‍👧‍👦", 24) },
        { "24 kisses do not", Times(KissInTones, 24), Times(KissInTones, 21) },
        { "a pasted megabyte", Times("a", 1 << 20), Times("a", 24) },
        { "a pasted megabyte of control characters before a name", Times("\u0007\n", 1 << 19) + "Mara", "Mara" },
        { "scripts that need several code points a letter", "नमस्ते क्षत्रिय", "नमस्ते क्षत्रिय" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_name_field_keeps_what_a_reader_would_count(string what, string typed, string kept)
    {
        var field = new TextInput("name", 24) { Text = typed };

        Assert.True(kept == field.Text, $"{what}: kept {Escape(field.Text)}");
        Assert.True(field.Length <= 24, what);
        Assert.True(Encoding.UTF8.GetByteCount(field.Text) <= 24 * 32, what);
        // Cleaning what was kept changes nothing, so a reopened save shows the very same name.
        Assert.Equal(field.Text, TextInput.Clean(field.Text, 24));
    }

    [Fact]
    public void A_lone_surrogate_is_dropped_as_it_could_not_be_saved()
    {
        // Not in the table: the test runner itself turns a lone surrogate in its data into U+FFFD.
        Assert.Equal("Mara🔥", new TextInput("name") { Text = "Ma\uD800ra\uDC00🔥" }.Text);
    }

    [Fact]
    public void Typing_marks_one_at_a_time_stops_at_the_same_limit()
    {
        var field = new TextInput("name", 24);
        field.Append("A");
        for (int i = 0; i < 50; i++) field.Append(Acute);
        field.Append("B");

        Assert.Equal("A" + Times(Acute, 11) + "B", field.Text);
        Assert.Equal(2, new StringInfo(field.Text).LengthInTextElements);
        field.Backspace();
        Assert.Equal("A" + Times(Acute, 11), field.Text);
    }

    private static string Escape(string s) =>
        s.Length > 80 ? $"{s.Length} chars" : string.Concat(s.Select(c => c < 128 ? c.ToString() : $"\\u{(int)c:X4}"));
}
