/*
 * Starts the real program where no display can be opened and checks its message, its exit code and
 * the save. One test covers displays that are missing, the other a display that exists but refuses
 * the connection.
 */
using Ashcamp.Engine.Save;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Desktop;

/// <summary>The real program with no display to be had: one line on how to run it, exit 1, the save untouched.</summary>
public class NoDisplayTests
{
    /// <summary>
    /// The two "free" entries are labels, not display names. The test swaps them for an address
    /// found at run time, so their expected text stops before the number.
    /// </summary>
    public static TheoryData<string, string> Absent => new()
    {
        { "unset", "DISPLAY is not set" },
        { "", "DISPLAY is not set" },
        { "free local", "there is no display \":" },
        { "free tcp", "there is no display \"127.0.0.1:" },
        { "no-such-host.invalid:0", "there is no display \"no-such-host.invalid:0\"" },
    };

    [Theory]
    [MemberData(nameof(Absent))]
    public void With_no_display_the_game_says_how_to_run_it_and_leaves_the_save(string display, string why)
    {
        // Null stands for a variable that isn't set at all, apart from the case where it is set
        // but empty.
        string? name = display switch
        {
            "unset" => null,
            "free local" => VirtualDisplay.AbsentLocal(),
            "free tcp" => VirtualDisplay.AbsentTcp(),
            _ => display,
        };
        using var temp = new TempSaveFolder();
        // The store is closed before the bytes are read, so the copy to compare with is the
        // finished file.
        using (var store = SaveStore.Open(temp.SavePath)) store.SetString("Charname", "Dustwater");
        byte[] before = File.ReadAllBytes(temp.SavePath);

        var run = StartUp.Run(temp.Folder, display: name, limit: TimeSpan.FromSeconds(30));

        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.Lines);
        Assert.StartsWith("ashcamp: no display could be opened (" + why, line);
        Assert.Contains("xvfb-run", line);
        Assert.Equal(before, File.ReadAllBytes(temp.SavePath));
        // No side file may be left next to the save either, which an unchanged main file alone
        // would not show.
        Assert.Empty(Directory.GetFiles(temp.Folder, "save.db-*"));
    }

    [WindowFact]
    public void A_display_that_turns_the_game_away_is_told_apart_from_a_missing_one()
    {
        using var temp = new TempSaveFolder();
        string display = VirtualDisplay.Display;

        // The run's own server wants its cookie; without it the game is refused.
        var run = StartUp.Run(temp.Folder, display: display, limit: TimeSpan.FromSeconds(30));

        Assert.Equal(1, run.ExitCode);
        // Looks at the last line only, so other lines may come before it.
        Assert.StartsWith($"ashcamp: no display could be opened (the display \"{display}\" refused the connection)", run.Lines[^1]);
    }
}
