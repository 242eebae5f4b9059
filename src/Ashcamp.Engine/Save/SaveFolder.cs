namespace Ashcamp.Engine.Save;

/// <summary>Makes sure the save folder exists, and words file-system failures for the player.</summary>
internal static class SaveFolder
{
    public static void Ensure(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (IOException e) when (SaveDiskFullException.IsDiskFull(e))
        {
            throw new SaveDiskFullException(folder, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new SaveFolderException(folder, Reason(e), e);
        }
    }

    public static string Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => "permission denied",
        DirectoryNotFoundException => "part of that path is missing or is a file, not a folder",
        PathTooLongException => "the path is too long",
        ArgumentException or NotSupportedException => "that is not a valid path",
        _ => e.Message.TrimEnd('.'),
    };
}
