using Ashcamp.Game.Settings;
using Raylib_cs;

namespace Ashcamp.Desktop;

/// <summary>Puts the settings to work on the window and the speakers, at start and at every change.</summary>
internal sealed class WindowSettings
{
    private readonly GameSettings settings;
    private readonly bool sound;

    public WindowSettings(GameSettings settings, bool sound)
    {
        this.settings = settings;
        this.sound = sound;
    }

    public void Apply()
    {
        if (sound) Raylib.SetMasterVolume(settings.Loudness);
        bool full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (full != settings.Fullscreen) Raylib.ToggleBorderlessWindowed();
    }

    /// <summary>F11: the same as the settings' screen button.</summary>
    public void ToggleFullscreen() => settings.SetFullscreen(!settings.Fullscreen);
}
