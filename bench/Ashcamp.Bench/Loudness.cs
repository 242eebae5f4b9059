/*
 * Runs ffmpeg as a child process over one audio file and reads loudness figures from the text it
 * logs to standard error. Measure builds the arguments, waits for the exit, then applies the two
 * generated patterns to the whole log. A null result means ffmpeg could not be started or its log
 * held no usable summary.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace Ashcamp.Bench;

/// <summary>EBU R128 loudness through ffmpeg's ebur128 filter: integrated, and the loudest momentary (400 ms) reading.</summary>
public static partial class Loudness
{
    public readonly record struct Reading(double Integrated, double MomentaryMax);

    /// <summary>Measures a WAV file, or raw 16-bit stereo at <paramref name="rawRate"/>, from <paramref name="from"/> for <paramref name="seconds"/>.</summary>
    public static Reading? Measure(string file, int rawRate = 0, double from = 0, double seconds = 0)
    {
        var start = new ProcessStartInfo("ffmpeg") { RedirectStandardError = true, RedirectStandardOutput = true };
        var args = new List<string> { "-nostats", "-hide_banner" };
        // Headerless samples need their format, rate and channel count stated, and these options
        // act on the input only when placed before -i.
        if (rawRate > 0) args.AddRange(["-f", "s16le", "-ar", rawRate.ToString(CultureInfo.InvariantCulture), "-ac", "2"]);
        // Zero for either value leaves its option out, so the defaults measure from the start to
        // the end.
        if (from > 0) args.AddRange(["-ss", from.ToString("F3", CultureInfo.InvariantCulture)]);
        if (seconds > 0) args.AddRange(["-t", seconds.ToString("F3", CultureInfo.InvariantCulture)]);
        args.AddRange(["-i", file, "-af", "ebur128", "-f", "null", "-"]);
        foreach (string a in args) start.ArgumentList.Add(a);
        Process ffmpeg;
        try
        {
            ffmpeg = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
        using (ffmpeg)
        {
            // Drained in the background, so ffmpeg cannot block on a full output pipe while its
            // error stream is read.
            _ = ffmpeg.StandardOutput.ReadToEndAsync();
            string log = ffmpeg.StandardError.ReadToEnd();
            ffmpeg.WaitForExit();
            // Stays at negative infinity when no momentary reading parses.
            double momentary = double.NegativeInfinity;
            foreach (Match m in MomentaryLine().Matches(log))
                if (double.TryParse(m.Groups[1].Value, CultureInfo.InvariantCulture, out double v)) momentary = Math.Max(momentary, v);
            // Progress lines carry running "I:" values too, so the integrated match starts at the
            // last summary.
            var summary = log.LastIndexOf("Summary:", StringComparison.Ordinal);
            if (summary < 0) return null;
            var integrated = IntegratedLine().Match(log, summary);
            if (!integrated.Success) return null;
            return new Reading(double.Parse(integrated.Groups[1].Value, CultureInfo.InvariantCulture), momentary);
        }
    }

    [GeneratedRegex(@" M:\s*(-?[0-9.]+)")]
    private static partial Regex MomentaryLine();

    [GeneratedRegex(@"I:\s*(-?[0-9.]+|-inf) LUFS")]
    private static partial Regex IntegratedLine();
}
