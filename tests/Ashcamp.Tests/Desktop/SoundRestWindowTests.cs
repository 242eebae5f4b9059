using Ashcamp.Game.State;

namespace Ashcamp.Tests.Desktop;

/// <summary>
/// The real program on ALSA's null device: the device rests while nothing can be heard and opens again
/// when something may be, with the game going on as ever.
/// </summary>
public sealed class SoundRestWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"ashcamp-rest-{Guid.NewGuid():N}");
    private string Saves => Path.Combine(folder, "save");

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }

    private List<string> Play(string settings, string script)
    {
        Directory.CreateDirectory(Saves);
        // Energy for a run out of the camp.
        WindowCamp.Seed(Saves, seed => seed.SetInt(SaveKeys.Energy, 5));
        File.WriteAllText(Path.Combine(Saves, "settings.txt"), settings);
        string file = Path.Combine(folder, "play.txt");
        File.WriteAllText(file, script);
        var run = DesktopProgram.Run(Path.Combine(folder, "home"), window: true, "--save-dir", Saves, "--script", file);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("Exception", run.Errors);
        return File.ReadAllLines(Path.Combine(Saves, "ashcamp.log")).ToList();
    }

    private static int Line(List<string> log, string part) => log.FindIndex(l => l.Contains(part, StringComparison.Ordinal));

    [WindowFact]
    public void Muted_the_device_rests_and_unmuting_opens_it_again_and_makes_the_music()
    {
        var log = Play("volume = 80\nmusic = 60\nmuted = yes\n",
            "tap\nwait 4\nkey ESCAPE\nwait 0.3\nclick SettingsCard.ONMUTE\nwait 3\nquit\n");

        int rests = Line(log, "the sound device rests"), opens = Line(log, "The sound device is open again"),
            music = Line(log, "The music is ready");
        Assert.True(rests >= 0, string.Join("\n", log));
        Assert.True(opens > rests, string.Join("\n", log));
        // Muted, the score was never made; unmuted, it is made and plays on the device opened again.
        Assert.True(music > opens, string.Join("\n", log));
        Assert.Equal(1, log.Count(l => l.Contains("the sound device rests", StringComparison.Ordinal)));
        Assert.DoesNotContain(log, l => l.Contains("without sound", StringComparison.Ordinal));
    }

    [WindowFact]
    public void With_the_music_off_the_device_rests_in_the_quiet_camp_and_opens_for_the_scavenge_run()
    {
        var log = Play("volume = 80\nmusic = 0\nmuted = no\n",
            // The title's blast rings on for some seconds into the camp.
            "tap\nwait 9\nclick town/hud/menu/map\nwait 0.2\nclick MapRoute.OPEN\nwait 0.2\nclick MAP.CAFE\nwait 1\n" +
            "click scavenge/world/cafe/pile/tap\nwait 1\nquit\n");

        int rests = Line(log, "the sound device rests"), opens = Line(log, "The sound device is open again");
        Assert.True(rests >= 0, string.Join("\n", log));
        Assert.True(opens > rests, string.Join("\n", log));
        Assert.DoesNotContain(log, l => l.Contains("The music is ready", StringComparison.Ordinal));
    }
}
