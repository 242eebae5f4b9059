using Ashcamp.Engine.Platform;
using Ashcamp.Game.Settings;

namespace Ashcamp.Desktop;

/// <summary>
/// The player's settings in settings.txt beside the save: a file of their own, so deleting the camp
/// keeps them. A damaged file is left alone and the defaults are used, with one line in the log.
/// </summary>
internal sealed class SettingsFile
{
    public const string FileName = "settings.txt";
    private readonly ILog log;
    private bool toldWriteFailure;

    public SettingsFile(string folder, ILog log)
    {
        Path = System.IO.Path.Combine(folder, FileName);
        this.log = log;
    }

    public string Path { get; }

    public GameSettings Load()
    {
        var settings = new GameSettings();
        string text;
        // Read like the save: a pipe in its place would block the start for good, holding the save's lock.
        if (Ashcamp.Engine.Save.FileKind.NotARegularFile(Path) is string kind)
        {
            log.Write($"Cannot read the settings {Path}: it is {kind}, not a file; using the defaults.");
            return settings;
        }
        try
        {
            if (!File.Exists(Path)) return settings;
            text = File.ReadAllText(Path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write($"Cannot read the settings {Path} ({e.Message}); using the defaults.");
            return settings;
        }
        if (GameSettings.Parse(text, out string problem) is { } read) settings.CopyFrom(read);
        else log.Write($"The settings file {Path} is damaged: {problem}; using the defaults.");
        return settings;
    }

    /// <summary>Written whole beside the old file, then moved over it, so a crash never leaves half a file.</summary>
    public void Save(GameSettings settings)
    {
        string temp = Path + ".new";
        // Writing into a pipe would block the game.
        if (Ashcamp.Engine.Save.FileKind.NotARegularFile(temp) is string kind)
        {
            if (!toldWriteFailure) log.Write($"Cannot write the settings {Path}: {temp} is {kind}, not a file; they last until the game is closed.");
            toldWriteFailure = true;
            return;
        }
        try
        {
            File.WriteAllText(temp, settings.Format());
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (toldWriteFailure) return;
            toldWriteFailure = true;
            log.Write($"Cannot write the settings {Path} ({e.Message}); they last until the game is closed.");
        }
    }
}
