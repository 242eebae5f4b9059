/*
 * Checks how backups of a camp are made, named, listed, rotated and put back. Most tests use
 * Fixture, a temporary save with three values and a CampBackups whose clock is the field Now. They
 * move Now, take backups and compare the file names, which carry the time and are listed newest
 * first. CampFiles reads the rows of a backup to show which camp it holds. Changed values are
 * committed before a backup is taken.
 */
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Save;

public class BackupTests
{
    /// <summary>
    /// A fixed start, so the expected names can be written out: this one gives
    /// camp-20260601-090000.db.
    /// </summary>
    private static readonly DateTime Morning = new(2026, 6, 1, 9, 0, 0, DateTimeKind.Local);

    private sealed class Fixture : IDisposable
    {
        private readonly TempSaveFolder temp = new();
        /// <summary>
        /// Read through the function handed to CampBackups, so setting it moves the clock of
        /// backups already built.
        /// </summary>
        public DateTime Now = Morning;

        public Fixture()
        {
            Store = SaveStore.Open(temp.SavePath);
            Store.SetString("Charname", "Ashfall");
            Store.SetInt("townhalllvl", 3);
            Store.SetFloat("timerstartA", 12.5f);
            Store.Commit();
            Backups = new CampBackups(temp.SavePath, new BackupFolders(Path.Combine(temp.Folder, "backups"),
                Path.Combine(temp.Folder, "exports"), Path.Combine(temp.Folder, "imports"), Kept: 7), () => Now);
            // Ties the backups to the store: DeleteAll makes one by itself from here on, which the
            // wipe tests depend on.
            Backups.Watch(Store);
        }

        public SaveStore Store { get; }
        public CampBackups Backups { get; }
        public string SavePath => temp.SavePath;
        public string Folder => temp.Folder;

        public string[] Names() => Backups.List().Select(b => Path.GetFileName(b.Path)).ToArray();

        public void Dispose()
        {
            // The store goes first, as its files lie in the folder that the next line gives up.
            Store.Dispose();
            temp.Dispose();
        }
    }

    [Fact]
    public void The_first_start_of_a_day_makes_one_backup_and_later_starts_that_day_none()
    {
        using var f = new Fixture();
        Assert.NotNull(f.Backups.TakeDaily());
        f.Now = Morning.AddHours(10);
        Assert.Null(f.Backups.TakeDaily());
        // This is only 16 hours after the first backup, yet it makes a new one: the calendar day
        // counts, not 24 hours gone by.
        f.Now = Morning.AddDays(1).AddHours(-8);   // one in the morning, the next day
        Assert.NotNull(f.Backups.TakeDaily());

        Assert.Equal(new[] { "camp-20260602-010000.db", "camp-20260601-090000.db" }, f.Names());
        Assert.Equal(new[] { "Charname string Ashfall", "timerstartA float 12.5", "townhalllvl int 3" },
            CampFiles.Rows(f.Backups.List()[0].Path));
    }

    [Fact]
    public void Seven_backups_are_kept_and_the_oldest_go()
    {
        using var f = new Fixture();
        // Nine days, 1 to 9 June, against seven kept: the backups of the 1st and 2nd go.
        for (int day = 0; day < 9; day++)
        {
            f.Now = Morning.AddDays(day);
            f.Backups.TakeDaily();
        }
        Assert.Equal(new[]
        {
            "camp-20260609-090000.db", "camp-20260608-090000.db", "camp-20260607-090000.db", "camp-20260606-090000.db",
            "camp-20260605-090000.db", "camp-20260604-090000.db", "camp-20260603-090000.db",
        }, f.Names());
    }

