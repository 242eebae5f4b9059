namespace Ashcamp.Engine.Save;

/// <summary>
/// An exclusive OS lock on "save.db.lock" beside the save, held while the store is open. The lock
/// belongs to the open file, so it dies with the process, even on a hard kill. The file itself is
/// left in place on close: deleting it would let two copies lock two different files.
/// </summary>
internal sealed class SaveLock : IDisposable
{
    // EWOULDBLOCK on Linux and macOS, ERROR_SHARING_VIOLATION on Windows.
    private const int WouldBlock = 11;
    private const int MacWouldBlock = 35;
    private const int SharingViolation = unchecked((int)0x80070020);

    private readonly FileStream stream;

    private SaveLock(FileStream stream) => this.stream = stream;

    public static SaveLock Acquire(string savePath)
    {
        string lockPath = savePath + ".lock";
        string folder = Path.GetDirectoryName(savePath) ?? ".";
        FileStream stream;
        try
        {
            // Unbuffered: a write that fails fails here, and disposing has nothing left to flush.
            stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, bufferSize: 0);
        }
        catch (IOException e) when (e.HResult is WouldBlock or MacWouldBlock or SharingViolation)
        {
            throw new SaveLockedException(savePath, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw Refused(savePath, lockPath, folder, e);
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
        return new SaveLock(stream);
    }

    public void Dispose() => stream.Dispose();

    /// <summary>Names the lock file when it is the lock file that refuses, and the folder only when the folder does.</summary>
    private static SaveException Refused(string savePath, string lockPath, string folder, Exception e)
    {
        if (SaveDiskFullException.IsDiskFull(e)) return new SaveDiskFullException(savePath, e);
        if (Directory.Exists(lockPath))
            return new SaveException($"Ashcamp cannot use its lock file {lockPath}: it is a folder, not a file. Remove it while the game is closed.", e);
        if (File.Exists(lockPath))
            return new SaveException($"Ashcamp cannot use its lock file {lockPath}: {SaveFolder.Reason(e)}. Make it writable, or remove it while the game is closed.", e);
        return new SaveFolderException(folder, SaveFolder.Reason(e), e);
    }
}
