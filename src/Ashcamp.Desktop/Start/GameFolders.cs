using Ashcamp.Engine.Save;
using Ashcamp.Game.Settings;

namespace Ashcamp.Desktop;

/// <summary>The desktop systems whose folder rules the game follows.</summary>
public enum DesktopSystem { Linux, Windows, MacOS }

/// <summary>
/// Where the game keeps its files, as each desktop expects. Linux (and any other Unix): the save in
/// $XDG_DATA_HOME/ashcamp, the settings and the window's place in $XDG_CONFIG_HOME/ashcamp, the log in
/// $XDG_STATE_HOME/ashcamp and the caches in $XDG_CACHE_HOME/ashcamp, each variable, when unset or not an
/// absolute path, read as its usual folder under the home. Windows: the save and settings in
/// %APPDATA%\Ashcamp, the log and caches in %LOCALAPPDATA%\Ashcamp. macOS: ~/Library/Application
/// Support/Ashcamp, ~/Library/Logs/Ashcamp and ~/Library/Caches/Ashcamp. A save folder given by --save-dir
/// or $ASHCAMP_SAVE_DIR holds all of them, so such a folder is a whole game of its own.
/// </summary>
internal sealed record GameFolders(string Data, string Config, string State, string Cache)
{
    public const string FolderVariable = "ASHCAMP_SAVE_DIR";
    public const string LogName = "ashcamp.log";
    public const string WindowName = "window.txt";

    public string SavePath => Path.Combine(Data, SavePaths.FileName);
    public string LogPath => Path.Combine(State, LogName);

    /// <summary>The backups, exports and imports folders beside a save, and how many backups are kept.</summary>
    public static BackupFolders BackupsOf(string savePath)
    {
        string folder = Path.GetDirectoryName(Path.GetFullPath(savePath)) ?? ".";
        return new(Path.Combine(folder, "backups"), Path.Combine(folder, "exports"), Path.Combine(folder, "imports"), BackupsCard.Kept);
    }

    public static DesktopSystem Current =>
        OperatingSystem.IsWindows() ? DesktopSystem.Windows : OperatingSystem.IsMacOS() ? DesktopSystem.MacOS : DesktopSystem.Linux;

    /// <summary>This process's folders, from its own environment.</summary>
    public static GameFolders Resolve(string? saveDir) => Resolve(saveDir, Current, name =>
    {
        string? value = Environment.GetEnvironmentVariable(name);
        // A home the environment does not name is still the account's.
        return string.IsNullOrWhiteSpace(value) && name is "HOME" or "USERPROFILE"
            ? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)
            : value;
    });

    /// <summary>The folders <paramref name="system"/>'s rules give for that environment; nothing is created.</summary>
    public static GameFolders Resolve(string? saveDir, DesktopSystem system, Func<string, string?> environment)
    {
        string? own = !string.IsNullOrWhiteSpace(saveDir) ? saveDir : environment(FolderVariable);
        if (!string.IsNullOrWhiteSpace(own))
        {
            string full = Rooted(system, own) && system != Current ? own : SavePaths.Full(own);
            return new GameFolders(full, full, full, full);
        }
        switch (system)
        {
            case DesktopSystem.Windows:
                string roaming = Known(system, environment, "APPDATA", "AppData", "Roaming");
                string local = Known(system, environment, "LOCALAPPDATA", "AppData", "Local");
                return new GameFolders(roaming, roaming, local, local);
            case DesktopSystem.MacOS:
                string support = Known(system, environment, null, "Library", "Application Support");
                return new GameFolders(support, support, Known(system, environment, null, "Library", "Logs"),
                    Known(system, environment, null, "Library", "Caches"));
            default:
                return new GameFolders(Known(system, environment, "XDG_DATA_HOME", ".local", "share"),
                    Known(system, environment, "XDG_CONFIG_HOME", ".config"),
                    Known(system, environment, "XDG_STATE_HOME", ".local", "state"),
                    Known(system, environment, "XDG_CACHE_HOME", ".cache"));
        }
    }

    /// <summary>The game's folder in the folder a variable names, else in its usual place under the home.</summary>
    private static string Known(DesktopSystem system, Func<string, string?> environment, string? variable, params string[] underHome)
    {
        string name = system == DesktopSystem.Linux ? "ashcamp" : "Ashcamp";
        // A relative value is to be ignored (the XDG rules say so; on Windows it is as wrong).
        string? value = variable == null ? null : environment(variable);
        if (!string.IsNullOrWhiteSpace(value) && Rooted(system, value)) return Join(system, value, name);
        string homeVariable = system == DesktopSystem.Windows ? "USERPROFILE" : "HOME";
        string? home = environment(homeVariable);
        if (string.IsNullOrWhiteSpace(home))
            throw new SaveFolderException(Join(system, ["~", .. underHome, name]), new Phrase("there is no home folder"));
        return Join(system, [home, .. underHome, name]);
    }

    private static bool Rooted(DesktopSystem system, string path) => system != DesktopSystem.Windows
        ? path.StartsWith('/')
        : path.StartsWith(@"\\", StringComparison.Ordinal) ||
          (path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/');

    private static string Join(DesktopSystem system, params string[] parts)
    {
        if (system == Current) return Path.Combine(parts);
        // Another system's rules, as a test asks for them: its own separator.
        char separator = system == DesktopSystem.Windows ? '\\' : '/';
        return string.Join(separator, parts.Select((p, i) => i == 0 ? p.TrimEnd('\\', '/') : p.Trim('\\', '/')));
    }

    /// <summary>Whether a save, or what SQLite leaves beside one, is there already.</summary>
    public bool HasSave => Directory.Exists(Data) && Directory.EnumerateFileSystemEntries(Data, SavePaths.FileName + "*").Any();

    /// <summary>
    /// Makes the settings, log and cache folders; one that cannot be made is replaced by the save folder.
    /// Then moves, once, what older versions kept beside the save. Returns a line for each thing done
    /// or refused, for the log.
    /// </summary>
    public (GameFolders Folders, List<string> Notes) Prepare()
    {
        var notes = new List<string>();
        string Made(string folder)
        {
            if (folder == Data) return folder;
            try
            {
                Directory.CreateDirectory(folder);
                return folder;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                notes.Add($"Cannot make the folder {folder} ({e.Message}); keeping its files beside the save.");
                return Data;
            }
        }
        var made = new GameFolders(Data, Made(Config), Made(State), Made(Cache));
        foreach (var (name, folder) in new[]
                 {
                     (SettingsFile.FileName, made.Config), (LogName, made.State), (LogName + ".1", made.State),
                     (StartupProfile.FileName, made.Cache),
                 })
            MoveOnce(Path.Combine(Data, name), Path.Combine(folder, name), notes);
        return (made, notes);
    }

    // A file already at the new place is the newer one: the old stays where it was, untouched.
    private static void MoveOnce(string from, string to, List<string> notes)
    {
        if (from == to || !File.Exists(from) || Path.Exists(to)) return;
        try
        {
            File.Move(from, to);
            notes.Add($"Moved {from} to {to}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            notes.Add($"Cannot move {from} to {to} ({e.Message}); it stays where it was.");
        }
    }
}
