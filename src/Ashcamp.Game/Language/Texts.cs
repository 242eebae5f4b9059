using System.Globalization;
using System.Resources;
using System.Text;
using System.Text.RegularExpressions;
using Ashcamp.Engine.Save;

namespace Ashcamp.Game.Language;

/// <summary>
/// What the player reads, in the player's language. A text is looked up by its English words where it
/// is shown (the English catalogue holds each once), and numbers and names are filled in after the
/// lookup, so a language may put them where its grammar wants. A text the catalogue lacks is shown as it
/// came. The language is the player's setting, kept by the host's comforts; like a culture of .NET's own, the
/// one in use belongs to the flow of code that runs the game (each test has its own).
/// </summary>
public static class Texts
{
    private static readonly AsyncLocal<Catalogue?> current = new();

    /// <summary>The catalogue in use; English until a game says otherwise.</summary>
    public static Catalogue Current => current.Value ?? Catalogue.Of(Languages.English);

    /// <summary>The language code in use ("en", "de", ...).</summary>
    public static string Code => Current.Code;

    /// <summary>Shows texts in that language from now on; an unknown code reads as English.</summary>
    public static void Use(string code) => current.Value = Catalogue.Of(Languages.Known(code));

    /// <summary>The text in the current language.</summary>
    public static string Get(string english) => Current.Get(english);

    /// <summary>The text in the current language with its {0}, {1} ... filled in (numbers as digits, no grouping).</summary>
    public static string Format(string english, params object?[] args) =>
        string.Format(CultureInfo.InvariantCulture, Current.Get(english), args);

    /// <summary>A phrase of the engine's (what the save refuses or tells) in the current language.</summary>
    public static string Say(Phrase phrase) => Current.Say(phrase);

    /// <summary>
    /// A counted text: <paramref name="english"/> holds its forms split by "|" ("{0} day|{0} days"), each
    /// language as many as its grammar has, and the count picks one; {0} is the count.
    /// </summary>
    public static string Count(string english, long count, params object?[] more) => CountIn(Current, english, count, more);

    internal static string CountIn(Catalogue catalogue, string english, long count, object?[] more)
    {
        string[] forms = catalogue.Get(english).Split('|');
        string form = forms[Math.Min(catalogue.PluralForm(count), forms.Length - 1)];
        var args = new object?[more.Length + 1];
        args[0] = count;
        more.CopyTo(args, 1);
        return string.Format(CultureInfo.InvariantCulture, form, args);
    }
}

/// <summary>One language's texts, read from its resources and kept for the program's life.</summary>
public sealed class Catalogue
{
    private static readonly Dictionary<string, Catalogue> Loaded = [];
    private static readonly Lock Gate = new();

    private readonly Dictionary<string, string> texts;

    private Catalogue(string code, Dictionary<string, string> texts, Func<long, int> plural)
    {
        Code = code;
        this.texts = texts;
        PluralForm = plural;
    }

    public string Code { get; }

    /// <summary>Which of a counted text's forms a count takes.</summary>
    public Func<long, int> PluralForm { get; }

    /// <summary>Every English text and this language's.</summary>
    public IReadOnlyDictionary<string, string> All => texts;

    public string Get(string english) => texts.TryGetValue(english, out string? text) ? text : english;

    /// <summary>A phrase in this language: its words looked up, then its values filled in, the phrases among them said too.</summary>
    public string Say(Phrase phrase)
    {
        if (phrase.Verbatim) return phrase.English;
        string text = Get(phrase.English);
        if (phrase.Values.Count == 0) return text;
        return string.Format(CultureInfo.InvariantCulture, text, [.. phrase.Values.Select(v => v is Phrase inner ? Say(inner) : v)]);
    }

    // The key of each whole text, and the patterns of those with places to fill in, most words first.
    private Dictionary<string, string>? keys;
    private (Regex Pattern, string Key)[]? patterns;

    /// <summary>
    /// A text shown in <paramref name="other"/>'s language, in this one: a whole text of its catalogue, or one
    /// of its texts filled in (what fills it is put in this language too, where it is a text); any other text
    /// as it is. For a change of language, not for every frame.
    /// </summary>
    public string Translate(Catalogue other, string shown)
    {
        if (shown.Length == 0 || ReferenceEquals(other, this)) return shown;
        other.keys ??= other.texts.GroupBy(e => e.Value, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.First().Key, StringComparer.Ordinal);
        if (other.keys.TryGetValue(shown, out string? key)) return Get(key);
        // A list, a text a line.
        if (shown.Contains('\n', StringComparison.Ordinal))
            return string.Join('\n', shown.Split('\n').Select(line => Translate(other, line)));
        other.patterns ??= [.. other.texts
            .SelectMany(e => e.Value.Split('|').Select((form, i) => (Form: form, e.Key, Index: i)))
            .Where(f => f.Form.Contains("{0}", StringComparison.Ordinal))
            .OrderByDescending(f => Regex.Replace(f.Form, @"\{\d+\}", "").Length)
            .Select(f => (new Regex("^" + Regex.Replace(Regex.Escape(f.Form), @"\\\{(\d+)}", "(?<p$1>.*?)") + "$", RegexOptions.Singleline), f.Key))];
        foreach (var (pattern, english) in other.patterns)
        {
            var match = pattern.Match(shown);
            if (!match.Success) continue;
            var args = new List<object?>();
            for (int i = 0; match.Groups[$"p{i}"] is { Success: true } group; i++)
                args.Add(long.TryParse(group.Value, out long n) ? n : Translate(other, group.Value));
            if (english.Contains('|') && args.Count > 0 && args[0] is long count)
                return Texts.CountIn(this, english, count, [.. args.Skip(1)]);
            return string.Format(CultureInfo.InvariantCulture, Get(english), [.. args]);
        }
        return shown;
    }

