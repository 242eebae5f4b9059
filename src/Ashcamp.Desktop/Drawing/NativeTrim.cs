using System.Runtime.InteropServices;

namespace Ashcamp.Desktop;

/// <summary>
/// Hands freed native memory back to the system. The GL driver keeps textures in the C heap, which
/// keeps what a dropped scene's pictures held unless asked to give it back; without this, each scene's
/// pictures add to the last one's in the process's size. Baking pictures leaves garbage of its own
/// (the driver's binning, twice-size drafts, freed textures), so once a burst of baking has settled
/// the heap is trimmed again.
/// </summary>
internal static class NativeTrim
{
    /// <summary>Frames without a new picture before the garbage of the last burst is handed back.</summary>
    public const int SettleFrames = 30;

    private static bool unavailable = !OperatingSystem.IsLinux();
    private static int settle = -1;

    /// <summary>Blocks this large or larger are mapped on their own and go back to the system when freed.</summary>
    public const int OwnMappingBytes = 256 * 1024;

    private const int MmapThreshold = -3;   // glibc's M_MMAP_THRESHOLD

    /// <summary>
    /// Once, first thing at start: textures, drafts and pixel buffers get mappings of their own. The C
    /// heap otherwise raises that bound as such blocks are freed, and then keeps them inside itself,
    /// where pictures of many sizes come and go and leave holes no later one fits.
    /// </summary>
    public static void Configure()
    {
        if (unavailable) return;
        try
        {
            // A refusal leaves the heap as it was: nothing to do about it.
            _ = mallopt(MmapThreshold, OwnMappingBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
        }
    }

    /// <summary>Trims at once, on this thread: before a new scene's pictures are made.</summary>
    public static void Now()
    {
        settle = -1;
        Trim();
    }

    /// <summary>A picture was made or freed: trim once <see cref="SettleFrames"/> frames pass with no more.</summary>
    public static void AfterChange() => settle = SettleFrames;

    /// <summary>Counts a frame, and trims when the last burst has settled, on a worker: a trim takes a millisecond or two.</summary>
    public static void NextFrame()
    {
        if (settle < 0 || settle-- > 0 || unavailable) return;
        _ = ThreadPool.UnsafeQueueUserWorkItem(trimLater, null);
    }

    private static readonly WaitCallback trimLater = _ => Trim();

    private static void Trim()
    {
        if (unavailable) return;
        try
        {
            // Its answer (whether memory went back) changes nothing here.
            _ = malloc_trim(0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;   // not glibc: nothing to ask
        }
    }

    [DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    [DllImport("libc")]
    private static extern int mallopt(int param, int value);
}
