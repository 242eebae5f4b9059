using Ashcamp.Engine.Recording;

namespace Ashcamp.Desktop;

/// <summary>What the session will be, settled before the save or the window is opened: a replay read and checked, a recording's file opened.</summary>
internal sealed record SessionPlan(Recording? Replay, TextWriter? RecordTo)
{
    /// <summary>An exit code when the recording to replay cannot be used or the one to write cannot be opened; null to go on.</summary>
    public static int? Prepare(Options options, TextWriter errors, out SessionPlan plan)
    {
        plan = new SessionPlan(null, null);
        if (options.Replay is string replayFile)
        {
            if (ReplayCommand.Read(replayFile, AppVersion.Current, errors) is not { } recording) return PlaySession.ExitMismatch;
            plan = plan with { Replay = recording };
        }
        if (options.Record is string recordFile)
        {
            try
            {
                plan = plan with { RecordTo = RecordingFile.Writer(new FileStream(recordFile, FileMode.Create, FileAccess.Write, FileShare.Read)) };
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                errors.WriteLine($"ashcamp: --record: cannot write {recordFile}: {e.Message}");
                return 2;
            }
        }
        return null;
    }
}
