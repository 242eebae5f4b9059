using System.Runtime.InteropServices;

namespace Ashcamp.Engine.Save;

/// <summary>
/// What sits at a path, found without opening it: opening a named pipe blocks until a writer comes,
/// which would hang the game before its window opens.
/// </summary>
public static class FileKind
{
    private const int TypeMask = 0xF000;
    private const int Regular = 0x8000;
    private const int Directory = 0x4000;
    private const int Pipe = 0x1000;
    private const int CharacterDevice = 0x2000;
    private const int BlockDevice = 0x6000;
    private const int Socket = 0xC000;

    /// <summary>Null for a regular file or nothing at all; else what the path is, in words ("a folder"), each one of the game's texts.</summary>
    public static string? NotARegularFile(string path)
    {
        int? mode = Mode(path);
        if (mode == null)
        {
            // No stat here (or it failed): the managed view still tells a folder apart.
            return System.IO.Directory.Exists(path) ? "a folder" : null;
        }
        return (mode.Value & TypeMask) switch
        {
            Regular => null,
            Directory => "a folder",
            Pipe => "a named pipe",
            CharacterDevice or BlockDevice => "a device",
            Socket => "a socket",
            _ => "not a regular file",
        };
    }

    /// <summary>
    /// Whether two paths lead to one file (links followed), by its device and inode where the system
    /// tells them, else by the path each resolves to. False when either does not exist.
    /// </summary>
    public static bool SameFile(string a, string b)
    {
        if (Identity(a) is var (deviceA, inodeA) && Identity(b) is var (deviceB, inodeB))
            return deviceA == deviceB && inodeA == inodeB;
        try
        {
            if (!File.Exists(a) || !File.Exists(b)) return false;
            static string Resolved(string path) => File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName ?? Path.GetFullPath(path);
            return string.Equals(Resolved(a), Resolved(b), StringComparison.Ordinal);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>st_dev and st_ino, the first two fields of struct stat on x86-64 and arm64 alike.</summary>
    private static (long Device, long Inode)? Identity(string path) =>
        Stat(path) is byte[] buffer ? (BitConverter.ToInt64(buffer, 0), BitConverter.ToInt64(buffer, 8)) : null;

    /// <summary>st_mode of the file a path leads to (links followed); null when it does not exist or cannot be asked.</summary>
    private static int? Mode(string path)
    {
        // st_mode's place in struct stat: after dev and ino on arm64, after dev, ino and nlink on x86-64.
        int offset = RuntimeInformation.ProcessArchitecture switch
        {
            Architecture.X64 => 24,
            Architecture.Arm64 => 16,
            _ => -1,
        };
        return offset >= 0 && Stat(path) is byte[] buffer ? BitConverter.ToInt32(buffer, offset) : null;
    }

    /// <summary>The struct stat of the file a path leads to; null when it does not exist or cannot be asked.</summary>
    private static byte[]? Stat(string path)
    {
        if (!OperatingSystem.IsLinux() ||
            RuntimeInformation.ProcessArchitecture is not (Architecture.X64 or Architecture.Arm64)) return null;
        var buffer = new byte[256];
        try
        {
            if (StatCall(path, buffer) != 0) return null;
        }
        catch (EntryPointNotFoundException)
        {
            // glibc before 2.33 exports stat only through __xstat.
            try
            {
                int version = RuntimeInformation.ProcessArchitecture == Architecture.X64 ? 1 : 0;
                if (XStat(version, path, buffer) != 0) return null;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                return null;
            }
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        return buffer;
    }

    [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
    private static extern int StatCall([MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);

    [DllImport("libc", EntryPoint = "__xstat", SetLastError = true)]
    private static extern int XStat(int version, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, byte[] buffer);
}
