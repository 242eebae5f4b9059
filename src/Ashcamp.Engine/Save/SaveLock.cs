namespace Ashcamp.Engine.Save;

/// <summary>
/// An exclusive OS lock on "save.db.lock" beside the save, held while the store is open. The lock
/// belongs to the open file, so it dies with the process, even on a hard kill. A clean close removes
/// the file while it still holds the lock, and a copy that locked a file already removed (it opened
/// the path a moment before) lets go and opens the path again, so two copies never hold two files.
/// On Windows the file is opened to be deleted at its close and cannot be opened while held; on
/// macOS, with no cheap way to tell a removed file, it is left in place.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    private readonly string path;

    // EWOULDBLOCK on Linux and macOS, ERROR_SHARING_VIOLATION on Windows.
    private const int WouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream stream;

    private SaveLock(FileStream stream, string path)
    {
        this.stream = stream;
        this.path = path;
    }

    public static SaveLock Acquire(string savePath)
    {
        string lockPath = savePath + ".lock";
        string folder = Path.GetDirectoryName(savePath) ?? ".";
        FileStream stream;
        for (int attempt = 0; ; attempt++)
        {
            stream = Open(savePath, lockPath, folder);
            // The copy before this one removed the file between our open and our lock: that file locks nothing now.
            if (attempt >= 5 || !Removed(stream)) break;
            stream.Dispose();
        }

        try
        {
            // Who holds it, for anyone who looks; the lock, not this text, is what counts.
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            stream.Write(pid);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stream.Dispose();
            throw Refused(savePath, lockPath, folder, e);
        }
        return new SaveLock(stream, lockPath);
    }

    private static FileStream Open(string savePath, string lockPath, string folder)
    {
        try
        {
            // Unbuffered: a write that fails fails here, and disposing has nothing left to flush.
            return new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0,
                OperatingSystem.IsWindows() ? FileOptions.DeleteOnClose : FileOptions.None);
        }
        catch (IOException e) when (e.HResult is WouldBlock or MacWouldBlock or SharingViolation)
        {
            throw new SaveLockedException(savePath, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Refused(savePath, lockPath, folder, e);
        }
    }

    /// <summary>Whether the file this stream holds is no longer at its path (Linux tells it by the open file's link).</summary>
    private static bool Removed(FileStream stream)
    {
        if (!OperatingSystem.IsLinux()) return false;
        try
        {
            string? target = new FileInfo($"/proc/self/fd/{stream.SafeFileHandle.DangerousGetHandle()}").LinkTarget;
            return target != null && target.EndsWith(" (deleted)", StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        // Removed while still held: a copy that opens the path from now on makes a fresh file.
        if (OperatingSystem.IsLinux())
        {
            try
            {
                File.Delete(path);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left behind it locks nothing; the next start takes it over.
            }
        }
        stream.Dispose();
    }

    /// <summary>Names the lock file when it is the lock file that refuses, and the folder only when the folder does.</summary>
    private static SaveException Refused(string savePath, string lockPath, string folder, Exception e)
    {
        if (SaveDiskFullException.IsDiskFull(e)) return new SaveDiskFullException(savePath, e);
        if (Directory.Exists(lockPath))
            return new SaveException(new Phrase("Ashcamp cannot use its lock file {0}: it is a folder, not a file. Remove it while the game is closed.", lockPath), e);
        if (File.Exists(lockPath))
            return new SaveException(new Phrase("Ashcamp cannot use its lock file {0}: {1}. Make it writable, or remove it while the game is closed.", lockPath, SaveFolder.Reason(e)), e);
        return new SaveFolderException(folder, SaveFolder.Reason(e), e);
    }
}
