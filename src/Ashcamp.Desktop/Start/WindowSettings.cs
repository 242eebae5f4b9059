using Ashcamp.Game.Settings;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>
/// Puts the settings to work on the window, at start and at every change, and keeps each change in the
/// settings file. The volumes are the sound's own business (<see cref="Audio.Volumes"/>).
/// </summary>
internal sealed class WindowSettings
{
    private readonly GameSettings settings;

    /// <summary>
    /// The file's settings put in place, and the command line's full screen (<paramref name="fullscreen"/>,
    /// this start only) over them; no window is needed for that.
    /// </summary>
    public static StartFullscreen Read(GameSettings settings, SettingsFile file, bool fullscreen)
    {
        settings.CopyFrom(file.Load());
        // The first start speaks the system's language; the settings keep it from then on.
        if (settings.Get(SettingList.Language).Length == 0) settings.Set(SettingList.Language, SystemLanguage.Find());
        var startOnly = new StartFullscreen(settings, fullscreen);
        if (fullscreen) settings.Set(SettingList.Fullscreen, true);
        return startOnly;
    }

    /// <param name="startOnly">What <see cref="Read"/> made of the file and the command line.</param>
    public WindowSettings(GameSettings settings, SettingsFile file, StartFullscreen startOnly)
    {
        this.settings = settings;
        Apply();
        settings.Changed += () =>
        {
            Apply();
            file.Save(startOnly.ToSave(settings));
        };
        settings.QuitAsked += () => QuitAsked = true;
    }

    /// <summary>The player chose Quit on the settings card.</summary>
    public bool QuitAsked { get; private set; }

    // The window manager's fullscreen state, looked for the first time full screen is asked.
    private DesktopFullscreen? desktop;
    private bool looked, managed;

    public void Apply()
    {
        bool wanted = settings.Get(SettingList.Fullscreen);
        if (!looked && wanted)
        {
            looked = true;
            desktop = DesktopFullscreen.Find();
        }
        if (desktop != null)
        {
            if (managed != wanted) desktop.Set(wanted);
            managed = wanted;
            return;
        }
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (full != wanted) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>F11: the same as the settings' screen button.</summary>
    public void ToggleFullscreen() => settings.Set(SettingList.Fullscreen, !settings.Get(SettingList.Fullscreen));
}