    [Fact]
    public void Backups_of_one_camp_never_rotate_out_the_last_backup_of_another()
    {
        using var temp = new TempSaveFolder();
        DateTime now = Morning;
        using var store = SaveStore.Open(temp.SavePath);
        store.SetString("Charname", "Ashfall");
        store.Commit();
        // Built by hand, not through Fixture, because CampKeys has to be set; the store goes to
        // the constructor in place of a call to Watch. The two camps below differ in Charname, one
        // of these keys.
        var backups = new CampBackups(temp.SavePath, new BackupFolders(Path.Combine(temp.Folder, "backups"),
            Path.Combine(temp.Folder, "exports"), Path.Combine(temp.Folder, "imports"), Kept: 7), () => now, store)
        { CampKeys = ["Charname", "journal.namedon"] };
        string[] Names() => backups.List().Select(b => Path.GetFileName(b.Path)).ToArray();
        backups.Take();
        // Another camp takes its place (an import, which backs Ashfall up once more), and eight days of its own follow.
        string cinder = Path.Combine(temp.Folder, "cinder.db");
        CampFiles.MakeSave(cinder, ("Charname", "Cinder"), ("townhalllvl", 1));
        now = Morning.AddMinutes(1);
        // From here the store holds Cinder, while the backup returned is of Ashfall, the camp it
        // replaced.
        string ashfall = backups.PutInPlace(store, cinder)!.Path;
        for (int day = 1; day <= 8; day++)
        {
            now = Morning.AddDays(day);
            backups.Take();
        }

        var names = Names();
        // Two backups of Ashfall and eight of Cinder were made. Cinder's newest seven stay, 3 to 9
        // June, and of Ashfall the later one, from 09:01, which makes eight.
        Assert.Equal(8, names.Length);
        Assert.Equal(Path.GetFileName(ashfall), names[^1]);
        Assert.Contains("Charname string Ashfall", CampFiles.Rows(ashfall));
        Assert.Equal("camp-20260603-090000.db", names[^2]);

        // And it stays so, however many more come.
        now = Morning.AddDays(20);
        // One more of Cinder pushes out another of its own, so the count stays at eight.
        backups.Take();
        Assert.Equal(8, Names().Length);
        Assert.Equal(Path.GetFileName(ashfall), Names()[^1]);
    }

    [Fact]
    public void A_kept_camp_is_listed_and_never_rotated()
    {
        using var f = new Fixture();
        // A kept camp gets a prefix of its own and stands outside the count of seven: of the nine
        // daily backups, 2 to 10 June, seven stay, and this one makes eight.
        var kept = f.Backups.Keep();
        Assert.Equal("kept-20260601-090000.db", Path.GetFileName(kept.Path));
        for (int day = 1; day <= 9; day++)
        {
            f.Now = Morning.AddDays(day);
            f.Backups.TakeDaily();
        }
        Assert.Equal(8, f.Names().Length);
        Assert.Equal("kept-20260601-090000.db", f.Names()[^1]);
        Assert.Contains("Charname string Ashfall", CampFiles.Rows(kept.Path));
    }

    [Fact]
    public void Two_backups_in_one_second_are_both_kept_newest_first()
    {
        using var f = new Fixture();
        f.Backups.Take();
        f.Store.SetInt("townhalllvl", 4);
        f.Store.Commit();
        f.Backups.Take();
        // The clock did not move, so the second file takes the ending -2. It must still come
        // first, though a bare descending order of names would put it second, since '-' sorts
        // before '.'.
        Assert.Equal(new[] { "camp-20260601-090000-2.db", "camp-20260601-090000.db" }, f.Names());
        Assert.Contains("townhalllvl int 4", CampFiles.Rows(f.Backups.List()[0].Path));
    }

