namespace Ashcamp.Game.Settings;

/// <summary>
/// Every setting, one line each, in the order the file lists them: a new setting is its line here, and
/// reading, keeping, copying and writing it follow.
/// </summary>
public static class SettingList
{
    // Filled as the lines below are made, in their order; it must come first.
    private static readonly List<Setting> all = [];

    public static readonly Setting<int> Volume = Add(Setting.Percent("volume", GameSettings.DefaultVolume));
    /// <summary>The music's own volume.</summary>
    public static readonly Setting<int> Music = Add(Setting.Percent("music", GameSettings.DefaultMusic));
    public static readonly Setting<bool> Muted = Add(Setting.Flag("muted"));
    public static readonly Setting<bool> Fullscreen = Add(Setting.Flag("fullscreen"));
    public static readonly Setting<TextSize> TextSize = Add(Setting.Choice("textsize", Settings.TextSize.Normal));

    /// <summary>The language the game speaks, by its code ("en", "de", "pt-br" ...).</summary>
    public static readonly Setting<string> Language = Add(LanguageSetting.Of("language"));

    public static IReadOnlyList<Setting> All => all;

    /// <summary>The setting of that name in the file (names are read in lower case); null for one this version does not know.</summary>
    public static Setting? Named(string name) => all.Find(s => s.Name == name);

    private static Setting<T> Add<T>(Setting<T> setting) where T : notnull
    {
        setting.Index = all.Count;
        all.Add(setting);
        return setting;
    }
}
