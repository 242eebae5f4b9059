using Ashcamp.Engine.Save;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Save;

/// <summary>
/// What a power cut leaves, with a disk below the store that keeps only what was fsynced: a payment
/// at once, a countdown within a second; and what the player is told when the disk stops taking writes.
/// </summary>
public class PowerCutTests
{
    private static readonly TimeSpan Soon = TimeSpan.FromMilliseconds(100);

    /// <summary>A camp saved cleanly, then open on the power-cut disk with a countdown under way.</summary>
    private static (SaveStore Store, SqliteSaveBackend Backend) Opened(TempSaveFolder folder, PowerCutDisk _)
    {
        var backend = SqliteSaveBackend.Open(folder.SavePath, Soon);
        var store = SaveStore.With(backend);
        store.SetUnhurried(new AshcampScenes().UnhurriedKeys);
        return (store, backend);
    }

    private static SaveStore AfterTheCut(TempSaveFolder folder, PowerCutDisk disk)
    {
        string after = Path.Combine(folder.Folder, "after");
        Directory.CreateDirectory(after);
        disk.Cut(folder.Folder + Path.DirectorySeparatorChar, after);
        return SaveStore.Open(Path.Combine(after, "save.db"));
    }

    private static void Seed(TempSaveFolder folder)
    {
        using var store = SaveStore.Open(folder.SavePath);
        store.SetInt(SaveKeys.Scrap, 100);
        store.SetFloat(SaveKeys.BuildingTime, 600);
    }

    [Fact]
    public void A_payment_survives_a_power_cut_right_after_its_frame()
    {
        using var folder = new TempSaveFolder();
        Seed(folder);
        using var disk = new PowerCutDisk();
        var (store, _) = Opened(folder, disk);
        try
        {
            store.SetInt(SaveKeys.Scrap, 40);          // paid 60
            store.SetInt(SaveKeys.TimerTownHall, 1);
            store.SetFloat(SaveKeys.BuildingTime, 599);
            store.Commit();

            using var after = AfterTheCut(folder, disk);
            Assert.Equal(40, after.GetInt(SaveKeys.Scrap));
            Assert.Equal(1, after.GetInt(SaveKeys.TimerTownHall));
            Assert.Equal(599f, after.GetFloat(SaveKeys.BuildingTime));
        }
        finally { store.Abandon(); }
    }

    [Fact]
    public void A_countdown_alone_waits_for_the_checkpoint_and_is_on_the_disk_once_it_ran()
    {
        using var folder = new TempSaveFolder();
        Seed(folder);
        using var disk = new PowerCutDisk();
        var (store, backend) = Opened(folder, disk);
        try
        {
            store.SetFloat(SaveKeys.BuildingTime, 590);
            store.SetString(SaveKeys.LastSavedDate, "-8584070000000000000");
            store.Commit();
            Assert.Equal(0, backend.DurableCommits);

            // Within the wait, the checkpoint thread makes it durable on its own, no commit needed.
            var waited = System.Diagnostics.Stopwatch.StartNew();
            while (backend.Unsynced && waited.Elapsed < TimeSpan.FromSeconds(30)) Thread.Sleep(10);
            Assert.False(backend.Unsynced);

            using var after = AfterTheCut(folder, disk);
            Assert.Equal(590f, after.GetFloat(SaveKeys.BuildingTime));
            Assert.Equal(100, after.GetInt(SaveKeys.Scrap));
        }
        finally { store.Abandon(); }
    }

    [Theory]
    [InlineData(true)]    // the fsync fails
    [InlineData(false)]   // the write itself stops
    public void A_payment_the_disk_refuses_stops_with_the_game_s_own_words_and_the_save_keeps_the_last_durable_frame(bool syncFails)
    {
        using var folder = new TempSaveFolder();
        Seed(folder);
        using var disk = new PowerCutDisk();
        var (store, _) = Opened(folder, disk);
        try
        {
            if (syncFails) disk.FailSyncs = true;
            else disk.FailWrites = true;
            store.SetInt(SaveKeys.Scrap, 40);
            var refused = Assert.ThrowsAny<SaveException>(store.Commit);
            Assert.StartsWith("Ashcamp could not write its save " + folder.SavePath, refused.Message);
            Assert.DoesNotContain("\n", refused.Message);

            // The payment is not claimed as saved: the disk has the scrap from before it.
            disk.FailSyncs = disk.FailWrites = false;
            using var after = AfterTheCut(folder, disk);
            Assert.Equal(100, after.GetInt(SaveKeys.Scrap));
        }
        finally { store.Abandon(); }
    }

    [Fact]
    public void Checkpoints_whose_fsync_fails_are_told_once_and_the_countdowns_wait_in_the_journal()
    {
        using var folder = new TempSaveFolder();
        Seed(folder);
        using var disk = new PowerCutDisk();
        var (store, backend) = Opened(folder, disk);
        try
        {
            // The journal has its header on the disk, as in a game under way; then the fsyncs stop.
            store.SetFloat(SaveKeys.BuildingTime, 501);
            store.Commit();
            disk.FailSyncs = true;
            var told = new List<string>();
            var waited = System.Diagnostics.Stopwatch.StartNew();
            // Only countdowns tick: no commit of these asks for an fsync of its own, so none fails.
            for (int frame = 0; waited.Elapsed < TimeSpan.FromSeconds(2); frame++)
            {
                store.SetFloat(SaveKeys.BuildingTime, 500 - frame * 0.01f);
                store.Commit();
                if (store.TakeTrouble() is { } trouble) told.Add(trouble.ToString());
                Thread.Sleep(5);
            }
            var line = Assert.Single(told);
            Assert.Equal("The save is not reaching the disk: the disk does not confirm what is written to it (fsync failed); " +
                         "the journal beside the save grows until the disk takes it again. The game goes on and keeps trying.", line);
            Assert.True(backend.Unsynced);

            // The disk back, the next round catches up; a new spell of failures is told again.
            disk.FailSyncs = false;
            waited.Restart();
            while (backend.Unsynced && waited.Elapsed < TimeSpan.FromSeconds(30))
            {
                store.SetFloat(SaveKeys.BuildingTime, 400);
                store.Commit();
                Thread.Sleep(20);
            }
            Assert.False(backend.Unsynced);
            disk.FailSyncs = true;
            waited.Restart();
            string? again = null;
            for (int frame = 0; again == null && waited.Elapsed < TimeSpan.FromSeconds(30); frame++)
            {
                store.SetFloat(SaveKeys.BuildingTime, 300 - frame * 0.01f);
                store.Commit();
                again = store.TakeTrouble()?.ToString();
                Thread.Sleep(5);
            }
            Assert.Equal(line, again);

            // A quit that cannot fold the journal in says so too; the journal stays for the next start.
            store.Dispose();
            Assert.StartsWith($"The save's journal ({folder.SavePath}-wal, ", store.TakeTrouble()?.ToString());
            Assert.True(File.Exists(folder.SavePath + "-wal"));
            Assert.Null(store.TakeTrouble());
        }
        finally
        {
            disk.FailSyncs = false;
            store.Abandon();
        }
    }
}