    [Fact]
    public void A_copy_left_half_made_by_a_killed_game_is_never_listed_and_goes_with_the_next_backup()
    {
        using var f = new Fixture();
        Directory.CreateDirectory(f.Backups.Folder);
        // The ending .part marks a copy that was not finished, and its journal lies beside it.
        // Listing passes over both and the next Take removes them; the last check reads the whole
        // folder, so a leftover would show.
        string half = Path.Combine(f.Backups.Folder, "camp-20260601-080000.db.4242.part");
        File.WriteAllBytes(half, new byte[100]);
        File.WriteAllBytes(half + "-journal", new byte[10]);
        Assert.Empty(f.Backups.List());

        f.Backups.Take();
        Assert.Equal(new[] { "camp-20260601-090000.db" }, Directory.GetFiles(f.Backups.Folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_wipe_backs_up_the_camp_first_and_a_wipe_of_nothing_does_not()
    {
        using var f = new Fixture();
        // The backup holds the rows from before the wipe. The second wipe, a minute later, finds
        // none and adds no backup.
        f.Store.DeleteAll();
        f.Store.Commit();
        var kept = Assert.Single(f.Backups.List());
        Assert.Contains("Charname string Ashfall", CampFiles.Rows(kept.Path));

        f.Now = Morning.AddMinutes(1);
        f.Store.DeleteAll();
        Assert.Single(f.Backups.List());
    }

    [Fact]
    public void A_wipe_whose_backup_cannot_be_written_goes_on_and_says_why()
    {
        using var f = new Fixture();
        // A file of that name keeps the folder from being made, so the failure does not hang on
        // the rights of whoever runs the test.
        File.WriteAllText(f.Backups.Folder, "a file where the folder should be");
        CampFileException? said = null;
        // The failure arrives through this event and not as an exception from DeleteAll, so a full
        // disk or a bad folder does not stop the player's wipe.
        f.Backups.Failed += e => said = e;

        f.Store.DeleteAll();
        f.Store.Commit();

        Assert.Equal(0, f.Store.Count);
        Assert.NotNull(said);
        Assert.StartsWith($"cannot make the folder {f.Backups.Folder}", said!.Message);
        Assert.Empty(f.Backups.List());
    }

    [Fact]
    public void A_restore_puts_the_backup_in_place_and_keeps_the_camp_it_replaces()
    {
        using var f = new Fixture();
        var old = f.Backups.Take();
        f.Store.SetString("Charname", "Newer");
        f.Store.SetInt("scrap", 40);
        f.Store.Commit();

        f.Now = Morning.AddHours(1);
        // The store stays open and holds the backup's rows afterwards. They replace the old ones
        // and are not merged with them: scrap, set after the backup was taken, is gone.
        var kept = f.Backups.PutInPlace(f.Store, old.Path);

        Assert.Equal("Ashfall", f.Store.GetString("Charname"));
        Assert.DoesNotContain("scrap", f.Store.Keys);
        Assert.Equal(new[] { "Charname string Ashfall", "timerstartA float 12.5", "townhalllvl int 3" }, CampFiles.Rows(f.Store));
        Assert.NotNull(kept);
        Assert.Equal("camp-20260601-100000.db", Path.GetFileName(kept!.Path));
        Assert.Contains("Charname string Newer", CampFiles.Rows(kept.Path));
        // Putting a camp in place is no wipe of the player's: one backup of the replaced camp, not two.
        Assert.Equal(2, f.Backups.List().Count);
    }

    [Theory]
    [InlineData("garbage", "it is not a database")]
    [InlineData("truncated", "cannot be used")]
    [InlineData("zeroed page", "cannot be used")]
    [InlineData("newer", "comes from a newer version of Ashcamp (save format 2")]
    [InlineData("trigger", "it holds more than Ashcamp's table")]
    [InlineData("empty", "it holds no camp")]
    [InlineData("no rows", "it holds no camp")]
    [InlineData("other table", "it is not an Ashcamp save")]
    public void A_damaged_backup_is_refused_in_one_line_and_the_camp_stays(string how, string message)
    {
        using var f = new Fixture();
        var backup = f.Backups.Take();
        // Spoiled only after it was made, so the backup keeps its proper name and place in the
        // list and just its content is wrong.
        CampFiles.Spoil(backup.Path, how);
        f.Store.SetString("Charname", "Current");
        f.Store.Commit();
        var before = CampFiles.Rows(f.Store);

        var e = Assert.Throws<CampFileException>(() => f.Backups.PutInPlace(f.Store, backup.Path));
        Assert.Contains(message, e.Message);
        Assert.DoesNotContain('\n', e.Message);
        Assert.Equal("Current", f.Store.GetString("Charname"));
        Assert.Equal(before, CampFiles.Rows(f.Store));
        // The one left is the spoiled file itself: a refused restore leaves no backup of the
        // current camp behind.
        Assert.Single(f.Backups.List());
    }
}
