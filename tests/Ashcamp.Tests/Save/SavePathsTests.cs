/*
 * Checks how SavePaths turns a save folder into a full path and a save.db path, creating missing
 * folders on the way. When a file blocks the folder, Prepare must refuse with a readable message
 * and leave that file alone.
 */
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Save;

public class SavePathsTests
{
    [Fact]
    public void A_relative_folder_is_taken_from_the_working_folder()
    {
        Assert.Equal(Path.GetFullPath("saves"), SavePaths.Full("saves"));
    }

    [Fact]
    public void Prepare_creates_the_folder_and_names_the_file_in_it()
    {
        using var temp = new TempSaveFolder();
        // Two missing levels, so Prepare has to create the parent too.
        string nested = Path.Combine(temp.Folder, "a", "b");
        string path = SavePaths.Prepare(nested);
        Assert.Equal(Path.Combine(nested, "save.db"), path);
        Assert.True(Directory.Exists(nested));
    }

    [Theory]
    [InlineData("", "that is a file, not a folder")]          // the folder named is a file
    [InlineData("inner", "notes.txt is a file, not a folder")] // a folder on the way is a file
    public void A_save_folder_that_names_a_file_is_said_in_the_game_s_words(string below, string says)
    {
        using var temp = new TempSaveFolder();
        string file = Path.Combine(temp.Folder, "notes.txt");
        File.WriteAllText(file, "mine");
        // The cases give notes.txt itself and notes.txt/inner.
        string folder = below == "" ? file : Path.Combine(file, below);

        var refused = Assert.Throws<SaveFolderException>(() => SavePaths.Prepare(folder));
        Assert.Contains(says, refused.Message);
        Assert.StartsWith($"Ashcamp cannot write its save folder {folder}: ", refused.Message);
        // Keeps out the system's own wording for creating a folder where a file exists.
        Assert.DoesNotContain("already exists", refused.Message);
        Assert.Equal("mine", File.ReadAllText(file));
    }
}
