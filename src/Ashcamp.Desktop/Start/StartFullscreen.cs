using Ashcamp.Game.Settings;

namespace Ashcamp.Desktop;

/// <summary>
/// --fullscreen is for one start: the settings file keeps the player's own choice of screen until the
/// player makes another, however often other settings change meanwhile.
/// </summary>
internal sealed class StartFullscreen
{
    // The file's value while the command line's full screen is in force; null once the screen is the player's.
    private bool? stored;

    public StartFullscreen(GameSettings loaded, bool asked)
    {
        if (asked && !loaded.Get(SettingList.Fullscreen)) stored = false;
    }

    /// <summary>What to write for the settings as they now are.</summary>
    public GameSettings ToSave(GameSettings current)
    {
        // Leaving full screen is the player's own choice, and so is anything after it.
        if (stored != null && !current.Get(SettingList.Fullscreen)) stored = null;
        if (stored is not bool own) return current;
        var copy = new GameSettings();
        copy.CopyFrom(current);
        copy.Set(SettingList.Fullscreen, own);
        return copy;
    }
}
