namespace Ashcamp.Engine.Save;

/// <summary>Renames a save that cannot be used out of the way, with its -wal and -shm companions.</summary>
internal static class DamagedSave
{
    private static readonly string[] Companions = { "-wal", "-shm", "-journal" };

    /// <summary>Moves the file to "save.db.damaged-YYYYMMDD-HHMMSS" (with a number if that is taken) and returns where it went.</summary>
    public static string MoveAside(string path, DateTime now)
    {
        string stem = $"{path}.damaged-{now:yyyyMMdd-HHmmss}";
        string target = stem;
        for (int n = 2; Taken(target); n++) target = $"{stem}-{n}";

        try
        {
            if (File.Exists(path) || Directory.Exists(path)) Move(path, target);
            foreach (string suffix in Companions)
                if (File.Exists(path + suffix)) File.Move(path + suffix, target + suffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveFolderException(Path.GetDirectoryName(path) ?? ".", $"the damaged save could not be moved aside ({SaveFolder.Reason(e)})", e);
        }
        return target;
    }

    private static bool Taken(string target) =>
        File.Exists(target) || Directory.Exists(target) || Companions.Any(s => File.Exists(target + s));

    private static void Move(string path, string target)
    {
        if (Directory.Exists(path)) Directory.Move(path, target);
        else File.Move(path, target);
    }
}
