using Ashcamp.Engine.Save;

namespace Ashcamp.Desktop;

/// <summary>
/// Where the game keeps its files, as a desktop expects: the save in $XDG_DATA_HOME/ashcamp, the settings
/// and the window's place in $XDG_CONFIG_HOME/ashcamp, the log in $XDG_STATE_HOME/ashcamp and the
/// start-up profile in $XDG_CACHE_HOME/ashcamp (each variable, when unset or not an absolute path, read
/// as its usual folder under the home). A save folder given by --save-dir or $ASHCAMP_SAVE_DIR holds
/// all of them, so such a folder is a whole game of its own.
/// </summary>
internal sealed record GameFolders(string Data, string Config, string State, string Cache)
{
    public const string LogName = "ashcamp.log";
    public const string WindowName = "window.txt";

    public string SavePath => Path.Combine(Data, SavePaths.FileName);
    public string LogPath => Path.Combine(State, LogName);

    public static GameFolders Resolve(string? saveDir, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        string data = SavePaths.ResolveFolder(saveDir, environment);
        if (!string.IsNullOrWhiteSpace(saveDir) || !string.IsNullOrWhiteSpace(environment(SavePaths.FolderVariable)))
            return new GameFolders(data, data, data, data);
        return new GameFolders(data,
            Xdg(environment, "XDG_CONFIG_HOME", ".config"),
            Xdg(environment, "XDG_STATE_HOME", Path.Combine(".local", "state")),
            Xdg(environment, "XDG_CACHE_HOME", ".cache"));
    }

    private static string Xdg(Func<string, string?> environment, string variable, string underHome)
    {
        // The XDG rules say a relative value is to be ignored.
        string? value = environment(variable);
        if (!string.IsNullOrWhiteSpace(value) && Path.IsPathRooted(value)) return Path.Combine(value, "ashcamp");
        string? home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home)) home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home ?? "", underHome, "ashcamp");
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
