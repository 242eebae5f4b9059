using System.Diagnostics;

namespace Ashcamp.Tests.Save;

/// <summary>The Ashcamp.SaveWriter child: a second program on the same save, to be locked out or killed.</summary>
public sealed class SaveWriterProcess : IDisposable
{
    private readonly Process process;
    private readonly TaskCompletionSource<string> opened = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly System.Text.StringBuilder errors = new();
    private long lastCommitted = -1;

    private SaveWriterProcess(string mode, string savePath)
    {
        var start = new ProcessStartInfo(DotnetHost())
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("exec");
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Ashcamp.SaveWriter.dll"));
        start.ArgumentList.Add(mode);
        start.ArgumentList.Add(savePath);
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not string line) return;
            if (line.StartsWith("open")) opened.TrySetResult(line);
            else if (long.TryParse(line, out long n)) Interlocked.Exchange(ref lastCommitted, n);
        };
        process.ErrorDataReceived += (_, e) =>
        {
            if (e.Data != null) lock (errors) errors.AppendLine(e.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    /// <summary>A frame loop raising "counter" with a commit every frame; it prints each committed value.</summary>
    public static SaveWriterProcess Count(string savePath) => new("count", savePath);

    /// <summary>Opens the save and keeps it open until killed.</summary>
    public static SaveWriterProcess Hold(string savePath) => new("hold", savePath);

    /// <summary>The last value the child said it had committed; -1 before the first.</summary>
    public long LastCommitted => Interlocked.Read(ref lastCommitted);

    /// <summary>Waits for the child to have the save open ("open" or "open N").</summary>
    public string WaitOpen()
    {
        var done = Task.WhenAny(opened.Task, Task.Delay(TimeSpan.FromSeconds(20))).Result;
        if (done != opened.Task)
            throw new Xunit.Sdk.XunitException($"The save writer did not open the save: {Errors}");
        return opened.Task.Result;
    }

    /// <summary>SIGKILL on Unix: no clean-up of any kind runs in the child.</summary>
    public void Kill()
    {
        process.Kill();
        // Also drains the redirected output, so LastCommitted is final afterwards.
        process.WaitForExit();
    }

    public string Errors
    {
        get { lock (errors) return errors.ToString(); }
    }

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }

    private static string DotnetHost()
    {
        string? fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli)) return fromCli;
        string? self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        return "dotnet";
    }
}
