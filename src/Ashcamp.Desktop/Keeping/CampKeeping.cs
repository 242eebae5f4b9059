using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.State;

namespace Ashcamp.Desktop;

/// <summary>The backups of a game that starts: the day's first one now, and one before every wipe.</summary>
internal static class CampKeeping
{
    public static CampBackups Start(string savePath, SaveStore store, ILog log)
    {
        var backups = new CampBackups(savePath, () => DateTime.Now) { CampKeys = CampIdentity.Keys };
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
