/*
 * Turns button presses into changes of GameSettings and draws the result back onto the card's
 * labels and buttons. Most handlers go through Then, which applies the change and refreshes at
 * once. OnFrame refreshes as well while the panel is active, so a change made elsewhere shows too.
 * The values live in GameSettings; the card caches only the two percent texts.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;

namespace Ashcamp.Game.Settings;

/// <summary>The settings card: volume, music, mute, full screen, text size, and leaving the game.</summary>
public sealed class SettingsCard : Component
{
    public Panel panel = null!;
    public Label volume = null!;
    public Label music = null!;
    public Button mute = null!;
    public Button fullscreen = null!;
    public Button small = null!;
    public Button normal = null!;
    public Button large = null!;

    /// <summary>
    /// Made on first use when the host offers no settings, then kept, so later presses change the
    /// same object.
    /// </summary>
    private GameSettings? own;

    /// <summary>The game's settings; a scene outside the game keeps its own.</summary>
    public GameSettings Settings => Comforts.Of(Host)?.Settings ?? (own ??= new GameSettings());

    /// <summary>
    /// OnFrame skips a hidden panel, so the card is brought up to date before it shows.
    /// </summary>
    public void ONSETTINGS()
    {
        Refresh();
        panel.Show();
    }

    public void ONCLOSE() => panel.Hide();

    /// <summary>
    /// Needs no bounds check: SetVolume clamps, so 95 goes to 100, and a press at 100 changes
    /// nothing and raises no Changed.
    /// </summary>
    public void ONLOUDER() => Then(() => Settings.SetVolume(Settings.Volume + GameSettings.VolumeStep));
    public void ONQUIETER() => Then(() => Settings.SetVolume(Settings.Volume - GameSettings.VolumeStep));
    public void ONMUSICLOUDER() => Then(() => Settings.SetMusic(Settings.Music + GameSettings.VolumeStep));
    public void ONMUSICQUIETER() => Then(() => Settings.SetMusic(Settings.Music - GameSettings.VolumeStep));
    public void ONMUTE() => Then(() => Settings.SetMuted(!Settings.Muted));
    public void ONFULLSCREEN() => Then(() => Settings.SetFullscreen(!Settings.Fullscreen));
    public void ONSMALL() => Then(() => Settings.SetTextSize(TextSize.Small));
    public void ONNORMAL() => Then(() => Settings.SetTextSize(TextSize.Normal));
    public void ONLARGE() => Then(() => Settings.SetTextSize(TextSize.Large));
    public void ONQUIT() => Settings.Quit();

    // Refreshed every frame the card shows: the volume's text is made only when the volume changes.
    private string? volumeText;
    /// <summary>
    /// Starts at 0, which is also a real volume, so a null volumeText marks the text as not yet
    /// made.
    /// </summary>
    private int shownVolume;
    private string? musicText;
    private int shownMusic;

    private void Then(Action change)
    {
        change();
        Refresh();
    }

    /// <summary>The card shows what is set; the window may change full screen behind its back (F11).</summary>
    public override void OnFrame()
    {
        if (panel.ActiveInHierarchy) Refresh();
    }

    private void Refresh()
    {
        var s = Settings;
        if (volumeText == null || s.Volume != shownVolume)
        {
            shownVolume = s.Volume;
            volumeText = $"{s.Volume} %";
        }
        if (musicText == null || s.Music != shownMusic)
        {
            shownMusic = s.Music;
            musicText = $"{s.Music} %";
        }
        // Mute covers the number without changing it: louder pressed at 80 while muted still
        // stores 90, which shows once unmuted.
        volume.Text = s.Muted ? "muted" : volumeText;
        music.Text = s.Muted ? "muted" : musicText;
        mute.Text = s.Muted ? "Sound off" : "Sound on";
        mute.Style = s.Muted ? ButtonStyle.Plain : ButtonStyle.Action;
        fullscreen.Text = s.Fullscreen ? "Full screen" : "Window";
        fullscreen.Style = s.Fullscreen ? ButtonStyle.Action : ButtonStyle.Plain;
        small.Style = s.TextSize == TextSize.Small ? ButtonStyle.Action : ButtonStyle.Plain;
        normal.Style = s.TextSize == TextSize.Normal ? ButtonStyle.Action : ButtonStyle.Plain;
        large.Style = s.TextSize == TextSize.Large ? ButtonStyle.Action : ButtonStyle.Plain;
    }
}
