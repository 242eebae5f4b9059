using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Language;
using Ashcamp.Game.Scenes;
using static Ashcamp.Game.Settings.SettingList;

namespace Ashcamp.Game.Settings;

/// <summary>The settings card: volume, music, mute, full screen, language, text size, and leaving the game.</summary>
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
    public Button language = null!;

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

    public void ONLOUDER() => Then(() => Settings.Set(Volume, Settings.Get(Volume) + GameSettings.VolumeStep));
    public void ONQUIETER() => Then(() => Settings.Set(Volume, Settings.Get(Volume) - GameSettings.VolumeStep));
    public void ONMUSICLOUDER() => Then(() => Settings.Set(Music, Settings.Get(Music) + GameSettings.VolumeStep));
    public void ONMUSICQUIETER() => Then(() => Settings.Set(Music, Settings.Get(Music) - GameSettings.VolumeStep));
    public void ONMUTE() => Then(() => Settings.Set(Muted, !Settings.Get(Muted)));
    public void ONFULLSCREEN() => Then(() => Settings.Set(Fullscreen, !Settings.Get(Fullscreen)));
    public void ONSMALL() => Then(() => Settings.Set(SettingList.TextSize, TextSize.Small));
    public void ONNORMAL() => Then(() => Settings.Set(SettingList.TextSize, TextSize.Normal));
    public void ONLARGE() => Then(() => Settings.Set(SettingList.TextSize, TextSize.Large));
    /// <summary>The next language the game speaks, shown at once.</summary>
    public void ONLANGUAGE() => Then(() =>
    {
        var offered = Languages.Offered;
        int at = Array.FindIndex(offered, o => o.Code == Languages.Known(Settings.Get(SettingList.Language)));
        Settings.Set(SettingList.Language, offered[(at + 1) % offered.Length].Code);
    });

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
        int loud = s.Get(Volume), tune = s.Get(Music);
        bool muted = s.Get(Muted), full = s.Get(Fullscreen);
        var size = s.Get(SettingList.TextSize);
        if (volumeText == null || loud != shownVolume)
        {
            shownVolume = loud;
            volumeText = $"{loud} %";
        }
        if (musicText == null || tune != shownMusic)
        {
            shownMusic = tune;
            musicText = $"{tune} %";
        }
        volume.Text = muted ? Texts.Get("muted") : volumeText;
        music.Text = muted ? Texts.Get("muted") : musicText;
        mute.Text = Texts.Get(muted ? "Sound off" : "Sound on");
        mute.Style = muted ? ButtonStyle.Plain : ButtonStyle.Action;
        fullscreen.Text = Texts.Get(full ? "Full screen" : "Window");
        // Each language by its own name, so a player who cannot read the one shown finds theirs.
        language.Text = Array.Find(Languages.Offered, o => o.Code == Texts.Code).Name ?? Catalogue.Pseudo(Texts.Code);
        fullscreen.Style = full ? ButtonStyle.Action : ButtonStyle.Plain;
        small.Style = size == TextSize.Small ? ButtonStyle.Action : ButtonStyle.Plain;
        normal.Style = size == TextSize.Normal ? ButtonStyle.Action : ButtonStyle.Plain;
        large.Style = size == TextSize.Large ? ButtonStyle.Action : ButtonStyle.Plain;
    }
}
