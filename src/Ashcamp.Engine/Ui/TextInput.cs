using System.Globalization;
using System.Text;

namespace Ashcamp.Engine.Ui;

/// <summary>A one-line text field. Control characters and line breaks never enter; the length limit counts characters as a reader sees them (see <see cref="Clean"/>).</summary>
public class TextInput : Node
{
    private string text = "";

    public TextInput(string name, int maxLength = 24) : base(name) => MaxLength = maxLength;

    public int MaxLength { get; set; }
    public string Placeholder { get; set; } = "";
    public float FontSize { get; set; } = 24;
    /// <summary>Runs when the text is submitted (Enter or a confirm button).</summary>
    public Action? OnSubmit { get; set; }

    public string Text
    {
        get => text;
        set => text = Clean(value ?? "", MaxLength);
    }

    /// <summary>Length in text elements (an emoji or an accented letter counts once).</summary>
    public int Length => new StringInfo(text).LengthInTextElements;

    public void Append(string typed) => Text = text + typed;

    public void Backspace()
    {
        var info = new StringInfo(text);
        if (info.LengthInTextElements > 0)
            text = info.SubstringByTextElements(0, info.LengthInTextElements - 1);
    }

    /// <summary>
    /// Code points one character may carry: the longest emoji sequences (a family in skin tones) have
    /// 11; beyond that it is a pile of combining marks, not a letter anyone typed.
    /// </summary>
    public const int MaxCodePointsPerCharacter = 12;

    /// <summary>UTF-8 bytes allowed per character of the limit: room for 24 emoji families, not for a pasted book.</summary>
    public const int MaxBytesPerCharacter = 32;

    /// <summary>
    /// The text as a field holds it: no control characters, line breaks, byte-order marks or lone
    /// surrogates; at most <paramref name="maxLength"/> characters, each of a few code points, in a
    /// small number of bytes. A huge text is read only up to the last character kept, and what is dropped is never copied.
    /// </summary>
    public static string Clean(string value, int maxLength)
    {
        long maxBytes = (long)Math.Max(maxLength, 0) * MaxBytesPerCharacter;
        var kept = new StringBuilder((int)Math.Min(value.Length, maxBytes));
        int count = 0;
        long bytes = 0;
        ReadOnlySpan<char> rest = value;
        while (rest.Length > 0 && count < maxLength)
        {
            int length = StringInfo.GetNextTextElementLength(rest);
            var element = rest[..length];
            rest = rest[length..];
            if (IsControl(element)) continue;
            element = Capped(element);
            int size = Encoding.UTF8.GetByteCount(element);
            if (bytes + size > maxBytes) break;
            kept.Append(element);
            bytes += size;
            count++;
        }
        return kept.ToString();
    }

    /// <summary>The character's first code points, never ending on a joiner that would glue it to the next.</summary>
    private static ReadOnlySpan<char> Capped(ReadOnlySpan<char> element)
    {
        int at = 0;
        for (int points = 0; at < element.Length && points < MaxCodePointsPerCharacter; points++)
            at += at + 1 < element.Length && char.IsSurrogatePair(element[at], element[at + 1]) ? 2 : 1;
        if (at == element.Length) return element;
        var cut = element[..at];
        while (cut.Length > 1 && cut[^1] == ZeroWidthJoiner) cut = cut[..^1];
        return cut;
    }

    private const char ZeroWidthJoiner = '\u200D';

    private static bool IsControl(ReadOnlySpan<char> element)
    {
        for (int i = 0; i < element.Length; i++)
        {
            char c = element[i];
            // U+FEFF and U+FFFE read as byte-order marks to other software, and are no text a player means.
            if (c is '\uFEFF' or '\uFFFE') return true;
            if (char.IsSurrogate(c))
            {
                // A lone half of a pair cannot be written as UTF-8: it would come back as U+FFFD.
                if (char.IsHighSurrogate(c) && i + 1 < element.Length && char.IsLowSurrogate(element[i + 1])) i++;
                else return true;
                continue;
            }
            var category = char.GetUnicodeCategory(c);
            if (category == UnicodeCategory.Control || category == UnicodeCategory.LineSeparator ||
                category == UnicodeCategory.ParagraphSeparator)
                return true;
        }
        return false;
    }
}
