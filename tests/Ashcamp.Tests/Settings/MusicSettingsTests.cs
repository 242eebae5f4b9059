/*
 * Checks which score a scene calls for and how the music volume behaves as a setting.
 * SceneMusic.Of is asked directly with the host's scene. The volume test goes the whole way:
 * clicks on the card change the settings, their Changed event saves the file and notes the
 * loudness, and a second SettingsFile reads it back. The remaining tests give text to
 * GameSettings.Parse alone.
 */
using Ashcamp.Desktop;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.Settings;
using Ashcamp.Tests.Expedition;
using Ashcamp.Tests.Save;
using static Ashcamp.Game.State.SaveKeys;
using GameComforts = Ashcamp.Game.Scenes.Comforts;

namespace Ashcamp.Tests.Settings;

public class MusicSettingsTests
{
    [Fact]
    public void The_music_follows_the_scenes_and_turns_tense_while_a_strike_lasts()
    {
        var game = new CampGame();
        game.Host.LoadTitle();
        Assert.Equal(Score.Camp, SceneMusic.Of(game.Host.Scene));
        game.Host.Load(SceneName.CharCreate);
        Assert.Equal(Score.Camp, SceneMusic.Of(game.Host.Scene));

        game = CampGame.Camp().Enter();
        Assert.Equal(Score.Camp, SceneMusic.Of(game.Host.Scene));
        // No frame is run between setting the kind and asking, so the score must follow the store
        // at once.
        game.Store.SetInt(StrikeKind, 1);
        Assert.Equal(Score.Strike, SceneMusic.Of(game.Host.Scene));
        game.Store.SetInt(StrikeKind, 2);
        Assert.Equal(Score.Strike, SceneMusic.Of(game.Host.Scene));
        game.Store.SetInt(StrikeKind, 0);
        Assert.Equal(Score.Camp, SceneMusic.Of(game.Host.Scene));

        game.Scavenge(1);
        Assert.Equal(Score.Scavenge, SceneMusic.Of(game.Host.Scene));
        game.Fight(1);
        Assert.Equal(Score.Fight, SceneMusic.Of(game.Host.Scene));
        Assert.Equal(Score.Silent, SceneMusic.Of(null));
    }

    [Fact]
    public void The_music_volume_is_its_own_applies_at_once_is_silenced_by_mute_and_kept_for_the_next_start()
    {
        using var folder = new TempSaveFolder();
        var log = new MemoryLog();
        var file = new SettingsFile(folder.Folder, log);
        var game = CampGame.Camp().Enter();
        var settings = GameComforts.Of(game.Host)!.Settings;
        settings.Changed += () => file.Save(settings);
        float heard = -1;
        // Read inside the event, so the new loudness must already be in place when Changed is
        // raised.
        settings.Changed += () => heard = settings.MusicLoudness;

        game.Click("hud/menu/settings");
        var shown = game.Node<Label>("settings/card/music");
        Assert.Equal("60 %", shown.Text);
        game.Click("settings/card/musicquieter");
        game.Click("settings/card/musicquieter");
        // Two steps of 10 take 60 to 40, heard as 0.4, while the other volume stays at 80, or 0.8.
        Assert.Equal(("40 %", 0.4f, 0.8f), (shown.Text, heard, settings.Loudness));

        game.Click("settings/card/mute");
        Assert.Equal(("muted", 0f, 0f), (shown.Text, heard, settings.Loudness));

        var again = new SettingsFile(folder.Folder, log).Load();
        // Mute brings both loudnesses to 0 but leaves the chosen volumes, so 40 and 80 are still
        // in the file beside the muted flag.
        Assert.Equal((40, 80, true), (again.Get(SettingList.Music), again.Get(SettingList.Volume), again.Get(SettingList.Muted)));
        Assert.Contains("music = 40\n", File.ReadAllText(file.Path));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData("music = 0\n", 0)]
    [InlineData("volume = 30\nmusic = 100\n", 100)]
    [InlineData("volume = 30\n", GameSettings.DefaultMusic)]
    public void The_music_line_of_the_settings_file_is_read(string text, int music)
    {
        // The ends 0 and 100 are valid as they stand, and a file without the line gives the
        // default.
        Assert.Equal(music, GameSettings.Parse(text, out _)!.Get(SettingList.Music));
    }

    [Theory]
    [InlineData("music = 101\n")]
    [InlineData("music = -5\n")]
    [InlineData("music = loud\n")]
    public void A_music_line_out_of_range_is_damage(string text)
    {
        // A value out of range is not clamped: Parse returns null for the whole text and names the
        // line.
        Assert.Null(GameSettings.Parse(text, out string problem));
        Assert.Contains("line 1", problem);
    }
}
