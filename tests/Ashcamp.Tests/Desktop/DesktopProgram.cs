using System.Diagnostics;

namespace Ashcamp.Tests.Desktop;

/// <summary>Runs the built desktop program (ashcamp.dll beside the tests); a window run goes to the test run's own virtual X server.</summary>
public static class DesktopProgram
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "ashcamp.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool CanOpenWindow => VirtualDisplay.Xvfb != null || HasDisplay;

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Starts the program with these arguments. A window run gets the shared virtual display (or this
    /// session's own where there is no Xvfb), and a home whose sound goes to ALSA's null device, so the
    /// audio path runs too.
    /// </summary>
    public static Result Run(string home, bool window, params string[] args) => Run(home, window, new Dictionary<string, string>(), args);

    /// <summary>As <see cref="Run(string, bool, string[])"/>, with these variables set for the program.</summary>
    public static Result Run(string home, bool window, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        using var process = Start(home, window, environment, args);
        return Finish(process, args);
    }

    /// <summary>Starts it as <see cref="Run(string, bool, IReadOnlyDictionary{string, string}, string[])"/> does, for a test that acts on it while it runs.</summary>
    public static Process Start(string home, bool window, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, FileName = "dotnet" };
        foreach (var (name, value) in environment) start.Environment[name] = value;
        if (window && VirtualDisplay.Xvfb != null)
        {
            start.Environment["DISPLAY"] = VirtualDisplay.Display;
            start.Environment["XAUTHORITY"] = VirtualDisplay.Cookies;
        }
        start.ArgumentList.Add(Dll);
        foreach (string a in args) start.ArgumentList.Add(a);

        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        start.Environment["HOME"] = home;
        start.Environment.Remove("ASHCAMP_SAVE_DIR");
        start.Environment.Remove("XDG_DATA_HOME");

        return Process.Start(start)!;
    }

    /// <summary>Waits for a started program, two minutes at most, and reads what it printed.</summary>
    public static Result Finish(Process process, params string[] args)
    {
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"ashcamp {string.Join(' ', args)} did not finish in two minutes");
        }
        return new Result(process.ExitCode, output.Result, errors.Result);
    }
}
