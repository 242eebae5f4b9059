using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;

namespace Ashcamp.Desktop;

/// <summary>
/// Opening the save, its compile profile and the day's backup take a worker while the window opens:
/// the two are the start's longest waits and share nothing. What the save refuses is told after the
/// window is up, in the same words and with the same code as before.
/// </summary>
internal sealed class SaveOpening
{
    private readonly Task<(SaveStore? Store, CampBackups? Backups, string? Refused)> work;

    private SaveOpening(Task<(SaveStore?, CampBackups?, string?)> work) => this.work = work;

    public static SaveOpening Begin(string savePath, string cache, DesktopLog log) => new(Task.Run(() =>
    {
        SaveStore store;
        try
        {
            store = SaveStore.Open(savePath);
        }
        catch (SaveException e)
        {
            return ((SaveStore?)null, (CampBackups?)null, (string?)e.Message);
        }
        StartupClock.Mark("save opened");
        // Said now, so a start that goes no further than this still tells where a damaged save went.
        if (store.OpenNotice is string notice) log.Tell(notice);
        // Only a start that got this far leaves its compile profile and the day's backup.
        StartupProfile.Start(cache, log);
        StartupClock.Mark("start-up profile");
        return (store, CampKeeping.Start(savePath, store, log), null);
    }));

    /// <summary>The open save and its backups, or why the save refused (null store); any other fault is thrown here.</summary>
    public (SaveStore? Store, CampBackups? Backups, string? Refused) Wait() => work.GetAwaiter().GetResult();
}
