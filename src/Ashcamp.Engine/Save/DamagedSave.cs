namespace Ashcamp.Engine.Save;

/// <summary>Renames a save that cannot be used out of the way, with its -wal and -shm companions.</summary>
internal static class DamagedSave
{
    /// <summary>
    /// Moves the file to "save.db.damaged-YYYYMMDD-HHMMSS" (with a number if that is taken), its
    /// companions beside it, and returns the files that were actually moved, the save's own first.
    /// </summary>
    public static IReadOnlyList<string> MoveAside(string path, DateTime now)
    {
        string stem = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        string target = stem;
        for (int n = 2; Taken(target); n++) target = $"{stem}-{n}";

        var moved = new List<string>();
        try
        {
            if (File.Exists(path))
            {
                File.Move(path, target);
                moved.Add(target);
            }
            foreach (string suffix in SaveFiles.Companions)
            {
                if (!File.Exists(path + suffix)) continue;
                File.Move(path + suffix, target + suffix);
                moved.Add(target + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveFolderException(Path.GetDirectoryName(path) ?? ".", new Phrase("the damaged save could not be moved aside ({0})", SaveFolder.Reason(e)), e);
        }
        return moved;
    }

    /// <summary>"X", "X and Y", "X, Y and Z".</summary>
    public static Phrase Listed(IReadOnlyList<string> files) => files.Count switch
    {
        0 => new Phrase("nowhere"),
        1 => Phrase.Plain(files[0]),
        _ => new Phrase("{0} and {1}", string.Join(", ", files.Take(files.Count - 1)), files[^1]),
    };

    /// <summary><paramref name="path"/>, or with "-2", "-3" … when that is taken.</summary>
    public static string Unused(string path)
    {
        string target = path;
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{path}-{n}";
        return target;
    }

    private static bool Taken(string target) =>
        File.Exists(target) || Directory.Exists(target) || SaveFiles.Companions.Any(s => File.Exists(target + s));
}
