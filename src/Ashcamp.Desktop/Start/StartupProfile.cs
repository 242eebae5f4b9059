using System.Buffers.Binary;
using System.Runtime;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;

namespace Ashcamp.Desktop;

/// <summary>
/// Start-up spends most of its time compiling the game's code. The runtime records which methods a
/// start compiled, and the next start compiles them ahead, on spare cores, while the window opens.
/// The runtime reads and writes the file it is given in place, so it gets a copy
/// (<see cref="Working"/>): a clean quit has it write that copy whole, seals it with a checksum and
/// renames it over the kept profile, and a kill at any moment leaves the kept one as it was.
/// The runtime trusts what it reads: a changed byte in an assembly's name aborts the process from a
/// thread of its own, where nothing can catch it. So the kept profile reaches the runtime only when its
/// checksum holds; a damaged one, one left by a start that died before its first frame, or one the
/// runtime refuses is set aside and the start goes on without it. A missing or unwritable folder only
/// means no head start.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "ashcamp.jitprofile";
    public const string Working = ".writing";
    public const string Starting = ".starting";
    public const string SetAsideAs = ".set-aside";

    // The kept file is the runtime's bytes, their checksum, then this mark.
    private static readonly byte[] Seal = "ashcamp1"u8.ToArray();
    private const int HashLength = sizeof(ulong);

    private static string? folder;
    private static string name = FileName;

    public static void Start(string folder, ILog log, string name = FileName)
    {
        StartupProfile.name = name;
        string kept = Path.Combine(folder, name), working = Path.Combine(folder, name + Working);
        string mark = Path.Combine(folder, name + Starting);
        try
        {
            byte[]? profile = null;
            if (File.Exists(kept))
            {
                if (File.Exists(mark)) SetAside(folder, log, "the last start stopped before its first frame");
                else if (FileKind.NotARegularFile(kept) is string kind) SetAside(folder, log, $"it is {kind}, not a file");
                else if ((profile = Unsealed(File.ReadAllBytes(kept))) == null)
                    SetAside(folder, log, "its checksum is missing or does not match its contents");
            }
            File.WriteAllBytes(mark, Array.Empty<byte>());
            if (profile != null) File.WriteAllBytes(working, profile);
            else File.Delete(working);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }

        try
        {
            ProfileOptimization.SetProfileRoot(folder);
            ProfileOptimization.StartProfile(name + Working);
            StartupProfile.folder = folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or BadImageFormatException or ArgumentException)
        {
            // FileLoadException is an IOException: the runtime refused what the profile names.
            SetAside(folder, log, $"the runtime could not read it ({e.GetType().Name})");
        }
    }

    /// <summary>The first frame is up: the profile got the start this far.</summary>
    public static void FirstFrame()
    {
        if (folder == null) return;
        try { File.Delete(Path.Combine(folder, name + Starting)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    /// <summary>At a clean quit: the runtime writes the whole profile now, and it replaces the kept one, sealed, in one step.</summary>
    public static void Finish()
    {
        if (folder == null) return;
        try
        {
            ProfileOptimization.StartProfile(null);
            string working = Path.Combine(folder, name + Working);
            if (File.Exists(working) && new FileInfo(working).Length > 0)
            {
                File.AppendAllBytes(working, SealOf(File.ReadAllBytes(working)));
                File.Move(working, Path.Combine(folder, name), overwrite: true);
            }
            File.Delete(Path.Combine(folder, name + Starting));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        folder = null;
    }

    /// <summary>What follows the runtime's <paramref name="profile"/> in the kept file.</summary>
    internal static byte[] SealOf(ReadOnlySpan<byte> profile)
    {
        var seal = new byte[HashLength + Seal.Length];
        BinaryPrimitives.WriteUInt64LittleEndian(seal, Checksum(profile));
        Seal.CopyTo(seal, HashLength);
        return seal;
    }

    /// <summary>The runtime's bytes of a kept file whose seal holds; null for any other.</summary>
    internal static byte[]? Unsealed(byte[] kept)
    {
        int length = kept.Length - HashLength - Seal.Length;
        if (length <= 0 || !kept.AsSpan(length + HashLength).SequenceEqual(Seal)) return null;
        var profile = kept.AsSpan(0, length);
        return Checksum(profile) == BinaryPrimitives.ReadUInt64LittleEndian(kept.AsSpan(length)) ? profile.ToArray() : null;
    }

    // 64-bit FNV-1a: every step is one-to-one, so any one changed byte changes the sum, and more are
    // missed once in 2^64. A cryptographic hash would cost its library's loading, some milliseconds of
    // the start, to guard against no one.
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong sum = 14695981039346656037;
        foreach (byte b in bytes) sum = (sum ^ b) * 1099511628211;
        return sum;
    }

    private static void SetAside(string folder, ILog log, string why)
    {
        try
        {
            File.Move(Path.Combine(folder, name), Path.Combine(folder, name + SetAsideAs), overwrite: true);
            log.Write($"start-up profile {Path.Combine(folder, name)} set aside as {name + SetAsideAs}: {why}; this start compiles without it");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is, it would be tried again; without it the game only starts a little slower.
            try { File.Delete(Path.Combine(folder, name)); } catch (Exception) { }
        }
    }
}
