using System.Diagnostics;

namespace Ashcamp.Tests.Save;

/// <summary>A tmpfs of a given size mounted on a fresh folder, to be filled; unmounted afterwards.</summary>
public sealed class SmallDisk : IDisposable
{
    private SmallDisk(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>Null where this process may not mount (not root, or in a container that forbids it).</summary>
    public static SmallDisk? TryMount(int kilobytes)
    {
        if (!OperatingSystem.IsLinux() || Environment.UserName != "root") return null;
        string folder = Path.Combine(Path.GetTempPath(), "ashcamp-disk-" + Guid.NewGuid().ToString("N")[..12]);
        Directory.CreateDirectory(folder);
        if (Command("mount", "-t", "tmpfs", "-o", $"size={kilobytes}k", "tmpfs", folder) == 0) return new SmallDisk(folder);
        Directory.Delete(folder);
        return null;
    }

    public static bool CanMount
    {
        get
        {
            using var probe = TryMount(64);
            return probe != null;
        }
    }

    /// <summary>Fills what room is left but <paramref name="leaveBytes"/>.</summary>
    public void Fill(long leaveBytes = 0)
    {
        string filler = Path.Combine(Folder, "filler");
        long room = new DriveInfo(Folder).AvailableFreeSpace - leaveBytes;
        using var file = new FileStream(filler, FileMode.Append, FileAccess.Write);
        var block = new byte[4096];
        try
        {
            for (long written = 0; written < room; written += block.Length) file.Write(block);
            file.Flush();
        }
        catch (IOException)
        {
            // Full before the count said so: that is the point.
        }
    }

    public void Dispose()
    {
        Command("umount", "-l", Folder);
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }

    private static int Command(string name, params string[] args)
    {
        var start = new ProcessStartInfo(name) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
