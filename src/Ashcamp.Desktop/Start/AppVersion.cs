using System.Reflection;

namespace Ashcamp.Desktop;

/// <summary>The game's version as --version prints it, read from the program once, when first asked.</summary>
internal static class AppVersion
{
    private static string? current;

    // Reading an attribute costs a start about a millisecond; a plain start never asks.
    public static string Current => current ??= Read();

    private static string Read()
    {
        var assembly = typeof(AppVersion).Assembly;
        string version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
        int plus = version.IndexOf('+');
        return plus < 0 ? version : version[..plus];
    }
}
