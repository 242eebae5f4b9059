/*
 * Follows the player's settings from the card to their file and back. GameSettings holds the
 * values and raises Changed, and SettingsFile loads and saves them in a folder and reports trouble
 * to a log. The tests cover settings outliving the camp, a damaged file giving way to the
 * defaults, lines of a newer version being carried along, and the text size reaching the labels.
 * An empty MemoryLog at the end of a test shows that loading and saving had nothing to report.
 */
using Ashcamp.Desktop;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Settings;
using Ashcamp.Tests.Save;
using static Ashcamp.Game.State.SaveKeys;
using GameComforts = Ashcamp.Game.Scenes.Comforts;

namespace Ashcamp.Tests.Settings;

public class SettingsTests
{
    [Fact]
    public void Settings_chosen_on_the_card_survive_delete_camp_and_a_restart()
    {
        using var folder = new TempSaveFolder();
        var log = new MemoryLog();
        var file = new SettingsFile(folder.Folder, log);
        var game = CampGame.Camp((Scrap, 40)).Enter();
        var settings = GameComforts.Of(game.Host)!.Settings;
        // The test does the saving itself: without this handler the clicks below would change the
        // settings in memory and leave no file to load.
        settings.Changed += () => file.Save(settings);

        game.Click("hud/menu/settings");
        Assert.True(game.Node("settings").ActiveInHierarchy);
        game.Click("settings/card/louder");
        game.Click("settings/card/louder");        // held at 100
        game.Click("settings/card/mute");
        game.Click("settings/card/large");
        game.Click("settings/card/done");
        Assert.False(game.Node("settings").ActiveInHierarchy);

        game.Click("hud/menu/stats");
        game.Click("panels/stats/footer/delete");
        game.Click("modals/deleteask/card/confirm");
        // Shows that the camp is really gone before the settings are looked at.
        Assert.Equal(0, game.Int(Scrap));

        // Plays the restart: it shares only the folder and the log with the first one, so the
        // values must come from the file.
        var again = new SettingsFile(folder.Folder, log).Load();
        Assert.Equal((100, true, false, TextSize.Large),
            (again.Get(SettingList.Volume), again.Get(SettingList.Muted), again.Get(SettingList.Fullscreen), again.Get(SettingList.TextSize)));
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(SettingsFile.FileName)]
    [InlineData(SettingsFile.FileName + ".new")]
    public async Task A_named_pipe_as_the_settings_neither_blocks_reading_nor_writing(string name)
    {
        using var folder = new TempSaveFolder();
        // The pipe has to exist before the settings are loaded, hence the wait. The test needs a
        // system with the mkfifo command.
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", new[] { Path.Combine(folder.Folder, name) })!)
            mkfifo.WaitForExit();
        var log = new MemoryLog();
        var file = new SettingsFile(folder.Folder, log);

        // Each would wait for a writer or a reader for good; run on a thread so a fault fails the test.
        var done = Task.Run(() =>
        {
            var settings = file.Load();
            file.Save(settings);
            return settings;
        });
        var settings = await done.WaitAsync(TimeSpan.FromSeconds(20));   // a TimeoutException: it blocked
        // Holds for both names: a pipe in place of the settings gives the defaults, and so does a
        // pipe beside settings that do not exist.
        Assert.Equal(GameSettings.DefaultVolume, settings.Get(SettingList.Volume));
        Assert.Contains(log.Lines, l => l.Contains("it is a named pipe") || l.Contains("is a named pipe, not a file"));
    }

