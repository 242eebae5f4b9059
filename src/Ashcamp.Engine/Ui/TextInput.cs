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
        set
        {
            text = Clean(value ?? "", MaxLength);
            Caret = Anchor = Length;
        }
    }

    /// <summary>Where typing goes, in characters from the start; set text puts it at the end.</summary>
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to <see cref="Caret"/> when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public bool HasSelection => Caret != Anchor;

    public string Selected => HasSelection ? Slice(Math.Min(Caret, Anchor), Math.Abs(Caret - Anchor)) : "";

    /// <summary>Length in text elements (an emoji or an accented letter counts once).</summary>
    public int Length => new StringInfo(text).LengthInTextElements;

    public void Append(string typed) => Text = text + typed;

    /// <summary>Typed or pasted text at the caret, over the selection; only as much as the limit leaves room for.</summary>
    public void Insert(string typed)
    {
        int from = Math.Min(Caret, Anchor), to = Math.Max(Caret, Anchor);
        string before = Slice(0, from), after = Slice(to, Length - to);
        int room = MaxLength - new StringInfo(before).LengthInTextElements - new StringInfo(after).LengthInTextElements;
        string kept = Clean(typed ?? "", Math.Max(room, 0));
        int caret = new StringInfo(before + kept).LengthInTextElements;
        text = Clean(before + kept + after, MaxLength);
        Caret = Anchor = Math.Min(caret, Length);
    }

    /// <summary>Deletes the selection, or the character before the caret.</summary>
    public void Backspace()
    {
        if (!HasSelection && Caret > 0) Anchor = Caret - 1;
        Insert("");
    }

    /// <summary>Deletes the selection, or the character after the caret.</summary>
    public void Delete()
    {
        if (!HasSelection && Caret < Length) Anchor = Caret + 1;
        Insert("");
    }

    /// <summary>Moves the caret to a character index; with <paramref name="select"/> the selection grows or shrinks with it.</summary>
    public void MoveCaret(int to, bool select = false)
    {
        // Without a selection key, an arrow collapses a selection to its side.
        Caret = Math.Clamp(to, 0, Length);
        if (!select) Anchor = Caret;
    }

    public void SelectAll()
    {
        Anchor = 0;
        Caret = Length;
    }

    private string Slice(int start, int count)
    {
        var info = new StringInfo(text);
        start = Math.Clamp(start, 0, info.LengthInTextElements);
        count = Math.Clamp(count, 0, info.LengthInTextElements - start);
        if (count == 0) return "";
        return info.SubstringByTextElements(start, count);
    }

    /// <summary>The text before the caret, for drawing it in place.</summary>
    public string BeforeCaret => Slice(0, Caret);

    /// <summary>The text before a character index.</summary>
    public string Before(int index) => Slice(0, index);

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
