using System.Runtime.InteropServices;
using Ashcamp.Game.Language;

namespace Ashcamp.Desktop;

/// <summary>
/// The language the system speaks to its user, for a first start. The program runs without culture data,
/// so .NET's own current culture is the invariant one everywhere: the system is asked directly.
/// </summary>
internal static partial class SystemLanguage
{
    /// <summary>The game's language for this system's user; English where the game lacks theirs.</summary>
    public static string Find()
    {
        if (OperatingSystem.IsWindows()) return Languages.FromLocale(WindowsUiLanguage());
        if (OperatingSystem.IsMacOS() && MacPreferredLanguage() is { } mac) return Languages.FromLocale(mac);
        return FromEnvironment(Environment.GetEnvironmentVariable);
    }

    /// <summary>
    /// The messages' locale as POSIX reads it: LC_ALL over LC_MESSAGES over LANG, the first one set;
    /// "C" and "POSIX" are English.
    /// </summary>
    public static string FromEnvironment(Func<string, string?> variable)
    {
        foreach (string name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
            if (variable(name) is { Length: > 0 } value)
                return value is "C" || value.StartsWith("C.", StringComparison.Ordinal) || value == "POSIX"
                    ? Languages.English : Languages.FromLocale(value);
        return Languages.English;
    }

    private static string? WindowsUiLanguage()
    {
        try
        {
            Span<char> name = stackalloc char[85];
            int length = LCIDToLocaleName(GetUserDefaultUILanguage(), ref MemoryMarshal.GetReference(name), name.Length, 0);
            return length > 1 ? new string(name[..(length - 1)]) : null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int LCIDToLocaleName(uint locale, ref char name, int size, uint flags);

    // The first of the user's preferred languages ("de-DE", "pt-BR"), from CoreFoundation.
    private static string? MacPreferredLanguage()
    {
        const string CoreFoundation = "/System/Library/Frameworks/CoreFoundation.framework/CoreFoundation";
        try
        {
            nint list = CFLocaleCopyPreferredLanguages();
            if (list == 0) return null;
            try
            {
                if (CFArrayGetCount(list) < 1) return null;
                nint first = CFArrayGetValueAtIndex(list, 0);
                Span<byte> text = stackalloc byte[64];
                const uint Utf8 = 0x08000100;
                if (!CFStringGetCString(first, ref MemoryMarshal.GetReference(text), text.Length, Utf8)) return null;
                int end = text.IndexOf((byte)0);
                return System.Text.Encoding.UTF8.GetString(text[..(end < 0 ? text.Length : end)]);
            }
            finally
            {
                CFRelease(list);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }

        [DllImport(CoreFoundation)] static extern nint CFLocaleCopyPreferredLanguages();
        [DllImport(CoreFoundation)] static extern nint CFArrayGetCount(nint array);
        [DllImport(CoreFoundation)] static extern nint CFArrayGetValueAtIndex(nint array, nint index);
        [DllImport(CoreFoundation)] static extern bool CFStringGetCString(nint text, ref byte buffer, nint size, uint encoding);
        [DllImport(CoreFoundation)] static extern void CFRelease(nint thing);
    }
}
