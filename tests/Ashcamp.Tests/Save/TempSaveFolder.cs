/*
 * Gives a test its own directory, named with 12 hex digits of a new GUID so that tests running
 * side by side do not share one.
 */
namespace Ashcamp.Tests.Save;

/// <summary>A fresh folder under the system temp folder, removed with everything in it afterwards.</summary>
public sealed class TempSaveFolder : IDisposable
{
    public TempSaveFolder()
    {
        Folder = Path.Combine(Path.GetTempPath(), "ashcamp-save-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(Folder);
    }

    public string Folder { get; }
    public string SavePath => Path.Combine(Folder, "save.db");

    public string[] DamagedFiles() => Directory.GetFileSystemEntries(Folder, "save.db.damaged-*");

    public void Dispose()
    {
        try
        {
            // Subfolders get their owner permissions back first, since a folder made read-only by
            // a test would not let its entries be deleted.
            foreach (var dir in Directory.GetDirectories(Folder, "*", SearchOption.AllDirectories))
                File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException) { }
        catch (UnauthorizedAccessException) { }
    }
}
