using System.Globalization;
using System.Text;

namespace Ashcamp.Engine.Ui;

/// <summary>A one-line text field. Control characters and line breaks never enter; the length limit counts characters as a reader sees them.</summary>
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

    public static string Clean(string value, int maxLength)
    {
        var kept = new StringBuilder(value.Length);
        int count = 0;
        var elements = StringInfo.GetTextElementEnumerator(value);
        while (elements.MoveNext() && count < maxLength)
        {
            string element = elements.GetTextElement();
            if (IsControl(element)) continue;
            kept.Append(element);
            count++;
        }
        return kept.ToString();
    }

    private static bool IsControl(string element)
    {
        foreach (char c in element)
        {
            var category = char.GetUnicodeCategory(c);
            if (category == UnicodeCategory.Control || category == UnicodeCategory.LineSeparator ||
                category == UnicodeCategory.ParagraphSeparator)
                return true;
        }
        return false;
    }
}
