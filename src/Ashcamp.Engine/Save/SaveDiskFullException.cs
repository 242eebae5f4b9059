namespace Ashcamp.Engine.Save;

/// <summary>The disk under the save has no room left: the same sentence at start-up and during play.</summary>
public sealed class SaveDiskFullException : SaveException
{
    // ENOSPC on Linux and macOS; ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.
    private const int NoSpace = 28;
    private const int DiskFull = unchecked((int)0x80070070);
    private const int HandleDiskFull = unchecked((int)0x80070027);

    public SaveDiskFullException(string savePath, Exception? inner = null)
        : base(new Phrase("Ashcamp cannot write its save {0}: the disk is full. Free some space and start the game again; everything saved before this is kept.", savePath), inner)
        => SavePath = savePath;

    public string SavePath { get; }

    /// <summary>Whether a file-system failure was the disk running out of room.</summary>
    public static bool IsDiskFull(Exception e) => e is IOException { HResult: NoSpace or DiskFull or HandleDiskFull };
}