    public static Catalogue Of(string code)
    {
        lock (Gate)
        {
            if (!Loaded.TryGetValue(code, out var catalogue))
                Loaded[code] = catalogue = code == Languages.Pseudo ? MakePseudo() : Read(code);
            return catalogue;
        }
    }

    /// <summary>
    /// A language's resources, embedded under a name of its own: the program runs without culture data, so
    /// the set is chosen here by its code rather than through a culture's satellite lookup. Each text has a
    /// name; English's value under the same name is the key the code looks it up by.
    /// </summary>
    private static Catalogue Read(string code)
    {
        var names = Names(code);
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        var english = code == Languages.English ? names : Of(Languages.English).Named;
        foreach (var (name, text) in names)
            if (english.TryGetValue(name, out string? key)) texts[key] = text;
        return new Catalogue(code, texts, Languages.PluralRule(code)) { Named = names };
    }

    /// <summary>Every name of a language's resources and its text.</summary>
    public IReadOnlyDictionary<string, string> Named { get; private init; } = new Dictionary<string, string>();

    private static Dictionary<string, string> Names(string code)
    {
        var manager = new ResourceManager($"Ashcamp.Game.Language.Texts.{code}", typeof(Catalogue).Assembly);
        var set = manager.GetResourceSet(CultureInfo.InvariantCulture, createIfNotExists: true, tryParents: false)
            ?? throw new MissingManifestResourceException($"no texts for {code}");
        var names = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (System.Collections.DictionaryEntry entry in set)
            if (entry.Key is string name && entry.Value is string text) names[name] = text;
        return names;
    }

    /// <summary>English lengthened by about two fifths and marked at both ends, its placeholders kept.</summary>
    private static Catalogue MakePseudo()
    {
        var english = Of(Languages.English);
        var texts = english.texts.ToDictionary(e => e.Key, e => Pseudo(e.Value), StringComparer.Ordinal);
        return new Catalogue(Languages.Pseudo, texts, english.PluralForm) { Named = english.Named.ToDictionary(e => e.Key, e => Pseudo(e.Value)) };
    }

    public const char OpenMark = '[', CloseMark = ']';

    public static string Pseudo(string text) =>
        string.Join('|', text.Split('|').Select(form =>
        {
            // Two fifths longer in all, the marks counted: about what the languages that run longest need.
            int extra = Math.Max(2, (int)Math.Round(form.Length * 0.4));
            var b = new StringBuilder().Append(OpenMark).Append(form);
            for (int i = 0; i < extra - 2; i++) b.Append(i == 0 ? ' ' : 'x');
            return b.Append(CloseMark).ToString();
        }));
}

/// <summary>The languages the game speaks, by the codes the settings file keeps.</summary>
public static class Languages
{
    public const string English = "en";

    /// <summary>The testing language: English lengthened and marked, offered in no list.</summary>
    public const string Pseudo = "pseudo";

    /// <summary>Code and the language's own name, in the order the settings row steps through them.</summary>
    public static readonly (string Code, string Name)[] Offered =
    [
        ("en", "English"),
        ("de", "Deutsch"),
        ("fr", "Français"),
        ("es", "Español"),
        ("pt-BR", "Português (Brasil)"),
        ("pl", "Polski"),
        ("ru", "Русский"),
    ];

    /// <summary>The code when the game has texts for it (in its usual case), else English.</summary>
    public static string Known(string code)
    {
        string canonical = Canonical(code);
        return canonical == Pseudo || Array.Exists(Offered, o => o.Code == canonical) ? canonical : English;
    }

    /// <summary>A code in the case the game writes it ("pt-br" reads as "pt-BR"); one it lacks stays as it came.</summary>
    public static string Canonical(string code)
    {
        if (string.Equals(code, Pseudo, StringComparison.OrdinalIgnoreCase)) return Pseudo;
        foreach (var (known, _) in Offered)
            if (string.Equals(known, code, StringComparison.OrdinalIgnoreCase)) return known;
        return code;
    }

    /// <summary>
    /// The game's language for a system locale name ("de_DE.UTF-8", "pt-BR", "C"): its own where the
    /// game has it (Portuguese is Brazil's), else English.
    /// </summary>
    public static string FromLocale(string? locale)
    {
        if (string.IsNullOrWhiteSpace(locale)) return English;
        string name = locale.Split('.', '@')[0].Replace('_', '-');
        string language = name.Split('-')[0].ToLowerInvariant();
        // Portugal's Portuguese reads the Brazilian texts rather than English.
        if (language == "pt") return "pt-BR";
        return Array.Exists(Offered, o => o.Code == language) ? language : English;
    }

    /// <summary>Which form a count takes: English, German, Spanish two (one, other); French counts 0 and 1 as one; Polish and Russian three.</summary>
    public static Func<long, int> PluralRule(string code) => code switch
    {
        "fr" or "pt-BR" => n => n is 0 or 1 ? 0 : 1,
        "pl" => n => n == 1 ? 0 : n % 10 is >= 2 and <= 4 && n % 100 is not (>= 12 and <= 14) ? 1 : 2,
        "ru" => n => n % 10 == 1 && n % 100 != 11 ? 0 : n % 10 is >= 2 and <= 4 && n % 100 is not (>= 12 and <= 14) ? 1 : 2,
        _ => n => n == 1 ? 0 : 1,
    };
}
