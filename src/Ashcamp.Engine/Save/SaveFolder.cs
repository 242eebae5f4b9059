namespace Ashcamp.Engine.Save;

/// <summary>Makes sure the save folder exists, and words file-system failures for the player.</summary>
internal static class SaveFolder
{
    public static void Ensure(string folder)
    {
        // Said in the game's words: .NET's own text for this names neither the folder nor what to do.
        if (FileInAPlaceOfAFolder(folder) is string file)
            throw new SaveFolderException(folder, file == folder ? new Phrase("that is a file, not a folder") : new Phrase("{0} is a file, not a folder", file));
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

    /// <summary>The path itself or the nearest part of it that exists, when that is a file (or pipe, or device) rather than a folder.</summary>
    private static string? FileInAPlaceOfAFolder(string folder)
    {
        try
        {
            for (string? at = Path.GetFullPath(folder); !string.IsNullOrEmpty(at); at = Path.GetDirectoryName(at))
            {
                if (Directory.Exists(at)) return null;
                if (File.Exists(at) || FileKind.NotARegularFile(at) is not null) return at == Path.GetFullPath(folder) ? folder : at;
            }
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException or IOException)
        {
        }
        return null;
    }

    public static Phrase Reason(Exception e) => e switch
    {
        UnauthorizedAccessException => new Phrase("permission denied"),
        DirectoryNotFoundException => new Phrase("part of that path is missing or is a file, not a folder"),
        PathTooLongException => new Phrase("the path is too long"),
        ArgumentException or NotSupportedException => new Phrase("that is not a valid path"),
        _ => Phrase.Plain(e.Message.TrimEnd('.')),
    };
}
