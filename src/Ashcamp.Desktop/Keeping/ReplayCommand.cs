using Ashcamp.Engine.Recording;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Desktop;

/// <summary>--replay without a window: the recording played into the save folder and checked frame by frame.</summary>
internal static class ReplayCommand
{
    /// <summary>The recording, read and checked whole; null (and the line said) when it cannot be used.</summary>
    public static Recording? Read(string file, string version, TextWriter errors)
    {
        try
        {
            var recording = Recording.Read(file);
            if (recording.Game != version)
                errors.WriteLine(Terminal.Line($"ashcamp: the recording was made by Ashcamp {recording.Game} and this is {version}; where the rules changed, it stops matching"));
            if (recording.Zone != TimeZoneInfo.Local.Id)
                errors.WriteLine(Terminal.Line($"ashcamp: the recording was made in the time zone {recording.Zone} and this machine is in {TimeZoneInfo.Local.Id}; the saved times will differ (set TZ={recording.Zone} to replay it)"));
            if (recording.CutShort)
                errors.WriteLine($"ashcamp: the recording ends inside frame {recording.FrameCount + 1} (the session was stopped mid-frame); it plays up to frame {recording.FrameCount}");
            return recording;
        }
        catch (ReplayException e)
        {
            // The file named once: some lines begin with it already.
            errors.WriteLine(Terminal.Line(e.Message.Contains(file, StringComparison.Ordinal) ? $"ashcamp: {e.Message}" : $"ashcamp: {file}: {e.Message}"));
            return null;
        }
    }

    public static int Run(string savePath, Recording recording, bool replace, TextWriter output, TextWriter errors)
    {
        try
        {
            using var store = SaveStore.Open(savePath);
            if (store.OpenNotice is { } notice) errors.WriteLine($"ashcamp: {notice}");
            if (ReplayFolder.Claim(savePath, store, replace, output) is string refused)
            {
                errors.WriteLine($"ashcamp: {refused}");
                return 1;
            }
            using var replay = new SessionReplay(recording, new AshcampScenes(), store);
            try
            {
                replay.RunToEnd();
            }
            catch (ReplayException e)
            {
                errors.WriteLine(Terminal.Line($"ashcamp: {e.Message}"));
                // A fault met again where it was recorded is the bug shown, not a replay gone astray.
                return e.Reproduced ? 1 : PlaySession.ExitMismatch;
            }
            output.WriteLine($"ashcamp: replayed {replay.FramesPlayed} frames into {savePath}; every frame and the whole table ({store.Count} values) match the recording");
            return 0;
        }
        catch (SaveException e)
        {
            errors.WriteLine($"ashcamp: {e.Message}");
            return 1;
        }
    }
}
