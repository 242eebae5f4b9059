/*
 * Covers where the game keeps its files and what it does with them there: choosing the folders,
 * moving older files into them, rolling the log, and saving the full screen setting and the
 * window's place. Folder rules are tested through a lookup function over a dictionary, so the
 * rules of all three systems can be checked on any machine. The tests of moving, logging and the
 * window's place work on real files in a temporary folder. The last test starts the built program
 * as a separate process, with its home set to such a folder.
 */
using System.Diagnostics;
using Ashcamp.Desktop;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Game.Settings;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Desktop;

public class FolderTests
{
    // Each system's rules over its variables set to an absolute path, set to a relative one (ignored), or
    // unset. A row is the system, its variables as NAME=value pairs, then the save, settings, log and cache folders.
    [Theory]
    [InlineData(DesktopSystem.Linux, "HOME=/home/mara",
        "/home/mara/.local/share/ashcamp", "/home/mara/.config/ashcamp", "/home/mara/.local/state/ashcamp", "/home/mara/.cache/ashcamp")]
    [InlineData(DesktopSystem.Linux, "HOME=/home/mara XDG_DATA_HOME=/d XDG_CONFIG_HOME=/c XDG_STATE_HOME=/s XDG_CACHE_HOME=/k",
        "/d/ashcamp", "/c/ashcamp", "/s/ashcamp", "/k/ashcamp")]
    [InlineData(DesktopSystem.Linux, "HOME=/home/mara XDG_DATA_HOME=rel XDG_CONFIG_HOME=rel XDG_STATE_HOME=rel XDG_CACHE_HOME=rel",
        "/home/mara/.local/share/ashcamp", "/home/mara/.config/ashcamp", "/home/mara/.local/state/ashcamp", "/home/mara/.cache/ashcamp")]
    [InlineData(DesktopSystem.Linux, "HOME=/home/mara XDG_CONFIG_HOME=/c XDG_CACHE_HOME=/k/",
        "/home/mara/.local/share/ashcamp", "/c/ashcamp", "/home/mara/.local/state/ashcamp", "/k/ashcamp")]
    [InlineData(DesktopSystem.Linux, "HOME=/home/mara APPDATA=C:\\Users\\mara\\AppData\\Roaming",
        "/home/mara/.local/share/ashcamp", "/home/mara/.config/ashcamp", "/home/mara/.local/state/ashcamp", "/home/mara/.cache/ashcamp")]
    [InlineData(DesktopSystem.Windows, @"USERPROFILE=C:\Users\mara APPDATA=D:\Roam LOCALAPPDATA=D:\Here\",
        @"D:\Roam\Ashcamp", @"D:\Roam\Ashcamp", @"D:\Here\Ashcamp", @"D:\Here\Ashcamp")]
    [InlineData(DesktopSystem.Windows, @"USERPROFILE=C:\Users\mara HOME=/home/mara XDG_DATA_HOME=/d",
        @"C:\Users\mara\AppData\Roaming\Ashcamp", @"C:\Users\mara\AppData\Roaming\Ashcamp",
        @"C:\Users\mara\AppData\Local\Ashcamp", @"C:\Users\mara\AppData\Local\Ashcamp")]
    [InlineData(DesktopSystem.Windows, @"USERPROFILE=C:\Users\mara APPDATA=Roam LOCALAPPDATA=\\server\share",
        @"C:\Users\mara\AppData\Roaming\Ashcamp", @"C:\Users\mara\AppData\Roaming\Ashcamp",
        @"\\server\share\Ashcamp", @"\\server\share\Ashcamp")]
    [InlineData(DesktopSystem.MacOS, "HOME=/Users/mara",
        "/Users/mara/Library/Application Support/Ashcamp", "/Users/mara/Library/Application Support/Ashcamp",
        "/Users/mara/Library/Logs/Ashcamp", "/Users/mara/Library/Caches/Ashcamp")]
    [InlineData(DesktopSystem.MacOS, "HOME=/Users/mara XDG_DATA_HOME=/d XDG_CACHE_HOME=/k APPDATA=/r",
        "/Users/mara/Library/Application Support/Ashcamp", "/Users/mara/Library/Application Support/Ashcamp",
        "/Users/mara/Library/Logs/Ashcamp", "/Users/mara/Library/Caches/Ashcamp")]
    public void Each_kind_of_file_has_the_folder_its_system_gives_it(DesktopSystem system, string variables,
        string wantData, string wantConfig, string wantState, string wantCache)
    {
        // A relative value falls back to the home folder: APPDATA=Roam gives the Roaming folder
        // under USERPROFILE, while the share \\server\share counts as absolute and is used. A
        // trailing separator is not doubled, so /k/ gives /k/ashcamp.
        var env = Environment(variables);
        var folders = GameFolders.Resolve(null, system, name => env.GetValueOrDefault(name));
        Assert.Equal(new GameFolders(wantData, wantConfig, wantState, wantCache), folders);

        // A save folder of one's own holds everything, from the option or its variable, on every system.
        string own = system == DesktopSystem.Windows ? @"E:\Games\one" : "/games/one";
        // All four folders are the chosen one itself, with no ashcamp folder added below it.
        var alone = new GameFolders(own, own, own, own);
        Assert.Equal(alone, GameFolders.Resolve(own, system, name => env.GetValueOrDefault(name)));
        // Set only after the option has been checked alone, so that the check above cannot pass by
        // way of the variable.
        env["ASHCAMP_SAVE_DIR"] = own;
        Assert.Equal(alone, GameFolders.Resolve(null, system, name => env.GetValueOrDefault(name)));
        // An option of nothing but spaces counts as not given, so the variable decides.
        Assert.Equal(alone, GameFolders.Resolve("  ", system, name => env.GetValueOrDefault(name)));
    }

