namespace Ashcamp.Engine.Save;

/// <summary>Checks on the save's files themselves, made before SQLite opens any of them.</summary>
internal static class SaveFiles
{
    /// <summary>The files SQLite keeps beside a save while it is open, or leaves after a crash.</summary>
    public static readonly string[] Companions = { "-wal", "-shm", "-journal" };

    // Bytes 18 and 19 of the header: the format versions needed to write and to read the file.
    private const int HeaderSize = 100;
    private const int WriteVersionAt = 18;

    /// <summary>
    /// Refuses a save, companion or lock path that is a folder, pipe, device or socket: SQLite would
    /// block forever on a pipe, and moving a device "aside" helps no one.
    /// </summary>
    public static void RefuseOddFiles(string path)
    {
        foreach (string file in Companions.Select(s => path + s).Prepend(path).Append(path + ".lock"))
        {
            if (FileKind.NotARegularFile(file) is string kind)
                throw new SaveException(new Phrase("Ashcamp cannot use {0}: it is {1}, not a file. Move it out of the way, or choose another folder with --save-dir.", file, new Phrase(kind)));
        }
    }

    /// <summary>
    /// Makes sure every file SQLite will write is writable, naming the one that is not: without this a
    /// read-only -shm turns the first frame's commit into "attempt to write a readonly database".
    /// </summary>
    public static void CheckWritable(string path)
    {
        if (File.Exists(path))
        {
            if (!CanWrite(path))
                throw ReadOnly(path);
            int version = WriteVersion(path);
            if (version > 2)
                throw new SaveException(new Phrase("The save {0} is marked in its header as writable only by a newer SQLite (write version {1}); Ashcamp left it untouched.", path, version));
        }
        foreach (string suffix in new[] { "-wal", "-shm" })
        {
            string file = path + suffix;
            if (File.Exists(file) && !CanWrite(file))
                throw new SaveException(suffix == "-shm"
                    ? new Phrase("Ashcamp cannot write {0}, SQLite's index beside the save: it is read-only. Make it writable, or delete it while no program has the save open.", file)
                    : new Phrase("Ashcamp cannot write {0}, the save's journal: it is read-only. Make it writable; do not delete it, it may hold the latest progress.", file));
        }
    }

    /// <summary>The save cannot be written: the same sentence whether the file or SQLite says so.</summary>
    public static SaveException ReadOnly(string path) =>
        new(new Phrase("The save {0} is read-only; Ashcamp needs to write to it.", path));

    /// <summary>
    /// Deletes a -shm left by a start killed during its read-only look (or by an older version): the
    /// save is opened in exclusive locking mode, which keeps its index in memory, and with the save's
    /// lock held no other program has the file open. One made read-only is left for <see cref="CheckWritable"/>
    /// to name: someone meant something by it.
    /// </summary>
    public static void DropStaleIndex(string path)
    {
        string shm = path + "-shm";
        try
        {
            if (FileKind.NotARegularFile(shm) == null && File.Exists(shm) && CanWrite(shm)) File.Delete(shm);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
        }
    }

    /// <summary>Removes the -wal and -shm a read-only look created, so that look leaves nothing behind.</summary>
    public static void RemoveCreated(string path, bool hadWal, bool hadShm)
    {
        try
        {
            string wal = path + "-wal";
            // Only an empty journal: one with frames in it is never ours to drop.
            if (!hadWal && File.Exists(wal) && new FileInfo(wal).Length == 0) File.Delete(wal);
            // The index is rebuilt from the journal by whoever opens next; no one has it open now.
            if (!hadShm && File.Exists(path + "-shm")) File.Delete(path + "-shm");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // What cannot be removed is named by CheckWritable if it gets in the way.
        }
    }

    /// <summary>
    /// A journal that still holds pages to put back begins with its magic number; one whose header was
    /// zeroed (a finished transaction in persist mode) holds nothing to roll back.
    /// </summary>
    public static bool HotJournal(string journal)
    {
        ReadOnlySpan<byte> magic = [0xd9, 0xd5, 0x05, 0xf9, 0x20, 0xa1, 0x63, 0xd7];
        try
        {
            if (!File.Exists(journal)) return false;
            Span<byte> start = stackalloc byte[8];
            using var stream = new FileStream(journal, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            return stream.ReadAtLeast(start, start.Length, throwOnEndOfStream: false) == start.Length && start.SequenceEqual(magic);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    private static bool CanWrite(string file)
    {
        try
        {
            // Opened and closed, nothing written; no SQLite connection has the file open at this point.
            using var stream = new FileStream(file, FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
        catch (IOException e) when (e.HResult == 30) // EROFS
        {
            return false;
        }
    }

    private static int WriteVersion(string path)
    {
        var header = new byte[HeaderSize];
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
        int read = stream.ReadAtLeast(header, HeaderSize, throwOnEndOfStream: false);
        return read == HeaderSize ? header[WriteVersionAt] : 0;
    }
}
