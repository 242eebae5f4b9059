using System.Diagnostics;
using System.Net.Sockets;
using System.Security.Cryptography;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// One virtual X server for the whole test run, on a number the server picks itself, so runs side by
/// side and other servers on the machine never meet ours. It asks for a cookie, which lets a test
/// show a display that refuses; it goes away with the test process, even a killed one.
/// </summary>
public static class VirtualDisplay
{
    public static string? Xvfb => OnPath("Xvfb");

    private static readonly Lazy<(string Display, string Cookies)> server = new(Start);
    private static Process? keeper;
    private static string? folder;

    /// <summary>The display name, ":N"; the server starts on first use.</summary>
    public static string Display => server.Value.Display;

    /// <summary>The authority file that lets a client in.</summary>
    public static string Cookies => server.Value.Cookies;

    private static (string, string) Start()
    {
        string xvfb = Xvfb ?? throw new InvalidOperationException("Xvfb is not installed");
        folder = Directory.CreateTempSubdirectory("ashcamp-x-").FullName;
        string cookies = Path.Combine(folder, "cookies");
        File.WriteAllBytes(cookies, Authority(RandomNumberGenerator.GetBytes(16)));

        // The shell holds the server until our end of its input closes, which a dying test host does too.
        var start = new ProcessStartInfo("/bin/sh")
        {
            RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true,
        };
        foreach (string a in new[]
                 {
                     "-c", "\"$0\" -displayfd 1 -auth \"$1\" -nolisten tcp -screen 0 1280x1024x24 & x=$!; cat >/dev/null; kill $x; wait $x",
                     xvfb, cookies,
                 })
            start.ArgumentList.Add(a);
        keeper = Process.Start(start)!;
        keeper.ErrorDataReceived += (_, _) => { };
        keeper.BeginErrorReadLine();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();

        var line = keeper.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out int number))
        {
            Stop();
            throw new InvalidOperationException("Xvfb did not say which display it took");
        }
        return ($":{number}", cookies);
    }

    private static void Stop()
    {
        try
        {
            keeper?.StandardInput.Close();
            keeper?.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        if (folder != null)
            try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    /// <summary>One authority entry for any display: family "wild", no address, no number.</summary>
    private static byte[] Authority(byte[] cookie)
    {
        var bytes = new List<byte>();
        void Field(byte[] data)
        {
            bytes.Add((byte)(data.Length >> 8));
            bytes.Add((byte)data.Length);
            bytes.AddRange(data);
        }
        bytes.Add(0xFF);
        bytes.Add(0xFF);
        Field([]);
        Field([]);
        Field("MIT-MAGIC-COOKIE-1"u8.ToArray());
        Field(cookie);
        return bytes.ToArray();
    }

    /// <summary>A local display number that nothing serves, checked on both the socket and the lock file.</summary>
    public static string AbsentLocal()
    {
        for (int tries = 0; tries < 100; tries++)
        {
            int n = Random.Shared.Next(400, 900);
            if (File.Exists($"/tmp/.X{n}-lock") || Ashcamp.Desktop.DisplayProbe.Reaches(new UnixDomainSocketEndPoint($"\0/tmp/.X11-unix/X{n}"))
                || Ashcamp.Desktop.DisplayProbe.Reaches(new UnixDomainSocketEndPoint($"/tmp/.X11-unix/X{n}")))
                continue;
            return $":{n}";
        }
        throw new InvalidOperationException("no free local display number found");
    }

    /// <summary>A display on the loopback address whose TCP port nothing listens on.</summary>
    public static string AbsentTcp()
    {
        for (int tries = 0; tries < 100; tries++)
        {
            int n = Random.Shared.Next(400, 900);
            try
            {
                using var tcp = new TcpClient();
                tcp.Connect("127.0.0.1", 6000 + n);
            }
            catch (SocketException)
            {
                return $"127.0.0.1:{n}";
            }
        }
        throw new InvalidOperationException("no free display port found");
    }

    internal static string? OnPath(string name) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, name))
            .FirstOrDefault(File.Exists);
}
