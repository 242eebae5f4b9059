using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace Ashcamp.Desktop;

/// <summary>
/// Asks the X server for a connection before the window is made: without one the windowing layer
/// dies of a segmentation fault inside InitWindow, before any check of ours could speak.
/// </summary>
internal static class DisplayProbe
{
    // A display given as host:n over TCP may never answer; past this it counts as none.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private static readonly object Held = new();
    private static IntPtr held;
    private static bool released;
    private static Asking? begun;

    private sealed class Asking
    {
        public required string Display { get; init; }
        public required Thread Thread { get; init; }
        public string? Why { get; set; }
    }

    /// <summary>
    /// Starts asking the display named in DISPLAY, on a thread of its own, so that the answer is there
    /// by the time the start needs it (<see cref="WhyNoDisplay"/>). Asking opens a connection and nothing more.
    /// </summary>
    public static void Begin()
    {
        if (!OperatingSystem.IsLinux()) return;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrWhiteSpace(display)) begun = Ask(display);
    }

    /// <summary>Null when a display answers (or this system cannot be asked); else why there is none.</summary>
    public static string? WhyNoDisplay(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux()) return null;
        environment ??= Environment.GetEnvironmentVariable;
        string? display = environment("DISPLAY");
        if (string.IsNullOrWhiteSpace(display)) return "DISPLAY is not set";

        var asking = begun is { } early && early.Display == display ? early : Ask(display);
        if (!asking.Thread.Join(Patience)) return $"the display \"{display}\" did not answer";
        return asking.Why;
    }

    private static Asking Ask(string display)
    {
        Asking? asking = null;
        var thread = new Thread(() => asking!.Why = Answer(display)) { IsBackground = true, Name = "display probe" };
        asking = new Asking { Display = display, Thread = thread };
        thread.Start();
        return asking;
    }

    public static string Message(string why) =>
        $"no display could be opened ({why}). To run the game without a screen, start it under a virtual X server: {VirtualRun()}";

    /// <summary>The command that starts this very program under xvfb-run: from a checkout, through dotnet run.</summary>
    public static string VirtualRun(string? baseDirectory = null, string? processPath = null)
    {
        baseDirectory ??= AppContext.BaseDirectory;
        processPath ??= Environment.ProcessPath ?? "ashcamp";
        for (var dir = new DirectoryInfo(baseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "src", "Ashcamp.Desktop", "Ashcamp.Desktop.csproj")))
                return $"cd {Quote(dir.FullName)} && xvfb-run -a dotnet run --project src/Ashcamp.Desktop -- [options]";
        }
        // A framework-dependent copy runs as "dotnet ashcamp.dll"; a published one is its own program.
        if (Path.GetFileNameWithoutExtension(processPath) == "dotnet")
            return $"xvfb-run -a dotnet {Quote(Path.Combine(baseDirectory, "ashcamp.dll"))} [options]";
        return $"xvfb-run -a {Quote(processPath)} [options]";
    }

    private static string Quote(string path) =>
        path.All(c => char.IsLetterOrDigit(c) || "/._-+:".Contains(c)) ? path : "'" + path.Replace("'", "'\\''") + "'";

    private static string? Answer(string display)
    {
        bool? opened = TryOpen();
        if (opened == true) return null;
        // Only a failed open knocks: the knock keeps a missing server apart from one that turns us
        // away, but its hanging up can leave the server with no client, and it then resets before it
        // answers the next (some 30 ms; see Release).
        if (Listens(display) == false) return $"there is no display \"{display}\"";
        return opened == false ? $"the display \"{display}\" refused the connection" : null;
    }

    /// <summary>Whether a server listens where the display name points; null for a name we cannot read.</summary>
    internal static bool? Listens(string display)
    {
        int colon = display.LastIndexOf(':');
        if (colon < 0) return null;
        string host = display[..colon];
        string rest = display[(colon + 1)..];
        int dot = rest.IndexOf('.');
        if (!int.TryParse(dot < 0 ? rest : rest[..dot], out int number) || number < 0 || number > 59535) return null;

        if (host.Length == 0 || host == "unix")
        {
            string path = $"/tmp/.X11-unix/X{number}";
            return Reaches(new UnixDomainSocketEndPoint("\0" + path)) || Reaches(new UnixDomainSocketEndPoint(path));
        }
        if (host.Contains('/')) return null;
        try
        {
            using var tcp = new TcpClient();
            tcp.Connect(host, 6000 + number);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>Whether anything listens at that socket.</summary>
    internal static bool Reaches(UnixDomainSocketEndPoint endPoint)
    {
        try
        {
            using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
            socket.Connect(endPoint);
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }

    /// <summary>True or false as the server answers; null when there is no X library to ask.</summary>
    private static bool? TryOpen()
    {
        try
        {
            IntPtr connection = XOpenDisplay(IntPtr.Zero);
            if (connection == IntPtr.Zero) return false;
            lock (Held)
            {
                if (released) Close(connection);
                else held = connection;
            }
            return true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Closes the probe's connection; called once the window has its own. A server left with no
    /// client resets itself, and the next to connect waits for that (some 30 ms on a virtual one),
    /// so the probe's connection stays open until the window's is made.
    /// </summary>
    public static void Release()
    {
        IntPtr connection = Take();
        if (connection != IntPtr.Zero) Close(connection);
    }

    /// <summary>
    /// Ends the probe as <see cref="Release"/> does, but hands its open connection over instead of
    /// closing it (zero when there is none); the caller closes it.
    /// </summary>
    public static IntPtr Take()
    {
        lock (Held)
        {
            released = true;
            var connection = held;
            held = IntPtr.Zero;
            return connection;
        }
    }

    // The answer is all the probe came for; a failed close changes nothing about it.
    private static void Close(IntPtr connection) => _ = XCloseDisplay(connection);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
