namespace Ashcamp.Game.Settings;

/// <summary>
/// The player's settings (<see cref="SettingList"/> names them). They are no part of the camp's save, so
/// deleting the camp keeps them; the desktop keeps them in a file of their own, one "name = value" a
/// line. A line a newer version wrote, of a name this one does not know, is kept as it was and written
/// back, so going back to an older version for a while loses none of the newer one's settings.
/// </summary>
public sealed class GameSettings
{
    public const int VolumeStep = 10;
    public const int DefaultVolume = 80;
    public const int DefaultMusic = 60;

    private readonly object[] values = SettingList.All.Select(s => s.DefaultValue).ToArray();
    // The lines of names this version does not know, as they were read.
    private readonly List<string> unknown = [];

    /// <summary>Raised after any change, for the desktop to apply and store it.</summary>
    public event Action? Changed;

    /// <summary>The player asked to leave the game.</summary>
    public event Action? QuitAsked;

    public T Get<T>(Setting<T> setting) where T : notnull => (T)values[setting.Index];

    /// <summary>Sets the value, held within what the setting may be; a change is told.</summary>
    public void Set<T>(Setting<T> setting, T value) where T : notnull
    {
        T held = setting.Held(value);
        if (EqualityComparer<T>.Default.Equals(Get(setting), held)) return;
        values[setting.Index] = held;
        Changed?.Invoke();
    }

    /// <summary>The volume that reaches the speakers, 0 to 1.</summary>
    public float Loudness => Get(SettingList.Muted) ? 0 : Get(SettingList.Volume) / 100f;

    /// <summary>The music's volume that reaches the speakers, 0 to 1; mute silences it too.</summary>
    public float MusicLoudness => Get(SettingList.Muted) ? 0 : Get(SettingList.Music) / 100f;

    /// <summary>What the scene's font sizes are multiplied by.</summary>
    public float TextScale => Get(SettingList.TextSize) switch
    {
        TextSize.Small => 0.85f,
        TextSize.Large => 1.3f,
        _ => 1f,
    };

    public void Quit() => QuitAsked?.Invoke();

    /// <summary>Takes another's values, and the lines it did not know, without telling anyone (loading at start-up).</summary>
    public void CopyFrom(GameSettings other)
    {
        Array.Copy(other.values, values, values.Length);
        unknown.Clear();
        unknown.AddRange(other.unknown);
    }

    /// <summary>One "name = value" a line, in the list's order, then the lines of names not known here.</summary>
    public string Format() => string.Concat(
        SettingList.All.Select(s => $"{s.Name} = {s.Write(values[s.Index])}\n").Concat(unknown.Select(line => line + "\n")));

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
            string name = equals < 0 ? "" : line[..equals].Trim().ToLowerInvariant();
            string written = equals < 0 ? "" : line[(equals + 1)..].Trim();
            string value = written.ToLowerInvariant();
            bool ok;
            if (SettingList.Named(name) is { } setting)
            {
                ok = setting.TryRead(setting.CaseKept ? written : value, out object read);
                if (ok) settings.values[setting.Index] = read;
            }
            else
            {
                // A newer version's setting; a line that names nothing a version could write is damage.
                ok = IsName(name);
                if (ok) settings.unknown.Add(line);
            }
            if (!ok)
            {
                problem = $"line {i + 1} (\"{Clip(line)}\") is not a setting";
                return null;
            }
        }
        problem = "";
        return settings;
    }

    private static bool IsName(string name) =>
        name.Length > 0 && char.IsAsciiLetter(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    private static string Clip(string line) => line.Length <= 40 ? line : line[..40] + "...";
}
