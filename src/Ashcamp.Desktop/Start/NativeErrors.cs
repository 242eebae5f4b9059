using System.Runtime.InteropServices;

namespace Ashcamp.Desktop;

/// <summary>
/// Catches what native libraries print on standard error during one call (the sound system's
/// complaints when there is no sound card) and hands it to the log file, so a normal start prints nothing.
/// </summary>
internal static class NativeErrors
{
    private const int StandardError = 2;
    private const int WriteOnly = 0x1, Create = 0x40, Exclusive = 0x80, Append = 0x400;

    /// <param name="record">Takes the caught text; null lets the call print to the terminal as usual.</param>
    public static void Into(Action<string>? record, Action call)
    {
        if (record == null || !OperatingSystem.IsLinux())
        {
            call();
            return;
        }
        // Console.Error writes through a descriptor of its own, taken when it is first used: taken now,
        // the game's lines keep going to the terminal while a worker's call has standard error caught.
        _ = Console.Error;
        string catcher = Path.Combine(Path.GetTempPath(), $"ashcamp-stderr-{Environment.ProcessId}-{Path.GetRandomFileName()}");
        int saved = -1, file = -1;
        try
        {
            file = open(catcher, WriteOnly | Create | Exclusive | Append, 384 /* 0600 */);
            saved = file < 0 ? -1 : dup(StandardError);
            if (saved >= 0 && dup2(file, StandardError) < 0)
            {
                // Standard error was never moved: nothing to put back.
                Close(saved);
                saved = -1;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to talk to: let the call print where it prints.
        }
        try
        {
            call();
        }
        finally
        {
            if (saved >= 0)
            {
                // Putting standard error back fails only when its descriptors are gone; nothing is left to try.
                _ = dup2(saved, StandardError);
                Close(saved);
            }
            if (file >= 0) Close(file);
            Collect(catcher, record);
        }
    }

    // A descriptor that cannot be closed is gone all the same; there is nothing to retry.
    private static void Close(int fd) => _ = close(fd);

    private static void Collect(string catcher, Action<string> record)
    {
        try
        {
            if (!File.Exists(catcher)) return;
            string text = File.ReadAllText(catcher).TrimEnd();
            File.Delete(catcher);
            if (text.Length > 0) record(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only diagnostics were lost.
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc")]
    private static extern int dup(int fd);

    [DllImport("libc")]
    private static extern int dup2(int from, int to);

    [DllImport("libc")]
    private static extern int close(int fd);
}
