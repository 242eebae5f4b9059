using System.Runtime.InteropServices;

namespace Ashcamp.Desktop;

/// <summary>
/// Hands freed native memory back to the system. The GL driver keeps textures in the C heap, which
/// keeps what a dropped scene's pictures held unless asked to give it back; without this, each scene's
/// pictures add to the last one's in the process's size.
/// </summary>
internal static class NativeTrim
{
    private static bool unavailable = !OperatingSystem.IsLinux();

    public static void Now()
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
}