    [Theory]
    [InlineData("volume = loud\n")]
    [InlineData("volume = 80\ntextsize = huge\n")]
    [InlineData("\u0000\u0001\u00ff garbage")]
    [InlineData("volume = 140\n")]
    [InlineData("textsize =\n")]
    [InlineData("textsize = 1\n")]                   // a number is no size
    [InlineData("muted = maybe\n")]
    [InlineData("volume = 80\nsound level = 3\n")]   // no name a version writes
    [InlineData("= 3\n")]
    public void A_damaged_settings_file_is_ignored_with_one_log_line(string text)
    {
        using var folder = new TempSaveFolder();
        File.WriteAllText(Path.Combine(folder.Folder, SettingsFile.FileName), text);
        var log = new MemoryLog();

        var settings = new SettingsFile(folder.Folder, log).Load();

        // A text that is partly readable ends in the defaults too, such as the one with a good
        // volume line above an unknown size.
        Assert.Equal((GameSettings.DefaultVolume, false, false, TextSize.Normal),
            (settings.Get(SettingList.Volume), settings.Get(SettingList.Muted), settings.Get(SettingList.Fullscreen), settings.Get(SettingList.TextSize)));
        Assert.Contains("damaged", Assert.Single(log.Lines));
        Assert.Equal(text, File.ReadAllText(Path.Combine(folder.Folder, SettingsFile.FileName)));   // left for the player to see
    }

    [Fact]
    public void A_newer_versions_settings_are_kept_and_written_back_beside_the_known_ones_read()
    {
        using var folder = new TempSaveFolder();
        string path = Path.Combine(folder.Folder, SettingsFile.FileName);
        // The names language and subtitles.size are unknown here but well formed, so they are kept
        // and not taken for damage. Music with a capital is read as the known setting and comes
        // back in lower case.
        File.WriteAllText(path, "volume = 30\nlanguage = pt-BR\nMusic = 40\nsubtitles.size = Large\n");
        var log = new MemoryLog();
        var file = new SettingsFile(folder.Folder, log);
        var settings = new GameSettings();
        // --fullscreen this start: what is written is a copy of the settings, which must carry them too.
        var startOnly = WindowSettings.Read(settings, file, fullscreen: true);
        Assert.Equal((30, 40, true), (settings.Get(SettingList.Volume), settings.Get(SettingList.Music), settings.Get(SettingList.Fullscreen)));

        settings.Set(SettingList.Muted, true);
        // Fullscreen was asked for on this start only. ToSave gives a copy to write without it, so
        // the file says "fullscreen = no" while the running settings still have it on. Saving the
        // settings directly would make it permanent.
        file.Save(startOnly.ToSave(settings));

        // The known settings come first in a fixed order, with those the file lacked filled in,
        // and the unknown lines follow in the order they were read.
        Assert.Equal("volume = 30\nmusic = 40\nmuted = yes\nfullscreen = no\ntextsize = normal\nlanguage = pt-BR\nsubtitles.size = Large\n",
            File.ReadAllText(path));
        var again = file.Load();
        again.Set(SettingList.TextSize, TextSize.Small);
        Assert.Equal("volume = 30\nmusic = 40\nmuted = yes\nfullscreen = no\ntextsize = small\nlanguage = pt-BR\nsubtitles.size = Large\n",
            again.Format());   // read again, not doubled
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_text_size_applies_at_once_and_to_the_next_scene_and_goes_back_exactly()
    {
        var game = CampGame.Camp().Enter();
        var settings = GameComforts.Of(game.Host)!.Settings;
        var caption = game.Node<Label>("hud/menu/stats/caption");
        Assert.Equal(14, caption.FontSize);

        settings.Set(SettingList.TextSize, TextSize.Large);
        // Large is 1.3 times the normal size, so 14 becomes 18.2, compared to three decimals
        // because it is a float product.
        Assert.Equal(14 * 1.3f, caption.FontSize, 3);
        game.Reopen(TimeSpan.FromSeconds(5));
        // The label is looked up again, since reopening has to apply the size to a newly loaded
        // scene and not just to labels that were there when it changed.
        Assert.Equal(14 * 1.3f, game.Node<Label>("hud/menu/stats/caption").FontSize, 3);

        settings.Set(SettingList.TextSize, TextSize.Normal);
        // No tolerance here: the size must be 14 exactly, which scaling the enlarged float back
        // down might miss.
        Assert.Equal(14, game.Node<Label>("hud/menu/stats/caption").FontSize);
    }
}
