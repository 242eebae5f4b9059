using System.Globalization;

namespace Ashcamp.Engine.Save;

/// <summary>
/// A sentence (or a part of one) for the player, kept as its English words with the values it names
/// apart: {0}, {1} ... in <see cref="English"/>. The engine speaks no language of its own; a front end
/// looks the words up in the player's and fills the values in after, a phrase among them in turn.
/// <see cref="ToString"/> is the English, for the terminal and the log.
/// </summary>
public sealed class Phrase
{
    public Phrase(string english, params object[] values)
    {
        English = english;
        Values = values;
    }

    private Phrase(string text)
    {
        English = text;
        Values = [];
        Verbatim = true;
    }

    /// <summary>A text with no words of the game's own (a system's message, a path): shown as it is in every language.</summary>
    public static Phrase Plain(string text) => new(text);

    public string English { get; }

    /// <summary>What fills the places: paths and numbers as they are, phrases to be put in the language too.</summary>
    public IReadOnlyList<object> Values { get; }

    /// <summary>True for <see cref="Plain"/>: not a text to look up.</summary>
    public bool Verbatim { get; }

    public override string ToString() => Values.Count == 0 ? English
        : string.Format(CultureInfo.InvariantCulture, English, [.. Values.Select(v => v is Phrase p ? p.ToString() : v)]);
}
