using System.Diagnostics;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// The real program started a hundred times on one save, a third of the starts killed while starting
/// up: every start that is let run reaches its frames and exits cleanly, whatever the last one left
/// behind (a half-made start-up profile, a journal, a lock).
/// </summary>
[Trait("Category", "Window")]
public class RepeatedStartTests
{
    [WindowFact]
    public void A_hundred_starts_with_kills_during_start_up_never_crash()
    {
        using var folder = new Save.TempSaveFolder();
        string home = Path.Combine(folder.Folder, "home"), save = Path.Combine(folder.Folder, "save");
        Directory.CreateDirectory(home);
        File.WriteAllText(Path.Combine(home, ".asoundrc"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
        using var display = VirtualDisplay.Start();
        var random = new Random(Environment.TickCount);
        int clean = 0;

        for (int start = 0; start < 100; start++)
        {
            var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string a in new[] { DesktopProgram.Dll, "--save-dir", save, "--frames", "2" }) info.ArgumentList.Add(a);
            info.Environment["HOME"] = home;
            if (display.Name != null) info.Environment["DISPLAY"] = display.Name;
            info.Environment.Remove("ASHCAMP_SAVE_DIR");

            using var process = Process.Start(info)!;
            var errors = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            bool kill = start % 3 == 1;
            if (kill && !process.WaitForExit(random.Next(20, 400)))
            {
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
                continue;
            }
            Assert.True(process.WaitForExit(TimeSpan.FromSeconds(60)), $"start {start} hung");
            process.WaitForExit();
            Assert.True(process.ExitCode == 0, $"start {start} ended with {process.ExitCode}: {errors.Result}");
            clean++;
        }
        Assert.True(clean >= 66, $"only {clean} starts ran to the end");
    }

    /// <summary>An X server of this test's own (its number chosen by the server), or the display already there.</summary>
    private sealed class VirtualDisplay : IDisposable
    {
        private readonly Process? server;

        private VirtualDisplay(Process? server, string? name)
        {
            this.server = server;
            Name = name;
        }

        public string? Name { get; }

        public static VirtualDisplay Start()
        {
            if (DesktopProgram.HasDisplay) return new VirtualDisplay(null, null);
            var info = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            var server = Process.Start(info)!;
            _ = server.StandardError.ReadToEndAsync();
            string? number = server.StandardOutput.ReadLine();
            Assert.False(string.IsNullOrWhiteSpace(number), "Xvfb gave no display number");
            return new VirtualDisplay(server, ":" + number!.Trim());
        }

        public void Dispose()
        {
            if (server == null) return;
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
