using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Desktop;

/// <summary>The backups of a game that starts: the day's first one now, and one before every wipe.</summary>
internal static class CampKeeping
{
    /// <summary>The backups beside this save, told one camp from another by the camp's own keys.</summary>
    public static CampBackups Of(string savePath, SaveStore? live = null) =>
        new(savePath, GameFolders.BackupsOf(savePath), () => DateTime.Now, live) { CampKeys = CampIdentity.Keys };

    public static CampBackups Start(string savePath, SaveStore store, ILog log)
    {
        var backups = Of(savePath);
        backups.Watch(store);
        backups.Failed += e => log.Write($"No backup before the wipe: {e.Message}");
        try
        {
            if (store.Count > 0) backups.TakeDaily();
        }
        catch (CampFileException e)
        {
            // A backup that cannot be written must not keep the player out of the camp.
            log.Write($"No backup today: {e.Message}");
        }
        return backups;
    }
}
