using System.Globalization;

namespace Ashcamp.Game.Settings;

/// <summary>
/// One line of the settings file: its name there, its default, and how its value is read, held to what
/// it may be, and written. The settings themselves are listed in <see cref="SettingList"/>.
/// </summary>
public abstract class Setting
{
    private protected Setting(string name) => Name = name;

    /// <summary>The name before the "=" in the file.</summary>
    public string Name { get; }

    /// <summary>Where <see cref="SettingList"/> put it.</summary>
    internal int Index { get; set; }

    internal abstract object DefaultValue { get; }

    /// <summary>Read as written rather than lower-cased (a language code's region is in capitals).</summary>
    internal bool CaseKept { get; init; }

    /// <summary>The value of a file's line, already trimmed and lower-cased; false for one it may not hold.</summary>
    internal abstract bool TryRead(string text, out object value);

    internal abstract string Write(object value);

    /// <summary>A percent, 0 to 100; written as a plain number.</summary>
    public static Setting<int> Percent(string name, int fallback) => new(name, fallback,
        (string text, out int value) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value) && value <= 100,
        value => value.ToString(CultureInfo.InvariantCulture),
        value => Math.Clamp(value, 0, 100));

    /// <summary>On or off; written "yes" or "no", read from the usual words for either.</summary>
    public static Setting<bool> Flag(string name, bool fallback = false) => new(name, fallback,
        (string text, out bool on) =>
        {
            on = text is "yes" or "true" or "1" or "on";
            return on || text is "no" or "false" or "0" or "off";
        },
        on => on ? "yes" : "no",
        on => on);

    /// <summary>One of an enum's names, written and read in lower case; a number is no name.</summary>
    public static Setting<T> Choice<T>(string name, T fallback) where T : struct, Enum => new(name, fallback,
        (string text, out T value) =>
        {
            foreach (T each in Enum.GetValues<T>())
                if (string.Equals(each.ToString(), text, StringComparison.OrdinalIgnoreCase))
                {
                    value = each;
                    return true;
                }
            value = fallback;
            return false;
        },
        value => value.ToString().ToLowerInvariant(),
        value => Enum.IsDefined(value) ? value : fallback);
}

/// <summary>A language's code; "" until one is chosen.</summary>
public static class LanguageSetting
{
    /// <summary>
    /// Any code-shaped value is kept (a newer version may speak more languages); one the game lacks shows English.
    /// "" is the first start's, for the desktop to fill in from the system.
    /// </summary>
    public static Setting<string> Of(string name) => new(name, "",
        (string text, out string code) =>
        {
            code = Language.Languages.Canonical(text);
            return text.Length <= 12 && text.All(c => char.IsAsciiLetter(c) || c == '-');
        },
        code => code,
        code => code.Length == 0 ? code : Language.Languages.Known(code))
    { CaseKept = true };
}

/// <summary>A setting whose value is a <typeparamref name="T"/>.</summary>
public sealed class Setting<T> : Setting where T : notnull
{
    public delegate bool Reader(string text, out T value);

    private readonly Reader read;
    private readonly Func<T, string> write;
    private readonly Func<T, T> hold;

    internal Setting(string name, T fallback, Reader read, Func<T, string> write, Func<T, T> hold) : base(name)
    {
        Default = fallback;
        this.read = read;
        this.write = write;
        this.hold = hold;
    }

    public T Default { get; }

    /// <summary>What <paramref name="value"/> becomes when set: held within what the setting may be.</summary>
    public T Held(T value) => hold(value);

    internal override object DefaultValue => Default;

    internal override bool TryRead(string text, out object value)
    {
        bool ok = read(text, out T read1);
        value = read1;
        return ok;
    }

    internal override string Write(object value) => write((T)value);
}
