/*
 * Drives the export and import commands on real files in temporary folders and checks exit code,
 * messages and what is left on disk. Each test builds its saves with CampFiles.MakeSave, calls the
 * command through Run, then reads the files back with CampFiles.Rows. Saves must be closed before
 * a command runs, which MakeSave sees to. Refusals are held to exit code 1, a telling message and
 * an unchanged save.
 */
using Ashcamp.Desktop;
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Save;

public class ExportImportTests
{
    /// <summary>
    /// Gives the command two in-memory writers and returns their text with the exit code, so a test
    /// can tell output from errors.
    /// </summary>
    private static (int Code, string Out, string Err) Run(Func<TextWriter, TextWriter, int> command)
    {
        var output = new StringWriter();
        var errors = new StringWriter();
        int code = command(output, errors);
        return (code, output.ToString(), errors.ToString());
    }

    [Fact]
    public void An_export_imported_into_another_folder_gives_the_same_prefs_and_keeps_the_camp_it_replaces()
    {
        using var from = new TempSaveFolder();
        using var to = new TempSaveFolder();
        // The values cover all three kinds the store takes: string, int and float. The string
        // "odd" carries a NUL and a newline, which a copy going through C strings or text lines
        // would cut or split.
        CampFiles.MakeSave(from.SavePath, ("Charname", "Ashfall"), ("townhalllvl", 4), ("timerstartA", 0.1f), ("odd", "a\0b\nc"));
        CampFiles.MakeSave(to.SavePath, ("Charname", "Other"), ("scrap", 9));
        string file = Path.Combine(from.Folder, "camp.export");

        var exported = Run((o, e) => CampCommands.Export(from.SavePath, file, o, e));
        Assert.Equal(0, exported.Code);
        Assert.Contains($"written to {file}", exported.Out);
        // One file that stands alone: no journal beside it.
        Assert.False(File.Exists(file + "-wal"));

        var imported = Run((o, e) => CampCommands.Import(to.SavePath, file, o, e));
        Assert.Equal(0, imported.Code);
        Assert.Equal(CampFiles.Rows(from.SavePath), CampFiles.Rows(to.SavePath));
        using (var store = SaveStore.Open(to.SavePath))
            Assert.Equal("a\0b\nc", store.GetString("odd"));

        // Import must leave exactly one backup, holding the two rows of the replaced camp, and
        // must print its path.
        var kept = Assert.Single(Directory.GetFiles(Path.Combine(to.Folder, "backups")));
        Assert.Equal(new[] { "Charname string Other", "scrap int 9" }, CampFiles.Rows(kept));
        Assert.Contains(kept, imported.Out);
    }

    [Theory]
    [InlineData("newer", "comes from a newer version of Ashcamp")]
    [InlineData("garbage", "it is not a database")]
    [InlineData("zeroed page", "cannot be used")]
    [InlineData("trigger", "it holds more than Ashcamp's table")]
    public void A_newer_or_damaged_file_is_refused_in_one_line_and_the_camp_is_untouched(string how, string message)
    {
        using var from = new TempSaveFolder();
        using var to = new TempSaveFolder();
        CampFiles.MakeSave(from.SavePath, ("Charname", "Ashfall"), ("townhalllvl", 4));
        CampFiles.MakeSave(to.SavePath, ("Charname", "Other"));
        string file = Path.Combine(from.Folder, "camp.export");
        Run((o, e) => CampCommands.Export(from.SavePath, file, o, e));
        CampFiles.Spoil(file, how);
        // Taken after MakeSave has closed the save and before the import, so the later comparison
        // sees only what the import did.
        byte[] before = File.ReadAllBytes(to.SavePath);

        var imported = Run((o, e) => CampCommands.Import(to.SavePath, file, o, e));
        Assert.Equal(1, imported.Code);
        Assert.Contains(message, imported.Err);
        // The final newline is trimmed first; otherwise "message\n" would split into two parts and
        // a single line would count as two.
        Assert.Single(imported.Err.TrimEnd('\n').Split('\n'));
        Assert.Equal(before, File.ReadAllBytes(to.SavePath));
        // A refused file must be turned down before any backup is made, so not even the folder may
        // appear.
        Assert.False(Directory.Exists(Path.Combine(to.Folder, "backups")));
    }

    [Fact]
    public void A_missing_file_an_empty_camp_or_the_save_itself_is_refused()
    {
        using var folder = new TempSaveFolder();
        CampFiles.MakeSave(folder.SavePath, ("Charname", "Ashfall"));
        var missing = Run((o, e) => CampCommands.Import(folder.SavePath, Path.Combine(folder.Folder, "nope.db"), o, e));
        Assert.Equal(1, missing.Code);
        Assert.Contains("does not exist", missing.Err);

        using var fresh = new TempSaveFolder();
        var nothing = Run((o, e) => CampCommands.Export(fresh.SavePath, Path.Combine(fresh.Folder, "x.db"), o, e));
        Assert.Equal(1, nothing.Code);
        Assert.Contains("holds no camp yet; there is nothing to export", nothing.Err);
        Assert.False(File.Exists(Path.Combine(fresh.Folder, "x.db")));

        // Source and target are the same path here; the row check below proves the save was not
        // overwritten.
        var itself = Run((o, e) => CampCommands.Export(folder.SavePath, folder.SavePath, o, e));
        Assert.Equal(1, itself.Code);
        Assert.Contains("is the save itself", itself.Err);
        Assert.Equal(new[] { "Charname string Ashfall" }, CampFiles.Rows(folder.SavePath));
    }
}