    /// <summary>
    /// Every row leaves at least one folder without a source. On Windows APPDATA covers the save
    /// and settings, but the log and cache still need LOCALAPPDATA or USERPROFILE, and HOME does
    /// not stand in for them. On macOS USERPROFILE does not stand in for HOME either.
    /// </summary>
    [Theory]
    [InlineData(DesktopSystem.Linux, "XDG_CONFIG_HOME=/c")]
    [InlineData(DesktopSystem.Windows, @"APPDATA=D:\Roam HOME=/home/mara")]
    [InlineData(DesktopSystem.MacOS, "USERPROFILE=/Users/mara")]
    public void Without_a_home_a_folder_the_rules_need_is_refused_in_the_save_s_words(DesktopSystem system, string variables)
    {
        var env = Environment(variables);
        var refused = Assert.Throws<SaveFolderException>(() => GameFolders.Resolve(null, system, name => env.GetValueOrDefault(name)));
        Assert.Contains("there is no home folder", refused.Message);
        // A folder of one's own needs no home.
        Assert.Equal("/games/one", GameFolders.Resolve("/games/one", DesktopSystem.Linux, name => env.GetValueOrDefault(name)).Data);
    }

    [Fact]
    public void A_relative_save_folder_is_taken_from_the_working_folder_and_dots_are_folded()
    {
        // The lookup answers null for every name, so these results come from the option alone. The
        // expected path is built with this machine's own rules, which is why the running system is
        // passed.
        Assert.Equal(Path.GetFullPath("saves"), GameFolders.Resolve("saves", GameFolders.Current, _ => null).Data);
        // Folding the dots keeps the trailing slash.
        Assert.Equal("/opt/camp2/", GameFolders.Resolve("/opt/camp/../camp2/", DesktopSystem.Linux, _ => null).Data);
    }

    /// <summary>
    /// Pairs are separated by spaces, so no value in a row may contain one. Each pair is cut at its
    /// first equals sign only, and naming a variable twice in a row would throw. A name left out is
    /// looked up as null, which stands for an unset variable.
    /// </summary>
    private static Dictionary<string, string?> Environment(string variables) => variables
        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
        .Select(pair => pair.Split('=', 2))
        .ToDictionary(pair => pair[0], pair => (string?)pair[1]);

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
        // The cache already has a profile, so the one beside the save must lose to it.
        File.WriteAllText(F("cache", "ashcamp.jitprofile"), "newer");

        var (made, notes) = folders.Prepare();

        Assert.Equal(folders, made);
        Assert.Equal("volume = 30\n", File.ReadAllText(F("config", "settings.txt")));
        Assert.Equal("old log\n", File.ReadAllText(F("state", "ashcamp.log")));
        Assert.Equal("newer", File.ReadAllText(F("cache", "ashcamp.jitprofile")));
        // The copy that lost is left where it was, neither moved nor deleted.
        Assert.Equal("profile", File.ReadAllText(F("data", "ashcamp.jitprofile")));
        Assert.False(File.Exists(F("data", "settings.txt")));
        // Three old files were found but only two moved, and there are two notes.
        Assert.Equal(2, notes.Count);

