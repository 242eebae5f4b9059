using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Save;

public class SaveDurabilityTests
{
    [Fact]
    public void A_kill_at_any_moment_keeps_every_committed_frame_and_a_readable_save()
    {
        using var folder = new TempSaveFolder();
        int seed = Environment.TickCount;
        var random = new Random(seed);
        int previous = 0;

        for (int round = 0; round < 24; round++)
        {
            long reported;
            using (var child = SaveWriterProcess.Count(folder.SavePath))
            {
                Assert.Equal($"open {previous}", child.WaitOpen());
                // Some kills land before the first frame, most in the middle of the loop.
                Thread.Sleep(random.Next(0, 40));
                child.Kill();
                reported = child.LastCommitted;
                Assert.True(child.Errors.Length == 0, child.Errors);
            }

            using var store = SaveStore.Open(folder.SavePath);
            string where = $"round {round}, seed {seed}";
            Assert.True(store.OpenNotice == null, $"{where}: {store.OpenNotice}");
            int counter = store.GetInt("counter");
            Assert.True(counter >= reported, $"{where}: the child reported {reported} committed, the save holds {counter}");
            Assert.True(counter >= previous, $"{where}: the counter went back from {previous} to {counter}");
            if (counter > 0)
            {
                // The three keys of a frame land together or not at all.
                Assert.Equal(counter * 0.25f, store.GetFloat("clock"));
                Assert.Equal(new string('x', 9000) + counter, store.GetString("filler"));
            }
            previous = counter;
        }
        Assert.True(previous > 0, "no frame was ever committed before a kill");
    }

    [Fact]
    public void The_wal_is_folded_back_while_frames_commit_and_gone_after_a_clean_close()
    {
        using var folder = new TempSaveFolder();
        string wal = folder.SavePath + "-wal";
        long largest = 0;
        using (var store = SaveStore.Open(folder.SavePath))
        {
            // Every commit appends at least one 4 kB page: 3000 of them unfolded would make 12 MB.
            // About 9000 frames a second: far faster than the game's 60, with a breath now and then
            // so the checkpoint thread gets a core even on a loaded machine.
            for (int frame = 1; frame <= 3000; frame++)
            {
                store.SetInt("counter", frame);
                store.Commit();
                if (frame % 10 == 0) Thread.Sleep(1);
                if (frame % 100 == 0) largest = Math.Max(largest, new FileInfo(wal).Length);
            }
        }
        Assert.True(largest < 3_000_000, $"the WAL grew to {largest} bytes");
        Assert.False(File.Exists(wal), "a clean close leaves everything in save.db");

        using var reopened = SaveStore.Open(folder.SavePath);
        Assert.Equal(3000, reopened.GetInt("counter"));
    }

    [Fact]
    public void While_the_game_has_its_save_open_the_wal_index_lives_in_memory_and_no_shm_file_exists()
    {
        using var folder = new TempSaveFolder();
        using (var seed = SaveStore.Open(folder.SavePath)) seed.SetInt("counter", 1);
        // As a start killed during its read-only look at the save leaves it.
        File.WriteAllBytes(folder.SavePath + "-shm", new byte[32768]);
        using var store = SaveStore.Open(folder.SavePath);
        for (int frame = 2; frame < 50; frame++)
        {
            store.SetInt("counter", frame);
            store.Commit();
        }
        Assert.True(File.Exists(folder.SavePath + "-wal"));
        // A mapped -shm that stops taking writes ends a process by SIGBUS; there is none to map.
        Assert.False(File.Exists(folder.SavePath + "-shm"));
    }
}
