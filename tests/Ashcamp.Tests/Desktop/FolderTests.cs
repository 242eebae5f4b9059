using System.Diagnostics;
using Ashcamp.Desktop;
using Ashcamp.Engine.Platform;
using Ashcamp.Game.Settings;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Desktop;

public class FolderTests
{
    // Each variable set to an absolute path, set to a relative one (ignored), or unset; HOME is /home/mara.
    [Theory]
    [InlineData(null, null, null, null, null,
        "/home/mara/.local/share/ashcamp", "/home/mara/.config/ashcamp", "/home/mara/.local/state/ashcamp", "/home/mara/.cache/ashcamp")]
    [InlineData("/d", "/c", "/s", "/k", null, "/d/ashcamp", "/c/ashcamp", "/s/ashcamp", "/k/ashcamp")]
    [InlineData("rel", "rel", "rel", "rel", null,
        "/home/mara/.local/share/ashcamp", "/home/mara/.config/ashcamp", "/home/mara/.local/state/ashcamp", "/home/mara/.cache/ashcamp")]
    [InlineData(null, "/c", null, "/k", null,
        "/home/mara/.local/share/ashcamp", "/c/ashcamp", "/home/mara/.local/state/ashcamp", "/k/ashcamp")]
    // A save folder of one's own holds everything.
    [InlineData("/d", "/c", "/s", "/k", "/games/one", "/games/one", "/games/one", "/games/one", "/games/one")]
    public void Each_kind_of_file_has_its_folder_from_its_variable_or_the_home(string? data, string? config, string? state,
        string? cache, string? saveDir, string wantData, string wantConfig, string wantState, string wantCache)
    {
        var env = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/mara", ["XDG_DATA_HOME"] = data, ["XDG_CONFIG_HOME"] = config,
            ["XDG_STATE_HOME"] = state, ["XDG_CACHE_HOME"] = cache,
        };
        var folders = GameFolders.Resolve(saveDir, name => env.GetValueOrDefault(name));
        Assert.Equal(new GameFolders(wantData, wantConfig, wantState, wantCache), folders);
        if (saveDir == null) return;
        // The save folder's variable does the same as the option.
        env["ASHCAMP_SAVE_DIR"] = saveDir;
        Assert.Equal(folders, GameFolders.Resolve(null, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void Files_an_older_game_kept_beside_the_save_move_once_and_a_newer_copy_is_never_overwritten()
    {
        using var temp = new TempSaveFolder();
        string F(params string[] parts) => Path.Combine([temp.Folder, .. parts]);
        var folders = new GameFolders(F("data"), F("config"), F("state"), F("cache"));
        Directory.CreateDirectory(F("data"));
        File.WriteAllText(F("data", "settings.txt"), "volume = 30\n");
        File.WriteAllText(F("data", "ashcamp.log"), "old log\n");
        File.WriteAllText(F("data", "ashcamp.jitprofile"), "profile");
        Directory.CreateDirectory(F("cache"));
        File.WriteAllText(F("cache", "ashcamp.jitprofile"), "newer");

        var (made, notes) = folders.Prepare();

        Assert.Equal(folders, made);
        Assert.Equal("volume = 30\n", File.ReadAllText(F("config", "settings.txt")));
        Assert.Equal("old log\n", File.ReadAllText(F("state", "ashcamp.log")));
        Assert.Equal("newer", File.ReadAllText(F("cache", "ashcamp.jitprofile")));
        Assert.Equal("profile", File.ReadAllText(F("data", "ashcamp.jitprofile")));
        Assert.False(File.Exists(F("data", "settings.txt")));
        Assert.Equal(2, notes.Count);

        File.WriteAllText(F("data", "settings.txt"), "volume = 70\n");   // an older copy of the game ran since
        folders.Prepare();
        Assert.Equal("volume = 30\n", File.ReadAllText(F("config", "settings.txt")));
    }

    [Fact]
    public void The_log_rolls_over_past_its_size_and_keeps_only_the_one_before()
    {
        using var temp = new TempSaveFolder();
        string path = Path.Combine(temp.Folder, "ashcamp.log");
        using (var log = new DesktopLog(path, TextWriter.Null, rollAt: 400))
        {
            for (int i = 0; i < 30; i++) log.Write($"line {i:00} " + new string('.', 40));
        }
        Assert.Equal([path, path + ".1"], Directory.GetFiles(temp.Folder).Order());
        Assert.True(new FileInfo(path).Length < 400 + 80);
        Assert.True(new FileInfo(path + ".1").Length < 400 + 80);
        Assert.Contains("line 29", File.ReadAllText(path));

        // A log already past the size at start goes aside first.
        File.WriteAllText(path, new string('x', 500));
        using (var log = new DesktopLog(path, TextWriter.Null, rollAt: 400)) log.Write("fresh");
        Assert.Equal(new string('x', 500), File.ReadAllText(path + ".1"));
        Assert.EndsWith("fresh\n", File.ReadAllText(path));
    }

    [Theory]
    [InlineData(false, false, "volume then screen", true)]   // the player chose full screen in the settings: kept
    [InlineData(false, true, "volume", false)]              // --fullscreen alone is never written
    [InlineData(false, true, "volume then leave then screen", true)]
    [InlineData(true, true, "volume", true)]
    public void Full_screen_from_the_command_line_lasts_one_start(bool inFile, bool asked, string changes, bool written)
    {
        var loaded = new GameSettings();
        loaded.Set(SettingList.Fullscreen, inFile);
        var settings = new GameSettings();
        settings.CopyFrom(loaded);
        var startOnly = new StartFullscreen(loaded, asked);
        if (asked) settings.Set(SettingList.Fullscreen, true);
        GameSettings saved = settings;
        foreach (string change in changes.Split(" then "))
        {
            if (change == "volume") settings.Set(SettingList.Volume, 30);
            else if (change == "leave") settings.Set(SettingList.Fullscreen, false);
            else settings.Set(SettingList.Fullscreen, true);
            saved = startOnly.ToSave(settings);
        }
        Assert.Equal(written, saved.Get(SettingList.Fullscreen));
        Assert.Equal(30, saved.Get(SettingList.Volume));
    }

    [Fact]
    public void The_window_place_comes_back_as_written_and_a_damaged_file_is_no_place()
    {
        using var temp = new TempSaveFolder();
        string path = Path.Combine(temp.Folder, "window.txt");
        new WindowPlace(1500, 900, 40, 60).Save(path);
        Assert.Equal(new WindowPlace(1500, 900, 40, 60), WindowPlace.Load(path));
        var log = new MemoryLog();
        Assert.Equal(new WindowPlace(1500, 900, 40, 60), WindowPlace.Load(path, log));
        Assert.Empty(log.Lines);
        foreach (string garbage in new[] { "width = 12\nheight = 900\n", "width = lots\nheight = 900\n", "\0\u00ff\u00fe", "" })
        {
            File.WriteAllText(path, garbage);
            Assert.Null(WindowPlace.Load(path, log));
            Assert.Contains("window: window.txt holds no window size the game can use", log.Lines[^1]);
        }
        Assert.Equal(4, log.Lines.Count);
        File.WriteAllText(path, "width = 1000\nheight = 600\n");
        Assert.False(WindowPlace.Load(path, log)!.HasPlace);
        Assert.Equal(4, log.Lines.Count);
    }

    [Fact]
    public void A_start_without_a_display_writes_nothing_and_names_the_command_for_a_checkout()
    {
        using var temp = new TempSaveFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(DesktopProgram.Dll);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("ASHCAMP_SAVE_DIR");
        foreach (string v in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" }) start.Environment.Remove(v);
        start.Environment["HOME"] = temp.Folder;
        using var run = Process.Start(start)!;
        string errors = run.StandardError.ReadToEnd();
        Assert.True(run.WaitForExit(30_000));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("xvfb-run -a dotnet run --project src/Ashcamp.Desktop -- [options]", errors);
        Assert.Empty(Directory.GetFileSystemEntries(temp.Folder, "*", SearchOption.AllDirectories));
    }
}
