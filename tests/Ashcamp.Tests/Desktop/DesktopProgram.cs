using System.Diagnostics;

namespace Ashcamp.Tests.Desktop;

/// <summary>Runs the built desktop program (ashcamp.dll beside the tests), under a virtual X server when there is no display.</summary>
public static class DesktopProgram
{
    public static string Dll => Path.Combine(AppContext.BaseDirectory, "ashcamp.dll");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static string? XvfbRun =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, "xvfb-run"))
            .FirstOrDefault(File.Exists);

    public static bool CanOpenWindow => HasDisplay || XvfbRun != null;

    public sealed record Result(int ExitCode, string Output, string Errors);

    /// <summary>
    /// Starts the program with these arguments. A window run goes through xvfb-run without a display,
    /// and gets a home whose sound goes to ALSA's null device, so the audio path runs too.
    /// </summary>
    public static Result Run(string home, bool window, params string[] args)
    {
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true };
        if (window && !HasDisplay)
        {
            start.FileName = XvfbRun!;
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x1024x24", "dotnet" }) start.ArgumentList.Add(a);
        }
        else
        {
            start.FileName = "dotnet";
        }
        start.ArgumentList.Add(Dll);
        foreach (string a in args) start.ArgumentList.Add(a);

        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        start.Environment["HOME"] = home;
        start.Environment.Remove("ASHCAMP_SAVE_DIR");
        start.Environment.Remove("XDG_DATA_HOME");

        using var process = Process.Start(start)!;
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
