namespace Ashcamp.Engine.Save;

/// <summary>
/// Where the save lives: the --save-dir value if given, else $ASHCAMP_SAVE_DIR, else
/// $XDG_DATA_HOME/ashcamp, else ~/.local/share/ashcamp.
/// </summary>
public static class SavePaths
{
    public const string FileName = "save.db";
    public const string FolderVariable = "ASHCAMP_SAVE_DIR";

    /// <summary>The folder to use, as a full path; nothing is created.</summary>
    public static string ResolveFolder(string? saveDir = null, Func<string, string?>? environment = null)
    {
        environment ??= Environment.GetEnvironmentVariable;
        if (!string.IsNullOrWhiteSpace(saveDir)) return Full(saveDir);

        string? fromVariable = environment(FolderVariable);
        if (!string.IsNullOrWhiteSpace(fromVariable)) return Full(fromVariable);

        // The XDG rules say a relative value is to be ignored.
        string? dataHome = environment("XDG_DATA_HOME");
        if (!string.IsNullOrWhiteSpace(dataHome) && Path.IsPathRooted(dataHome))
            return Path.Combine(dataHome, "ashcamp");

        string? home = environment("HOME");
        if (string.IsNullOrWhiteSpace(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (string.IsNullOrWhiteSpace(home))
            throw new SaveFolderException("~/.local/share/ashcamp", "there is no home folder");
        return Path.Combine(home, ".local", "share", "ashcamp");
    }

    /// <summary>Creates the folder if needed and returns the save file's full path.</summary>
    public static string Prepare(string? saveDir = null, Func<string, string?>? environment = null)
    {
        string folder = ResolveFolder(saveDir, environment);
        SaveFolder.Ensure(folder);
        return Path.Combine(folder, FileName);
    }

    private static string Full(string folder)
    {
        try { return Path.GetFullPath(folder); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SaveFolderException(folder, SaveFolder.Reason(e), e);
        }
    }
}
