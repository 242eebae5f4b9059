/*
 * Starts the game as a separate process and returns its exit code and output. Launcher decides how
 * a display is reached, Run builds the command line from that answer, and WindowFactAttribute uses
 * the same answer to skip tests. A run past its time limit is killed and reported as a
 * TimeoutException.
 */
using System.Diagnostics;

namespace Ashcamp.Tests.Flow;

/// <summary>Runs the desktop program built beside the tests, under a virtual X server when there is no display.</summary>
internal static class RealWindow
{
    /// <summary>The command that runs a program with a display, or null when there is none.</summary>
    public static string[]? Launcher()
    {
        // An empty array means that a display exists and no wrapper is needed; null means that
        // there is none, so callers must tell the two apart.
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return [];
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (path == null) return null;
        // With -a, xvfb-run looks for a free server number, so runs side by side do not collide.
        foreach (string dir in path.Split(Path.PathSeparator))
            if (File.Exists(Path.Combine(dir, "xvfb-run")))
                return ["xvfb-run", "-a", "-s", "-screen 0 1280x1024x24"];
        return null;
    }

    public static (int ExitCode, string Output) Run(TimeSpan limit, params string[] args)
    {
        string[] launcher = Launcher() ?? throw new InvalidOperationException("No display.");
        string game = Path.Combine(AppContext.BaseDirectory, "ashcamp.dll");
        // With a wrapper, its first word is the program and dotnet becomes an argument, giving
        // xvfb-run -a -s "-screen 0 1280x1024x24" dotnet ashcamp.dll and then the caller's
        // arguments. ArgumentList keeps the screen setting as one argument despite its spaces.
        var info = new ProcessStartInfo(launcher.Length > 0 ? launcher[0] : "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        foreach (string a in launcher.Skip(1)) info.ArgumentList.Add(a);
        if (launcher.Length > 0) info.ArgumentList.Add("dotnet");
        info.ArgumentList.Add(game);
        foreach (string a in args) info.ArgumentList.Add(a);

        using var process = Process.Start(info)!;
        // Both streams are read from the start. If they were read only after the wait, a full pipe
        // would block the game and the wait would run into its limit.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(limit))
        {
            // The whole tree is killed, since under the wrapper the game is a child of the process
            // started here.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish its script within {limit}.");
        }
        // Standard error is appended after standard output, so the text does not show how the two
        // were interleaved.
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
