using System.Diagnostics;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// The real program on a machine with no sound at all: the device is looked for on a worker while the
/// window opens, and the sound system's complaints come to the log in one line, never to the player's terminal.
/// </summary>
public sealed class NoSoundDeviceWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ashcamp-nosound-{Guid.NewGuid():N}");

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    [WindowFact]
    public void Without_a_sound_device_the_game_plays_on_and_the_terminal_stays_quiet()
    {
        string home = Path.Combine(folder, "home"), runtime = Path.Combine(folder, "run"), saves = Path.Combine(folder, "save");
        // No sound server to reach, none to start, and ALSA pointed at a card no machine has.
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type hw card 99 }\nctl.!default { type hw card 99 }\n");
        Directory.CreateDirectory(Path.Combine(home, ".config", "pulse"));
        File.WriteAllText(Path.Combine(home, ".config", "pulse", "client.conf"), "autospawn = no\n");
        Directory.CreateDirectory(runtime);
        var start = new ProcessStartInfo { RedirectStandardOutput = true, RedirectStandardError = true, FileName = "dotnet" };
        if (VirtualDisplay.Xvfb != null)
        {
            start.Environment["DISPLAY"] = VirtualDisplay.Display;
            start.Environment["XAUTHORITY"] = VirtualDisplay.Cookies;
        }
        foreach (string a in new[] { DesktopProgram.Dll, "--save-dir", saves, "--frames", "30" }) start.ArgumentList.Add(a);
        start.Environment["HOME"] = home;
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        start.Environment["PULSE_SERVER"] = "unix:" + Path.Combine(runtime, "no-server");
        start.Environment.Remove("ASHCAMP_SAVE_DIR");
        start.Environment.Remove("XDG_DATA_HOME");
        start.Environment.Remove("ALSA_CONFIG_PATH");

        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(TimeSpan.FromSeconds(120)), "the game did not quit");

        Assert.True(process.ExitCode == 0, $"exit {process.ExitCode}: {errors.Result}");
        Assert.Equal("", errors.Result.Trim());
        Assert.DoesNotContain("ALSA", output.Result);
        string log = File.ReadAllText(Path.Combine(saves, "ashcamp.log"));
        // One line says it, naming the sound system's first complaint, not the thirty-odd lines it printed.
        string said = Assert.Single(log.Split('\n'), l => l.Contains("ALSA", StringComparison.Ordinal));
        Assert.Contains("No audio device could be opened; the game plays without sound.", said);
        Assert.Contains("ALSA lib", said);
    }
}
