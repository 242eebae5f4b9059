using System.Diagnostics;

namespace Ashcamp.Bench;

/// <summary>
/// A sound server of the bench's own with a null sink: a clocked device, as a desktop's card is, so
/// raylib's mixer waits for it as it would for real hardware. (ALSA's null device has no clock, and
/// the mixer would then spin a core and swamp the figures.) Children get its runtime folder and a
/// home of their own, without an ALSA override.
/// </summary>
public sealed class ClockedSound : IDisposable
{
    private readonly Process server;

    private ClockedSound(Process server, string runtime, string home)
    {
        this.server = server;
        Runtime = runtime;
        Home = home;
    }

    public string Runtime { get; }

    public string Home { get; }

    /// <summary>Starts the server in <paramref name="folder"/>; null, with the reason, where PulseAudio is missing or will not start.</summary>
    public static ClockedSound? Start(string folder, out string why)
    {
        string runtime = Path.Combine(folder, "run"), home = Path.Combine(folder, "home");
        Directory.CreateDirectory(runtime);
        Directory.CreateDirectory(home);
        string config = Path.Combine(folder, "default.pa");
        File.WriteAllText(config, "load-module module-null-sink sink_name=nullsink format=s16le rate=44100 channels=2\nset-default-sink nullsink\n" +
                                  "load-module module-native-protocol-unix\n");
        var start = new ProcessStartInfo("pulseaudio")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        };
        foreach (string a in new[] { "-n", "-F", config, "--exit-idle-time=-1", "--daemonize=no", "--system=false",
                     "--log-target=file:" + Path.Combine(folder, "pulse.log") })
            start.ArgumentList.Add(a);
        start.Environment["HOME"] = home;
        start.Environment["XDG_RUNTIME_DIR"] = runtime;
        Process server;
        try
        {
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            why = "PulseAudio is not installed (apt-get install pulseaudio): the bench needs a clocked sound device";
            return null;
        }
        string socket = Path.Combine(runtime, "pulse", "native");
        for (int i = 0; i < 100 && !File.Exists(socket) && !server.HasExited; i++) Thread.Sleep(50);
        if (!File.Exists(socket))
        {
            if (!server.HasExited) server.Kill();
            server.Dispose();
            why = $"PulseAudio did not start; see {Path.Combine(folder, "pulse.log")}";
            return null;
        }
        why = "";
        return new ClockedSound(server, runtime, home);
    }

    /// <summary>Points a child at the server, as a desktop session would.</summary>
    public void Into(ProcessStartInfo child)
    {
        child.Environment["XDG_RUNTIME_DIR"] = Runtime;
        child.Environment["HOME"] = Home;
    }

    /// <summary>Stops the server dead, as a sound server that hangs, or lets it go on.</summary>
    public void Stall(bool stalled) => _ = kill(server.Id, stalled ? 19 : 18);   // SIGSTOP, SIGCONT

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int kill(int pid, int signal);

    public void Dispose()
    {
        Stall(false);
        if (!server.HasExited)
        {
            server.Kill();
            server.WaitForExit(2000);
        }
        server.Dispose();
    }
}
