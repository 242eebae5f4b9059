using System.Globalization;

namespace Ashcamp.Engine.Save;

/// <summary>
/// The backups folder: a copy at the first start of each day, before a wipe and before a camp is put in
/// place of the current one. The newest <see cref="BackupFolders.Kept"/> are kept, and beyond them the
/// last backup of every other camp: taking copies of one camp never pushes another camp out. A camp
/// kept on purpose (<see cref="Keep"/>) sits outside the rotation altogether.
/// </summary>
public sealed class CampBackups
{
    private const string Prefix = "camp-";
    private const string KeptPrefix = "kept-";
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

    /// <summary>
    /// The keys that tell one camp from another (its names, the moment it was named); empty, every
    /// backup counts as the same camp and only the count rotates them.
    /// </summary>
    public IReadOnlyList<string> CampKeys { get; init; } = Array.Empty<string>();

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

    /// <summary>The backups, the rotating ones and the ones kept on purpose, newest first.</summary>
    public IReadOnlyList<CampBackup> List() =>
        Found(Prefix).Concat(Found(KeptPrefix)).OrderByDescending(b => b.Taken).ThenByDescending(Number).ToList();

    /// <summary>A backup at the day's first start: none is dated today yet.</summary>
    public CampBackup? TakeDaily()
    {
        if (!File.Exists(savePath)) return null;
        DateTime today = now().Date;
        return Rotating().Any(b => b.Taken.Date == today) ? null : Take();
    }

    /// <summary>Copies the save as last committed, then drops the oldest beyond the number kept that another camp does not need.</summary>
    public CampBackup Take()
    {
        var taken = Copy(Prefix);
        Rotate(taken);
        return taken;
    }

    /// <summary>
    /// Copies the save as last committed under a name no rotation touches ("kept-…"): for a camp about
    /// to be replaced by something that is not the player's own act, such as a replay.
    /// </summary>
    public CampBackup Keep() => Copy(KeptPrefix);

    private CampBackup Copy(string prefix)
    {
        MakeFolder(Folder);
        // A copy under way when the game was killed; the save's lock says no other game writes here now.
        try
        {
            foreach (string stale in Directory.EnumerateFiles(Folder, "*.part*")) File.Delete(stale);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        DateTime taken = now();
        string stem = Path.Combine(Folder, prefix + taken.ToString(Stamp, CultureInfo.InvariantCulture));
        string file = stem + Suffix;
        for (int n = 2; File.Exists(file); n++) file = $"{stem}-{n}{Suffix}";
        CampFile.Write(savePath, file, live);
        return new CampBackup(file, new DateTime(taken.Year, taken.Month, taken.Day, taken.Hour, taken.Minute, taken.Second, taken.Kind));
    }

    /// <summary>
    /// Drops the rotating backups beyond the count, oldest first, except the newest backup of a camp
    /// other than the one just taken: that may be the only copy left of it.
    /// </summary>
    private void Rotate(CampBackup taken)
    {
        var rotating = Rotating();
        if (rotating.Count <= keep) return;
        string? current = Identity(taken.Path);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < rotating.Count; i++)
        {
            string? camp = Identity(rotating[i].Path);
            bool lastOfAnother = camp != null && camp != current && !seen.Contains(camp);
            if (camp != null) seen.Add(camp);
            if (i < keep || lastOfAnother) continue;
            try { File.Delete(rotating[i].Path); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
    }

    /// <summary>What tells the backup's camp from others; null when there are no such keys or the file cannot be read.</summary>
    private string? Identity(string file)
    {
        if (CampKeys.Count == 0) return null;
        try
        {
            var rows = CampFile.Read(file);
            var parts = new string[CampKeys.Count];
            for (int k = 0; k < CampKeys.Count; k++)
            {
                parts[k] = "";
                foreach (var (key, value) in rows)
                    if (key == CampKeys[k]) parts[k] = $"{value.Kind}:{value.String ?? value.Int.ToString(CultureInfo.InvariantCulture)}";
            }
            return string.Join('\0', parts);
        }
        catch (CampFileException)
        {
            // A damaged backup restores nothing: it rotates out as any other.
            return null;
        }
    }

    private List<CampBackup> Rotating() =>
        Found(Prefix).OrderByDescending(b => b.Taken).ThenByDescending(Number).ToList();

    private List<CampBackup> Found(string prefix)
    {
        var found = new List<CampBackup>();
        if (!Directory.Exists(Folder)) return found;
        try
        {
            foreach (string file in Directory.EnumerateFiles(Folder, prefix + "*" + Suffix))
                if (Parse(Path.GetFileName(file), prefix) is var (taken, _)) found.Add(new CampBackup(file, taken));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A folder that cannot be read lists nothing; writing into it says why.
            return new List<CampBackup>();
        }
        return found;
    }

    private static int Number(CampBackup backup)
    {
        string name = Path.GetFileName(backup.Path);
        return (Parse(name, Prefix) ?? Parse(name, KeptPrefix))!.Value.Number;
    }

    /// <summary>
    /// Puts a camp file in place of the store's camp after checking it; the current camp is backed up
    /// first. A file that does not pass throws <see cref="CampFileException"/> and nothing changes.
    /// Returns the backup of the camp that was replaced, or null when there was none (an empty store).
    /// </summary>
    public CampBackup? PutInPlace(SaveStore store, string campFile)
    {
        CampFile.RefuseTheSave(campFile, savePath);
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
            throw new CampFileException(new Phrase("cannot make the folder {0}: {1}.", folder, SaveFolder.Reason(e)), e);
        }
    }

    /// <summary>"camp-20261225-063000.db" or, for a second one in that second, "camp-20261225-063000-2.db".</summary>
    private static (DateTime Taken, int Number)? Parse(string name, string prefix)
    {
        if (!name.StartsWith(prefix, StringComparison.Ordinal) || !name.EndsWith(Suffix, StringComparison.Ordinal)) return null;
        string middle = name[prefix.Length..^Suffix.Length];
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
