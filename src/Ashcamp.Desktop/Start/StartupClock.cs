using System.Diagnostics;

namespace Ashcamp.Desktop;

/// <summary>
/// Where a start spends its time up to the first frame: with ASHCAMP_STARTUP_TIMES set, each step's
/// time since the process began, and the thread it ran on, go to standard error after the first frame.
/// Unset, a mark costs one check.
/// </summary>
internal static class StartupClock
{
    public const string Variable = "ASHCAMP_STARTUP_TIMES";

    private static readonly bool On = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Variable));
    private static readonly List<(long At, string Step, string Thread)> Marks = [];

    public static void Mark(string step)
    {
        if (!On) return;
        long now = Stopwatch.GetTimestamp();
        lock (Marks) Marks.Add((now, step, Thread.CurrentThread.Name ?? $"#{Environment.CurrentManagedThreadId}"));
    }

    /// <summary>Writes the marks once; later calls do nothing.</summary>
    public static void Report(TextWriter to)
    {
        if (!On) return;
        List<(long At, string Step, string Thread)> marks;
        lock (Marks)
        {
            if (Marks.Count == 0) return;
            marks = [.. Marks.OrderBy(m => m.At)];
            Marks.Clear();
        }
        var started = Process.GetCurrentProcess().StartTime;
        double sinceStart = (DateTime.Now - started).TotalMilliseconds - Stopwatch.GetElapsedTime(marks[0].At).TotalMilliseconds;
        long last = marks[0].At;
        foreach (var (at, step, thread) in marks)
        {
            double ms = sinceStart + Stopwatch.GetElapsedTime(marks[0].At, at).TotalMilliseconds;
            to.WriteLine($"startup {ms,7:F1} ms  +{Stopwatch.GetElapsedTime(last, at).TotalMilliseconds,6:F1}  {thread,-14} {step}");
            last = at;
        }
    }
}
