using Ashcamp.Engine.Platform;

namespace Ashcamp.Desktop;

/// <summary>The game's log: each line to standard error and, with the time, to ashcamp.log beside the save.</summary>
internal sealed class DesktopLog : ILog, IDisposable
{
    private readonly TextWriter console;
    private readonly StreamWriter? file;

    public DesktopLog(string? path, TextWriter console)
    {
        this.console = console;
        if (path == null) return;
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
            Path = path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"ashcamp: cannot write the log {path} ({e.Message}); logging to the terminal only.");
        }
    }

    public void Write(string line)
    {
        console.WriteLine(line);
        file?.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {line}");
    }

    /// <summary>Details a player need not see in the terminal: to the file, or to the terminal when there is none.</summary>
    public void Record(string text)
    {
        if (file == null) console.WriteLine(text);
        else file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text}");
    }

    public string? Path { get; private set; }

    public void Dispose() => file?.Dispose();
}
