using System.Globalization;
using System.Text;

namespace Ashcamp.Desktop;

/// <summary>
/// A line for the terminal that may carry text from a file (a recording's zone, fault or keys): its
/// control characters are spelled out, so no escape sequence or line break from a file reaches the terminal.
/// </summary>
internal static class Terminal
{
    public static string Line(string text)
    {
        int i = 0;
        while (i < text.Length && !Unsafe(text[i])) i++;
        if (i == text.Length) return text;
        var line = new StringBuilder(text.Length + 16).Append(text, 0, i);
        for (; i < text.Length; i++)
        {
            char c = text[i];
            if (!Unsafe(c)) line.Append(c);
            else if (c == '\n') line.Append("\\n");
            else if (c == '\r') line.Append("\\r");
            else if (c == '\t') line.Append("\\t");
            else line.Append(c <= 0xFF ? $"\\x{((int)c).ToString("x2", CultureInfo.InvariantCulture)}" : $"\\u{((int)c).ToString("x4", CultureInfo.InvariantCulture)}");
        }
        return line.ToString();
    }

    // C0 and C1 controls, DEL, and the marks that turn text around or hide it (bidirectional overrides).
    private static bool Unsafe(char c) =>
        char.IsControl(c) || c is >= '\u202A' and <= '\u202E' or >= '\u2066' and <= '\u2069';
}
