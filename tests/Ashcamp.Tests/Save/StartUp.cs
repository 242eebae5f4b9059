using System.Diagnostics;
using Ashcamp.Tests.Desktop;

namespace Ashcamp.Tests.Save;

/// <summary>
/// The real program's start-up on a given save folder, with no display, so it stops at the window
/// at the latest; as an ordinary user when the tests run as root, since permissions do not stop root.
/// </summary>
public static class StartUp
{
    public const int Nobody = 65534;

    public sealed record Result(int ExitCode, string[] Lines, string Errors);

    public static bool IsRoot => Environment.UserName == "root";

    /// <summary>Whether read-only files can be shown to refuse: not root, or root able to drop to another user.</summary>
    public static bool CanRunUnprivileged => !IsRoot || File.Exists("/usr/bin/setpriv");

    /// <summary>The last line every start that got through the save gives here.</summary>
    public const string NoDisplay = "ashcamp: no display could be opened (DISPLAY is not set).";

    public static Result Run(string saveDir, bool unprivileged = false, TimeSpan? limit = null, string? display = null)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (unprivileged && IsRoot)
        {
            Chown(saveDir);
            start.FileName = "/usr/bin/setpriv";
            foreach (string a in new[] { $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "dotnet" })
                start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        string dll = unprivileged && IsRoot ? Readable("ashcamp.dll") : DesktopProgram.Dll;
        foreach (string a in new[] { dll, "--save-dir", saveDir, "--frames", "1" })
            start.ArgumentList.Add(a);
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("XAUTHORITY");
        start.Environment.Remove("ASHCAMP_SAVE_DIR");
        start.Environment["HOME"] = "/nonexistent";

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        var patience = limit ?? TimeSpan.FromSeconds(30);
        if (!process.WaitForExit(patience))
        {
            process.Kill(entireProcessTree: true);
            throw new Xunit.Sdk.XunitException($"the game hung at start-up on {saveDir} (killed after {patience.TotalSeconds} s)");
        }
        string all = errors.Result + output.Result;
        return new Result(process.ExitCode, all.Split('\n', StringSplitOptions.RemoveEmptyEntries), all);
    }

    // The checkout may sit in a folder the other user cannot enter, so that user runs a copy of the
    // program in a temporary folder anyone can read, made once for the test run.
    private static readonly Lazy<string> SharedProgram = new(CopyProgram);

    /// <summary>A program of the build, in the copy that another user can read.</summary>
    public static string Readable(string dll) => Path.Combine(SharedProgram.Value, dll);

    private static string CopyProgram()
    {
        var readable = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.GroupRead | UnixFileMode.OtherRead;
        var enterable = readable | UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute;
        string copy = Directory.CreateTempSubdirectory("ashcamp-program-").FullName;
        AppDomain.CurrentDomain.ProcessExit += (_, _) =>
        {
            try { Directory.Delete(copy, recursive: true); } catch (IOException) { }
        };
        string from = AppContext.BaseDirectory;
        foreach (string file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            string relative = Path.GetRelativePath(from, file);
            if (relative.StartsWith("Ashcamp.Tests", StringComparison.Ordinal)) continue;
            string target = Path.Combine(copy, relative);
            for (string? dir = Path.GetDirectoryName(target); dir != null && dir.Length >= copy.Length; dir = Path.GetDirectoryName(dir))
            {
                Directory.CreateDirectory(dir);
                File.SetUnixFileMode(dir, enterable);
            }
            File.Copy(file, target);
            File.SetUnixFileMode(target, readable);
        }
        return copy;
    }

    /// <summary>Hands a folder and everything in it to the unprivileged user.</summary>
    public static void Chown(string path)
    {
        using var chown = Process.Start("chown", new[] { "-R", $"{Nobody}:{Nobody}", path })!;
        chown.WaitForExit();
    }
}
