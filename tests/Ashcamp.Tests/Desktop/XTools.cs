using System.Diagnostics;

namespace Ashcamp.Tests.Desktop;

/// <summary>The X tools a player's desktop has (xdotool, xprop, a window manager), run on the test run's own display.</summary>
public static class XTools
{
    private static ProcessStartInfo Info(string tool, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in args) start.ArgumentList.Add(a);
        if (VirtualDisplay.Xvfb != null)
        {
            start.Environment["DISPLAY"] = VirtualDisplay.Display;
            start.Environment["XAUTHORITY"] = VirtualDisplay.Cookies;
        }
        return start;
    }

    /// <summary>Runs the tool to its end; its output, or a failed assertion naming what it said.</summary>
    public static string Run(string tool, params string[] args)
    {
        using var process = Process.Start(Info(tool, args))!;
        var output = process.StandardOutput.ReadToEndAsync();
        string errors = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(30)), $"{tool} did not finish");
        Assert.True(process.ExitCode == 0, $"{tool} {string.Join(' ', args)}: exit {process.ExitCode}\n{errors}");
        return output.Result;
    }

    /// <summary>Starts a tool that runs beside the test (a window manager); the caller ends it.</summary>
    public static Process Begin(string tool, params string[] args)
    {
        var process = Process.Start(Info(tool, args))!;
        process.OutputDataReceived += (_, _) => { };
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>Waits until the file is there, a minute at most, or the game has ended.</summary>
    public static void AwaitFile(string path, Process game)
    {
        var clock = Stopwatch.StartNew();
        while (!File.Exists(path) && !game.HasExited && clock.Elapsed < TimeSpan.FromSeconds(60)) Thread.Sleep(50);
        Assert.True(File.Exists(path), $"{Path.GetFileName(path)} never came");
    }

    /// <summary>The game's window: the one whose process is <paramref name="game"/>.</summary>
    public static string WindowOf(Process game) =>
        Run("xdotool", "search", "--sync", "--pid", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture), "--name", "Ashcamp")
            .Split('\n', StringSplitOptions.RemoveEmptyEntries)[0];
}
