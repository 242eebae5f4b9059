/*
 * Checks how SavePaths picks the save folder and makes it ready. ResolveFolder takes the
 * environment as a lookup function, so the cases supply their own variables and leave the process
 * environment alone. Prepare builds on the same choice, creates the folder and returns the path of
 * save.db inside it, or throws SaveFolderException when a file is in the way.
 */
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Save;

public class SavePathsTests
{
    /// <summary>
    /// Blank counts as unset: with "", "  " and "" the choice falls through to HOME. A relative
    /// XDG_DATA_HOME is skipped as well. A chosen option is normalised but keeps its trailing
    /// slash, so /opt/camp/../camp2/ gives /opt/camp2/.
    /// </summary>
    [Theory]
    [InlineData("/opt/camp", "/env/camp", "/xdg", "/home/mara", "/opt/camp")]
    [InlineData(null, "/env/camp", "/xdg", "/home/mara", "/env/camp")]
    [InlineData(null, null, "/xdg", "/home/mara", "/xdg/ashcamp")]
    [InlineData(null, null, null, "/home/mara", "/home/mara/.local/share/ashcamp")]
    [InlineData("", "  ", "", "/home/mara", "/home/mara/.local/share/ashcamp")]
    [InlineData(null, null, "relative/data", "/home/mara", "/home/mara/.local/share/ashcamp")]
    [InlineData("/opt/camp/../camp2/", null, null, "/home/mara", "/opt/camp2/")]
    public void The_save_folder_follows_option_then_variable_then_xdg_then_home(
        string? option, string? variable, string? xdg, string? home, string expected)
    {
        var env = new Dictionary<string, string?>
        {
            ["ASHCAMP_SAVE_DIR"] = variable, ["XDG_DATA_HOME"] = xdg, ["HOME"] = home,
        };
        Assert.Equal(expected, SavePaths.ResolveFolder(option, name => env.GetValueOrDefault(name)));
    }

    [Fact]
    public void A_relative_option_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.GetFullPath("saves"), SavePaths.ResolveFolder("saves", _ => null));
    }

    [Fact]
    public void Prepare_creates_the_folder_and_names_the_file_in_it()
    {
        using var temp = new TempSaveFolder();
        string nested = Path.Combine(temp.Folder, "a", "b");
        // Neither a nor b exists yet, so Prepare has to create the whole chain of folders.
        string path = SavePaths.Prepare(null, name => name == "XDG_DATA_HOME" ? nested : null);
        Assert.Equal(Path.Combine(nested, "ashcamp", "save.db"), path);
        Assert.True(Directory.Exists(Path.Combine(nested, "ashcamp")));
    }

    [Theory]
    [InlineData("", "that is a file, not a folder")]          // the folder named is a file
    [InlineData("inner", "notes.txt is a file, not a folder")] // a folder on the way is a file
    public void A_save_folder_that_names_a_file_is_said_in_the_game_s_words(string below, string says)
    {
        using var temp = new TempSaveFolder();
        string file = Path.Combine(temp.Folder, "notes.txt");
        File.WriteAllText(file, "mine");
        // Gives notes.txt itself or notes.txt/inner; in both cases the message must blame
        // notes.txt, the file in the way.
        string folder = below == "" ? file : Path.Combine(file, below);

        var refused = Assert.Throws<SaveFolderException>(() => SavePaths.Prepare(folder));
        Assert.Contains(says, refused.Message);
        Assert.StartsWith($"Ashcamp cannot write its save folder {folder}: ", refused.Message);
        // That is the wording .NET uses when a folder is to be created where a file stands, and it
        // must not reach the player.
        Assert.DoesNotContain("already exists", refused.Message);
        Assert.Equal("mine", File.ReadAllText(file));
    }
}
