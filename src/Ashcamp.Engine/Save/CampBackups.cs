using System.Globalization;

namespace Ashcamp.Engine.Save;

/// <summary>
/// The backups folder: a copy at the first start of each day, before a wipe and before a camp is put in
/// place of the current one. The newest <see cref="BackupFolders.Kept"/> are kept.
/// </summary>
public sealed class CampBackups
{
    private const string Prefix = "camp-";
    private const string Suffix = ".db";
    private const string Stamp = "yyyyMMdd-HHmmss";

    private readonly string savePath;
    private readonly Func<DateTime> now;
    private readonly int keep;
    private bool replacing;
    // The store that holds the save open, if any: it makes the copies, as no other connection may read it.
    private SaveStore? live;

    public CampBackups(string savePath, BackupFolders folders, Func<DateTime> now, SaveStore? live = null)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(folders.Kept, 1);
        this.savePath = Path.GetFullPath(savePath);
        this.now = now;
        this.live = live;
        keep = folders.Kept;
        Folder = Path.GetFullPath(folders.Backups);
        ExportFolder = Path.GetFullPath(folders.Exports);
        ImportFolder = Path.GetFullPath(folders.Imports);
    }

    public string Folder { get; }

    /// <summary>Where the settings card writes exports, and finds camp files to import.</summary>
    public string ExportFolder { get; }
    public string ImportFolder { get; }

    /// <summary>The camp files put in the imports folder, by name.</summary>
    public IReadOnlyList<string> ListImports()
    {
        try
        {
            return Directory.Exists(ImportFolder)
                ? Directory.EnumerateFiles(ImportFolder, "*.db").Order(StringComparer.Ordinal).ToList()
                : Array.Empty<string>();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Array.Empty<string>();
        }
    }

    /// <summary>Writes the camp into the exports folder and returns the file.</summary>
    public string Export()
    {
        MakeFolder(ExportFolder);
        string stem = Path.Combine(ExportFolder, Prefix + now().ToString(Stamp, CultureInfo.InvariantCulture));
        string file = stem + Suffix;
        for (int n = 2; File.Exists(file); n++) file = $"{stem}-{n}{Suffix}";
        CampFile.Write(savePath, file, live);
        return file;
    }

    /// <summary>A backup before a wipe that could not be written; the wipe the player confirmed goes on.</summary>
    public event Action<CampFileException>? Failed;

    /// <summary>Backs the camp up before every wipe of <paramref name="store"/>.</summary>
    public void Watch(SaveStore store)
    {
        live = store;
        store.Wiping += () => BeforeWipe(store);
    }

    private void BeforeWipe(SaveStore store)
    {
        if (replacing || store.Count == 0) return;
        try
        {
            Take();
        }
        catch (CampFileException e)
        {
            Failed?.Invoke(e);
        }
    }

    /// <summary>The backups, newest first.</summary>
    public IReadOnlyList<CampBackup> List()
    {
        if (!Directory.Exists(Folder)) return Array.Empty<CampBackup>();
        var found = new List<CampBackup>();
        try
        {
            foreach (string file in Directory.EnumerateFiles(Folder, Prefix + "*" + Suffix))
                if (Parse(Path.GetFileName(file)) is var (taken, _)) found.Add(new CampBackup(file, taken));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be read lists nothing; writing into it says why.
            return Array.Empty<CampBackup>();
        }
        return found.OrderByDescending(b => b.Taken).ThenByDescending(b => Parse(Path.GetFileName(b.Path))!.Value.Number).ToList();
    }

    /// <summary>A backup at the day's first start: none is dated today yet.</summary>
    public CampBackup? TakeDaily()
    {
        if (!File.Exists(savePath)) return null;
        DateTime today = now().Date;
        return List().Any(b => b.Taken.Date == today) ? null : Take();
    }

    /// <summary>Copies the save as last committed, then drops the oldest beyond the number kept.</summary>
    public CampBackup Take()
    {
        MakeFolder(Folder);
        // A copy under way when the game was killed; the save's lock says no other game writes here now.
        try
        {
            foreach (string stale in Directory.EnumerateFiles(Folder, "*.part*")) File.Delete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        DateTime taken = now();
        string stem = Path.Combine(Folder, Prefix + taken.ToString(Stamp, CultureInfo.InvariantCulture));
        string file = stem + Suffix;
        for (int n = 2; File.Exists(file); n++) file = $"{stem}-{n}{Suffix}";
        CampFile.Write(savePath, file, live);
        foreach (var old in List().Skip(keep))
        {
            try { File.Delete(old.Path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return new CampBackup(file, new DateTime(taken.Year, taken.Month, taken.Day, taken.Hour, taken.Minute, taken.Second, taken.Kind));
    }

    /// <summary>
    /// Puts a camp file in place of the store's camp after checking it; the current camp is backed up
    /// first. A file that does not pass throws <see cref="CampFileException"/> and nothing changes.
    /// Returns the backup of the camp that was replaced, or null when there was none (an empty store).
    /// </summary>
    public CampBackup? PutInPlace(SaveStore store, string campFile)
    {
        var rows = CampFile.Read(campFile);
        live ??= store;
        store.Commit();
        var kept = store.Count > 0 ? Take() : null;
        replacing = true;
        try
        {
            CampFile.PutInPlace(store, rows);
        }
        finally
        {
            replacing = false;
        }
        return kept;
    }

    private static void MakeFolder(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new CampFileException($"cannot make the folder {folder}: {SaveFolder.Reason(e)}.", e);
        }
    }

    /// <summary>"camp-20261225-063000.db" or, for a second one in that second, "camp-20261225-063000-2.db".</summary>
    private static (DateTime Taken, int Number)? Parse(string name)
    {
        if (!name.StartsWith(Prefix, StringComparison.Ordinal) || !name.EndsWith(Suffix, StringComparison.Ordinal)) return null;
        string middle = name[Prefix.Length..^Suffix.Length];
        int number = 1;
        if (middle.Length > Stamp.Length)
        {
            if (middle[Stamp.Length] != '-' ||
                !int.TryParse(middle[(Stamp.Length + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out number))
                return null;
            middle = middle[..Stamp.Length];
        }
        if (!DateTime.TryParseExact(middle, Stamp, CultureInfo.InvariantCulture, DateTimeStyles.None, out var taken)) return null;
        return (DateTime.SpecifyKind(taken, DateTimeKind.Local), number);
    }
}
