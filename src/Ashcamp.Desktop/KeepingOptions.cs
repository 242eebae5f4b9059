/*
 * Tests the parsed options for combinations that cannot work, throwing a UsageException at the
 * first broken rule.
 */
namespace Ashcamp.Desktop;

/// <summary>The options that keep a camp (export, import, record, replay) go one at a time.</summary>
internal static class KeepingOptions
{
    public static void Check(Options options)
    {
        // Only null means not given; an empty value still counts.
        var given = new (string Name, string? Value)[]
        {
            ("--export", options.Export), ("--import", options.Import), ("--record", options.Record), ("--replay", options.Replay),
        }.Where(o => o.Value != null).Select(o => o.Name).ToList();
        // Names follow the array's order, not the command line's: --replay with --import reports
        // "--import and --replay".
        if (given.Count > 1)
            throw new UsageException($"{given[0]} and {given[1]} cannot be used together");
        if (options.Replay != null && options.SaveDir == null)
            throw new UsageException("--replay needs --save-dir DIR, the folder it plays the camp into");
        if (options.Replay != null && options.Script != null)
            throw new UsageException("--replay and --script cannot be used together: the recording has the input");
    }
}
