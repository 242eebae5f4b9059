/*
 * Drives the backups card of the settings by clicks, over a save file on disk, and checks the
 * card's texts as well as what the store and the files hold afterwards. Fixture ties the parts
 * together: a store on a temporary path, a game over that store, and a CampBackups on the same
 * path that takes its time from the game's clock. A test prepares backups, enters the camp, opens
 * the card and clicks. Rows are found by index, the newest backup at 0 and an import after the
 * backups. Bringing a camp back takes two clicks, one on the row and one on the question that
 * follows.
 */
using Ashcamp.Desktop;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Tests.Save;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Settings;

public class BackupsCardTests
{
    private sealed class Fixture : IDisposable
    {
        private readonly TempSaveFolder temp = new();

        public Fixture()
        {
            Store = SaveStore.Open(temp.SavePath);
            var scenes = new AshcampScenes();
            Game = new CampGame(Store, scenes: scenes);
            // The clock is handed over as a function, so a backup is stamped with the game's time
            // at the moment it is taken. Advancing the clock between two backups is what gives
            // them different times.
            Backups = new CampBackups(temp.SavePath, GameFolders.BackupsOf(temp.SavePath), () => Game.Clock.Now);
            Backups.Watch(Store);
            Comforts.Of(Game.Host)!.Backups = Backups;
            Game.Made().Quiet().With((Scrap, 40), (TownHallLevel, 2));
            Store.SetString(CampName, "Ashfall");
            // Some tests take a backup straight after the constructor, with no frame run in
            // between, so the values are committed here and not left to a later save. They are the
            // ones the tests look for: "Ashfall · town hall 2" in a row, and scrap 40 after a
            // restore.
            Store.Commit();
        }

        public SaveStore Store { get; }
        public CampGame Game { get; }
        public CampBackups Backups { get; }

        public string Entry(int row) => Game.Node<Label>($"backups/card/entry{row}").Text;
        public bool Offered(int row) => Game.Node($"backups/card/restore{row}").ActiveInHierarchy;

        public void OpenBackups()
        {
            Game.Click("hud/menu/settings");
            Game.Click("settings/card/backups");
        }

        public void Dispose()
        {
            // The store has its file inside the temporary folder, so it is closed before the
            // folder is given up.
            Store.Dispose();
            temp.Dispose();
        }
    }

    [Fact]
    public void The_card_lists_each_backup_with_its_camp_and_restores_one_after_asking()
    {
        using var f = new Fixture();
        f.Backups.Take();                                   // 1 Jun 2026 12:00, scrap 40
        f.Game.Clock.Advance(TimeSpan.FromMinutes(5));
        // Taken five minutes after the good one, so the file about to be damaged is the newer and
        // lands in row 0, with the good one in row 1.
        var spoiled = f.Backups.Take();
        CampFiles.Spoil(spoiled.Path, "garbage");
        f.Game.Enter();
        // Set after both backups, so 99 marks the running camp and 40 the backed-up one in the
        // checks below.
        f.Store.SetInt(Scrap, 99);
        f.Game.Run();

        f.OpenBackups();
        Assert.Equal("1 Jun 2026 12:05 · damaged, cannot be restored", f.Entry(0));
        Assert.False(f.Offered(0));
        Assert.Equal("1 Jun 2026 12:00 · Ashfall · town hall 2", f.Entry(1));
        Assert.True(f.Offered(1));
        Assert.False(f.Game.Node("backups/card/entry2").ActiveInHierarchy);

        f.Game.Click("backups/card/restore1");
        Assert.True(f.Game.Node("backupask").ActiveInHierarchy);
        f.Game.Click("backupask/card/cancel");
        Assert.Equal(99, f.Store.GetInt(Scrap));

        string? told = null;
        Game.Camp.CampNews.Of(f.Game.Host)!.Noticed += line => told = line;
        // Moves the clock from 12:05 to 12:10, the time that the backup of the replaced camp
        // carries in its name.
        f.Game.Clock.Advance(TimeSpan.FromMinutes(5));
        f.Game.Click("backups/card/restore1");
        // As the window does it: the click runs at the start of a frame, which then goes on in the title.
        f.Game.Host.QueueClick(f.Game.Node<Button>("backupask/card/restore"));
        f.Game.Run();

        Assert.Equal(40, f.Store.GetInt(Scrap));
        Assert.Equal(SceneName.Title, f.Game.Host.SceneName);
        // Told in the camp it brought back: the restored camp last saved ten minutes ago, so on the card
        // of the time away, with nothing of the restored camp told as news.
        Assert.Null(told);
        f.Game.TapThroughTitle();
        f.Game.Run();
        Assert.Equal(["The camp of 1 Jun 2026 12:00 is back; the one before is kept as a backup."],
            f.Game.Host.Find<Game.Camp.AwayReport>()!.Lines);
        // The newest backup comes first, so index 0 is the one the restore made of the camp it
        // replaced. Scrap 99 among its rows shows that it is that camp and not the one brought
        // back.
        var newest = f.Backups.List()[0];
        Assert.Equal("camp-20260601-121000.db", Path.GetFileName(newest.Path));
        Assert.Contains("scrap int 99", CampFiles.Rows(newest.Path));
    }

