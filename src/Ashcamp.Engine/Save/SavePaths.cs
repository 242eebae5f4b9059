namespace Ashcamp.Engine.Save;

/// <summary>The save file in a folder the program chose; where that folder is, is the program's business.</summary>
public static class SavePaths
{
    public const string FileName = "save.db";

    /// <summary>A folder as a full path, or why it is none in the save's words; nothing is created.</summary>
    public static string Full(string folder)
    {
        try { return Path.GetFullPath(folder); }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SaveFolderException(folder, SaveFolder.Reason(e), e);
        }
    }

    /// <summary>Creates the folder if needed and returns the save file's full path.</summary>
    public static string Prepare(string folder)
    {
        folder = Full(folder);
        SaveFolder.Ensure(folder);
        return Path.Combine(folder, FileName);
    }
}
