namespace Ashcamp.Desktop;

/// <summary>The options that keep a camp (export, import, record, replay) go one at a time.</summary>
internal static class KeepingOptions
{
    public static void Check(Options options)
    {
        // Plain ifs rather than a query: every start runs this, and a query's first run costs it milliseconds.
        var given = new List<string>(4);
        if (options.Export != null) given.Add("--export");
        if (options.Import != null) given.Add("--import");
        if (options.Record != null) given.Add("--record");
        if (options.Replay != null) given.Add("--replay");
        if (given.Count > 1)
            throw new UsageException($"{given[0]} and {given[1]} cannot be used together");
        if (options.Replay != null && options.SaveDir == null)
            throw new UsageException("--replay needs --save-dir DIR, the folder it plays the camp into");
        if (options.Replace && options.Replay == null)
            throw new UsageException("--replace goes with --replay, the camp it may replace");
        if (options.Replay != null && options.Script != null)
            throw new UsageException("--replay and --script cannot be used together: the recording has the input");
    }
}