        File.WriteAllText(F("data", "settings.txt"), "volume = 70\n");   // an older copy of the game ran since
        // A second call meets settings in both places: the 30 already moved must win over the 70
        // written since.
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
            // Each line is at least 48 characters, so thirty make at least 1440, enough to pass
            // 400 more than once. Still only two files may remain.
            for (int i = 0; i < 30; i++) log.Write($"line {i:00} " + new string('.', 40));
        }
        // Sorted because GetFiles promises no order.
        Assert.Equal([path, path + ".1"], Directory.GetFiles(temp.Folder).Order());
        // A file may pass the limit by the line that reaches it, and 80 leaves room for one such
        // line.
        Assert.True(new FileInfo(path).Length < 400 + 80);
        Assert.True(new FileInfo(path + ".1").Length < 400 + 80);
        Assert.Contains("line 29", File.ReadAllText(path));

        // A log already past the size at start goes aside first.
        File.WriteAllText(path, new string('x', 500));
        using (var log = new DesktopLog(path, TextWriter.Null, rollAt: 400)) log.Write("fresh");
        // The 500 characters replace the .1 file left by the first log.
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
        // Loaded stands for what the file holds, and settings is the running copy that the changes
        // act on.
        var loaded = new GameSettings();
        loaded.Set(SettingList.Fullscreen, inFile);
        var settings = new GameSettings();
        settings.CopyFrom(loaded);
        // Made from the file's values and the option, before the option is applied to the running
        // copy.
        var startOnly = new StartFullscreen(loaded, asked);
        if (asked) settings.Set(SettingList.Fullscreen, true);
        GameSettings saved = settings;
        foreach (string change in changes.Split(" then "))
        {
            if (change == "volume") settings.Set(SettingList.Volume, 30);
            else if (change == "leave") settings.Set(SettingList.Fullscreen, false);
            else settings.Set(SettingList.Fullscreen, true);
            // Asked after every change, because the order matters. In the second and third rows
            // the running copy ends at full screen alike; only the call made after "leave" shows
            // that the player turned it off and then chose it again.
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
        // In turn: a width too small, a width that is no number, bytes that are no settings, and
        // an empty file.
        foreach (string garbage in new[] { "width = 12\nheight = 900\n", "width = lots\nheight = 900\n", "\0\u00ff\u00fe", "" })
        {
            File.WriteAllText(path, garbage);
            Assert.Null(WindowPlace.Load(path, log));
            Assert.Contains("window: window.txt holds no window size the game can use", log.Lines[^1]);
        }
        // One line for each damaged file, and none for the good one read before them.
        Assert.Equal(4, log.Lines.Count);
        File.WriteAllText(path, "width = 1000\nheight = 600\n");
        // A size without a position is still a usable place, so it loads without a log line and
        // only HasPlace is false.
        Assert.False(WindowPlace.Load(path, log)!.HasPlace);
        Assert.Equal(4, log.Lines.Count);
    }

    [Fact]
    public void A_start_without_a_display_writes_nothing_and_names_the_command_for_a_checkout()
    {
        using var temp = new TempSaveFolder();
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(DesktopProgram.Dll);
        // Both display variables go, so the program finds no screen even when the tests run in a
        // desktop session.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment.Remove("ASHCAMP_SAVE_DIR");
        // With these unset too, the Linux folders all fall under HOME, so the temporary folder
        // would show anything written to them.
        foreach (string v in new[] { "XDG_DATA_HOME", "XDG_CONFIG_HOME", "XDG_STATE_HOME", "XDG_CACHE_HOME" }) start.Environment.Remove(v);
        start.Environment["HOME"] = temp.Folder;
        using var run = Process.Start(start)!;
        // Reads until the program closes its error stream, and only then waits for the exit;
        // waiting first could hang on a full pipe.
        string errors = run.StandardError.ReadToEnd();
        Assert.True(run.WaitForExit(30_000));

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("xvfb-run -a dotnet run --project src/Ashcamp.Desktop -- [options]", errors);
        // Folders are listed as well as files, so even an empty folder made at start fails the
        // test.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Folder, "*", SearchOption.AllDirectories));
    }
}