    [Fact]
    public void A_backup_from_a_newer_version_is_named_so_not_as_damaged()
    {
        using var f = new Fixture();
        CampFiles.Spoil(f.Backups.Take().Path, "newer");
        f.Game.Enter();
        f.OpenBackups();
        // Neither this file nor a garbage one can be restored, but the row has to give the right
        // reason.
        Assert.Equal("1 Jun 2026 12:00 · from a newer version, cannot be restored here", f.Entry(0));
        Assert.False(f.Offered(0));
    }

    [Fact]
    public void A_backup_spoiled_after_the_list_was_shown_is_refused_with_a_message()
    {
        using var f = new Fixture();
        var backup = f.Backups.Take();
        f.Game.Enter();
        f.OpenBackups();
        f.Game.Click("backups/card/restore0");
        // The question is already open when the file is cut short, so the list still offers the
        // backup. The restore has to look at the file again on the click, then refuse, list the
        // row anew as damaged and leave scene and store as they were.
        CampFiles.Spoil(backup.Path, "truncated");
        f.Game.Click("backupask/card/restore");

        Assert.StartsWith("Not restored: ", f.Game.Node<Label>("backups/card/status").Text);
        Assert.Equal("1 Jun 2026 12:00 · damaged, cannot be restored", f.Entry(0));
        Assert.Equal(SceneName.Town, f.Game.Host.SceneName);
        Assert.Equal(40, f.Store.GetInt(Scrap));
    }

    [Fact]
    public void A_camp_file_put_in_the_imports_folder_is_offered_after_the_backups_and_imported()
    {
        using var f = new Fixture();
        using var other = new TempSaveFolder();
        // All three values differ from those of the fixture's camp, so anything left over from
        // Ashfall would show in the rows compared at the end.
        CampFiles.MakeSave(other.SavePath, (CampName, "Rustwater"), (TownHallLevel, 5), (Scrap, 7));
        Directory.CreateDirectory(f.Backups.ImportFolder);
        CampFile.Write(other.SavePath, Path.Combine(f.Backups.ImportFolder, "friend.db"));
        f.Backups.Take();
        f.Game.Enter();

        f.OpenBackups();
        // The one backup takes row 0, which puts the import in row 1, named by its file and not by
        // a date.
        Assert.Equal("friend.db · Rustwater · town hall 5", f.Entry(1));
        Assert.Equal("Import", f.Game.Node<Button>("backups/card/restore1").Text);
        f.Game.Click("backups/card/restore1");
        f.Game.Click("backupask/card/restore");

        Assert.Equal(new[] { "Charname string Rustwater", "scrap int 7", "townhalllvl int 5" }, CampFiles.Rows(f.Store));
        // One is the backup taken above; the other, as with a restore, is of the camp that was
        // replaced.
        Assert.Equal(2, f.Backups.List().Count);
    }

    [Fact]
    public void A_camp_deleted_by_mistake_comes_back_from_the_backup_its_wipe_made()
    {
        using var f = new Fixture();
        f.Game.Enter();
        f.Game.Click("hud/menu/stats");
        f.Game.Click("panels/stats/footer/delete");
        f.Game.Click("modals/deleteask/card/confirm");
        f.Game.Run();
        Assert.Equal(0, f.Store.GetInt(Scrap));

        // The test never calls Take, so row 0 can only be the backup made by the wipe. Moving the
        // clock on a minute shows that 12:00 is the time of the wipe and not of opening the card.
        f.Game.Clock.Advance(TimeSpan.FromMinutes(1));
        f.OpenBackups();
        Assert.Equal("1 Jun 2026 12:00 · Ashfall · town hall 2", f.Entry(0));
        f.Game.Click("backups/card/restore0");
        f.Game.Click("backupask/card/restore");
        Assert.Equal((40, "Ashfall"), (f.Store.GetInt(Scrap), f.Store.GetString(CampName)));
    }

    [Fact]
    public void Export_writes_the_camp_into_the_exports_folder_and_says_where()
    {
        using var f = new Fixture();
        f.Game.Enter();
        f.OpenBackups();
        Assert.True(f.Game.Node("backups/card/none").ActiveInHierarchy);
        f.Game.Click("backups/card/export");

        // The name holds the date and the time to the second, with the clock still at noon.
        string file = Path.Combine(f.Backups.ExportFolder, "camp-20260601-120000.db");
        Assert.Equal($"The camp is written to {file}.", f.Game.Node<Label>("backups/card/status").Text);
        Assert.Contains("Charname string Ashfall", CampFiles.Rows(file));
    }
}
