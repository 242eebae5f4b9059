using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;

namespace Ashcamp.Desktop;

/// <summary>
/// The game's log: each line, with the time, to ashcamp.log; to standard error as well only when asked
/// for (--verbose) or when there is no file. Past 1 MiB the file is rolled over to ashcamp.log.1, so
/// the log and the one before it are all that is ever kept.
/// </summary>
internal sealed class DesktopLog : ILog, IDisposable
{
    public const long RollAt = 1024 * 1024;
    private readonly TextWriter console;
    private readonly long rollAt;
    private StreamWriter? file;

    public DesktopLog(string? path, TextWriter console, bool verbose = false, long rollAt = RollAt)
    {
        this.console = console;
        this.rollAt = rollAt;
        Verbose = verbose;
        if (path == null) return;
        if (FileKind.NotARegularFile(path) is string kind)
        {
            // A pipe would block the game here until something read it.
            console.WriteLine($"ashcamp: cannot write the log {path} (it is {kind}, not a file); logging to the terminal only.");
            return;
        }
        Path = path;
        Open();
    }

    private void Open()
    {
        string path = Path!;
        try
        {
            if (File.Exists(path) && new FileInfo(path).Length >= rollAt) File.Move(path, path + ".1", overwrite: true);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            file = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            console.WriteLine($"ashcamp: cannot write the log {path} ({e.Message}); logging to the terminal only.");
            file = null;
            Path = null;
        }
    }

    private const int ReadOnlyFileSystem = 30; // EROFS

    public bool Verbose { get; }

    public void Write(string line)
    {
        if (Verbose || file == null) console.WriteLine(line);
        ToFile(line);
    }

    /// <summary>A line the player must see in the terminal whatever the log's setting, and in the file.</summary>
    public void Tell(string line)
    {
        console.WriteLine(line);
        ToFile(line);
    }

    /// <summary>Details a player need not see in the terminal: to the file, or to the terminal when there is none.</summary>
    public void Record(string text)
    {
        if (!ToFile(text)) console.WriteLine(text);
    }

    /// <summary>
    /// Details kept for later (a stack trace): to the file only. When the file cannot take them (the
    /// disk turned read-only), they are dropped without a word, so the player's one line stays one line.
    /// </summary>
    public void Keep(string text)
    {
        lock (gate)
        {
            if (file == null) return;
            try
            {
                file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Drop();
            }
        }
    }

    public string? Path { get; private set; }

    public void Dispose()
    {
        lock (gate) Drop();
    }

    // Workers write too (the save opening at start, the sounds and the score being made): a line at a time.
    private readonly object gate = new();

    /// <summary>A log that cannot be written (a full disk) goes quiet: the game must not stop for it.</summary>
    private bool ToFile(string text)
    {
        lock (gate) return ToFileNow(text);
    }

    private bool ToFileNow(string text)
    {
        if (file == null) return false;
        try
        {
            if (file.BaseStream.Length >= rollAt)
            {
                file.Dispose();
                file = null;
                Open();
                if (file == null) return false;
            }
            file.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss} {text}");
            return true;
        }
        catch (IOException e)
        {
            // A disk turned read-only takes the save with it, and the save's own line says so.
            if (e.HResult != ReadOnlyFileSystem)
                console.WriteLine($"ashcamp: cannot write the log {Path} ({e.Message}); logging to the terminal only.");
            Drop();
            return false;
        }
    }

    private void Drop()
    {
        var closing = file;
        file = null;
        Path = null;
        try
        {
            closing?.Dispose();
        }
        catch (IOException)
        {
            // What was still buffered has no room to go; the terminal had every line.
        }
    }
}
