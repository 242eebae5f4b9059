using Ashcamp.Engine.Save;
using Ashcamp.Tests.Save;

namespace Ashcamp.Tests.Desktop;

/// <summary>The real program with no display to be had: one line on how to run it, exit 1, the save untouched.</summary>
public class NoDisplayTests
{
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData(":97")]
    [InlineData("127.0.0.1:93")]
    [InlineData("no-such-host.invalid:0")]
    public void With_no_display_the_game_says_how_to_run_it_and_leaves_the_save(string? display)
    {
        using var temp = new TempSaveFolder();
        using (var store = SaveStore.Open(temp.SavePath)) store.SetString("Charname", "Dustwater");
        byte[] before = File.ReadAllBytes(temp.SavePath);

        var run = StartUp.Run(temp.Folder, display: display, limit: TimeSpan.FromSeconds(30));

        Assert.Equal(1, run.ExitCode);
        string line = Assert.Single(run.Lines);
        Assert.StartsWith("ashcamp: no display could be opened (", line);
        Assert.Contains("xvfb-run", line);
        Assert.Equal(before, File.ReadAllBytes(temp.SavePath));
        Assert.Empty(Directory.GetFiles(temp.Folder, "save.db-*"));
    }
}
