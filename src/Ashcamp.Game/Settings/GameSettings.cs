using System.Globalization;

namespace Ashcamp.Game.Settings;

/// <summary>
/// The player's settings: volume of the effects and of the music, mute, full screen and text size. They are no part of the camp's
/// save, so deleting the camp keeps them; the desktop keeps them in a file of their own.
/// </summary>
public sealed class GameSettings
{
    public const int VolumeStep = 10;
    public const int DefaultVolume = 80;
    public const int DefaultMusic = 60;

    /// <summary>Percent, 0 to 100.</summary>
    public int Volume { get; private set; } = DefaultVolume;
    /// <summary>The music's own volume, percent, 0 to 100.</summary>
    public int Music { get; private set; } = DefaultMusic;
    public bool Muted { get; private set; }
    public bool Fullscreen { get; private set; }
    public TextSize TextSize { get; private set; } = TextSize.Normal;

    /// <summary>Raised after any change, for the desktop to apply and store it.</summary>
    public event Action? Changed;

    /// <summary>The player asked to leave the game.</summary>
    public event Action? QuitAsked;

    /// <summary>The volume that reaches the speakers, 0 to 1.</summary>
    public float Loudness => Muted ? 0 : Volume / 100f;

    /// <summary>The music's volume that reaches the speakers, 0 to 1; mute silences it too.</summary>
    public float MusicLoudness => Muted ? 0 : Music / 100f;

    /// <summary>What the scene's font sizes are multiplied by.</summary>
    public float TextScale => TextSize switch
    {
        TextSize.Small => 0.85f,
        TextSize.Large => 1.3f,
        _ => 1f,
    };

    public void SetVolume(int percent) => Change(() => Volume = Math.Clamp(percent, 0, 100));
    public void SetMusic(int percent) => Change(() => Music = Math.Clamp(percent, 0, 100));
    public void SetMuted(bool muted) => Change(() => Muted = muted);
    public void SetFullscreen(bool on) => Change(() => Fullscreen = on);
    public void SetTextSize(TextSize size) => Change(() => TextSize = Enum.IsDefined(size) ? size : TextSize.Normal);
    public void Quit() => QuitAsked?.Invoke();

    /// <summary>Takes another's values without telling anyone (loading at start-up).</summary>
    public void CopyFrom(GameSettings other)
    {
        Volume = other.Volume; Music = other.Music; Muted = other.Muted; Fullscreen = other.Fullscreen; TextSize = other.TextSize;
    }

    private void Change(Action set)
    {
        string before = Format();
        set();
        if (Format() != before) Changed?.Invoke();
    }

    /// <summary>One "name = value" a line.</summary>
    public string Format() => string.Join("\n",
        $"volume = {Volume.ToString(CultureInfo.InvariantCulture)}",
        $"music = {Music.ToString(CultureInfo.InvariantCulture)}",
        $"muted = {(Muted ? "yes" : "no")}",
        $"fullscreen = {(Fullscreen ? "yes" : "no")}",
        $"textsize = {TextSize.ToString().ToLowerInvariant()}") + "\n";

    /// <summary>Reads <see cref="Format"/>'s text; anything malformed gives null and says what.</summary>
    public static GameSettings? Parse(string text, out string problem)
    {
        var settings = new GameSettings();
        string[] lines = text.ReplaceLineEndings("\n").Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim();
            if (line.Length == 0 || line[0] == '#') continue;
            int equals = line.IndexOf('=');
            string name = equals < 0 ? line : line[..equals].Trim().ToLowerInvariant();
            string value = equals < 0 ? "" : line[(equals + 1)..].Trim().ToLowerInvariant();
            bool ok = name switch
            {
                "volume" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int v) && v <= 100
                    && Set(() => settings.Volume = v),
                "music" => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out int music) && music <= 100
                    && Set(() => settings.Music = music),
                "muted" => Flag(value, out bool m) && Set(() => settings.Muted = m),
                "fullscreen" => Flag(value, out bool f) && Set(() => settings.Fullscreen = f),
                "textsize" => Enum.TryParse(value, ignoreCase: true, out TextSize s) && Enum.IsDefined(s)
                    && !char.IsDigit(value[0]) && Set(() => settings.TextSize = s),
                _ => false,
            };
            if (!ok)
            {
                problem = $"line {i + 1} (\"{Clip(line)}\") is not a setting";
                return null;
            }
        }
        problem = "";
        return settings;
    }

    private static bool Set(Action set)
    {
        set();
        return true;
    }

    private static bool Flag(string value, out bool on)
    {
        on = value is "yes" or "true" or "1" or "on";
        return on || value is "no" or "false" or "0" or "off";
    }

    private static string Clip(string line) => line.Length <= 40 ? line : line[..40] + "...";
}
