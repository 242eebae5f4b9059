using Ashcamp.Game.Settings;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Puts the settings to work on the window and the speakers, at start and at every change, and keeps
/// each change in the settings file.
/// </summary>
internal sealed class WindowSettings
{
    private readonly GameSettings settings;
    private readonly Action<float> setVolume;

    /// <param name="fullscreen">The command line asks for full screen this time (not kept in the file).</param>
    /// <param name="setVolume">Sets the speakers' volume, 0 to 1.</param>
    public WindowSettings(GameSettings settings, SettingsFile file, Action<float> setVolume, bool fullscreen)
    {
        this.settings = settings;
        this.setVolume = setVolume;
        settings.CopyFrom(file.Load());
        if (fullscreen) settings.SetFullscreen(true);
        Apply();
        settings.Changed += () =>
        {
            Apply();
            file.Save(settings);
        };
        settings.QuitAsked += () => QuitAsked = true;
    }

    /// <summary>The player chose Quit on the settings card.</summary>
    public bool QuitAsked { get; private set; }

    public void Apply()
    {
        setVolume(settings.Loudness);
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (full != settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>F11: the same as the settings' screen button.</summary>
    public void ToggleFullscreen() => settings.SetFullscreen(!settings.Fullscreen);
}
