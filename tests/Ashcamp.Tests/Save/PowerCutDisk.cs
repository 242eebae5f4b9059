using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Ashcamp.Tests.Save;

/// <summary>
/// A disk below SQLite that remembers, for every file, what the last fsync put on it: a power cut
/// leaves exactly that (<see cref="Cut"/>). It can also refuse fsyncs or writes from a moment on.
/// Installed as SQLite's default file layer for as long as it lives; the tests run one at a time.
/// </summary>
internal sealed unsafe class PowerCutDisk : IDisposable
{
    private const int SqliteOk = 0;
    private const int IoErrWrite = 10 | (3 << 8);
    private const int IoErrFsync = 10 | (4 << 8);
    private const int VfsSize = 168;
    private const int MethodsSize = 152;

    private static PowerCutDisk? current;

    private readonly IntPtr real;
    private readonly IntPtr shim;
    private readonly IntPtr name;
    private readonly Dictionary<IntPtr, IntPtr> realMethods = new();   // our table -> SQLite's own
    private readonly Dictionary<IntPtr, IntPtr> ourMethods = new();    // SQLite's own -> our table
    private readonly Dictionary<IntPtr, string> paths = new();
    private readonly Dictionary<string, byte[]> durable = new();
    private readonly object gate = new();

    public PowerCutDisk()
    {
        // Loads and initialises SQLite the way the store does, before its own calls are used.
        using (new Microsoft.Data.Sqlite.SqliteConnection()) { }
        real = sqlite3_vfs_find(IntPtr.Zero);
        shim = Marshal.AllocHGlobal(VfsSize);
        Buffer.MemoryCopy((void*)real, (void*)shim, VfsSize, VfsSize);
        name = Marshal.StringToCoTaskMemUTF8("powercut");
        *(IntPtr*)(shim + 24) = name;                 // zName
        *(IntPtr*)(shim + 16) = IntPtr.Zero;          // pNext
        *(IntPtr*)(shim + 40) = (IntPtr)(delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, IntPtr, int>)&Open;
        current = this;
        Check(sqlite3_vfs_register(shim, 1));
    }

    /// <summary>From now on every fsync fails, as on a disk that went away.</summary>
    public bool FailSyncs { get; set; }

    /// <summary>From now on every write fails, as on a disk remounted read-only.</summary>
    public bool FailWrites { get; set; }

    /// <summary>Fsyncs that went through.</summary>
    public int Syncs { get; private set; }

    /// <summary>Writes into <paramref name="folder"/> what a power cut now would leave of every file under <paramref name="under"/>.</summary>
    public void Cut(string under, string folder)
    {
        lock (gate)
        {
            foreach (var (path, bytes) in durable)
            {
                if (!path.StartsWith(under, StringComparison.Ordinal)) continue;
                File.WriteAllBytes(Path.Combine(folder, Path.GetFileName(path)), bytes);
            }
        }
    }

    public void Dispose()
    {
        _ = sqlite3_vfs_unregister(shim);
        current = null;
        // The tables and the layer stay allocated: a connection closed late may still reach them.
    }

    private static byte[] Contents(string path)
    {
        if (!File.Exists(path)) return Array.Empty<byte>();
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    [UnmanagedCallersOnly]
    private static int Open(IntPtr vfs, IntPtr zName, IntPtr file, int flags, IntPtr outFlags)
    {
        var disk = current!;
        var open = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, IntPtr, int>)(*(IntPtr*)(disk.real + 40));
        int rc = open(disk.real, zName, file, flags, outFlags);
        IntPtr methods = *(IntPtr*)file;
        if (rc != SqliteOk || methods == IntPtr.Zero) return rc;
        lock (disk.gate)
        {
            if (!disk.ourMethods.TryGetValue(methods, out var ours))
            {
                ours = Marshal.AllocHGlobal(MethodsSize);
                Buffer.MemoryCopy((void*)methods, (void*)ours, MethodsSize, MethodsSize);
                *(IntPtr*)(ours + 24) = (IntPtr)(delegate* unmanaged<IntPtr, IntPtr, int, long, int>)&Write;
                *(IntPtr*)(ours + 40) = (IntPtr)(delegate* unmanaged<IntPtr, int, int>)&Sync;
                disk.ourMethods[methods] = ours;
                disk.realMethods[ours] = methods;
            }
            *(IntPtr*)file = ours;
            disk.paths.Remove(file);
            if (zName != IntPtr.Zero)
            {
                string path = Marshal.PtrToStringUTF8(zName)!;
                disk.paths[file] = path;
                // What was there before this disk came in counts as on the platter.
                if (!disk.durable.ContainsKey(path)) disk.durable[path] = Contents(path);
            }
        }
        return rc;
    }

    [UnmanagedCallersOnly]
    private static int Write(IntPtr file, IntPtr buffer, int amount, long offset)
    {
        var disk = current!;
        if (disk.FailWrites) return IoErrWrite;
        var write = (delegate* unmanaged<IntPtr, IntPtr, int, long, int>)(*(IntPtr*)(disk.Real(file) + 24));
        return write(file, buffer, amount, offset);
    }

    [UnmanagedCallersOnly]
    private static int Sync(IntPtr file, int flags)
    {
        var disk = current!;
        if (disk.FailSyncs) return IoErrFsync;
        var sync = (delegate* unmanaged<IntPtr, int, int>)(*(IntPtr*)(disk.Real(file) + 40));
        int rc = sync(file, flags);
        if (rc != SqliteOk) return rc;
        lock (disk.gate)
        {
            disk.Syncs++;
            if (disk.paths.TryGetValue(file, out var path)) disk.durable[path] = Contents(path);
        }
        return rc;
    }

    private IntPtr Real(IntPtr file)
    {
        lock (gate) return realMethods[*(IntPtr*)file];
    }

    private static void Check(int rc)
    {
        if (rc != SqliteOk) throw new InvalidOperationException($"SQLite refused the test disk (code {rc}).");
    }

    [DllImport("e_sqlite3")]
    private static extern IntPtr sqlite3_vfs_find(IntPtr name);

    [DllImport("e_sqlite3")]
    private static extern int sqlite3_vfs_register(IntPtr vfs, int makeDefault);

    [DllImport("e_sqlite3")]
    private static extern int sqlite3_vfs_unregister(IntPtr vfs);
}
