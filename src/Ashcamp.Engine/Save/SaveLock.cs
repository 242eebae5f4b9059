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
            stream = new FileStream(lockPath, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (e.HResult is WouldBlock or MacWouldBlock or SharingViolation)
        {
            throw new SaveLockedException(savePath, e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SaveFolderException(folder, SaveFolder.Reason(e), e);
        }

        try
        {
            // Who holds it, for anyone who looks; the lock, not this text, is what counts.
            stream.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes($"{Environment.ProcessId}\n");
            stream.Write(pid);
            stream.Flush();
        }
        catch (IOException e)
        {
            stream.Dispose();
            throw new SaveFolderException(folder, SaveFolder.Reason(e), e);
        }
        return new SaveLock(stream);
    }

    public void Dispose() => stream.Dispose();
}
