/*
 * Runs out of disk space on a small mounted disk, once before start-up and once between two
 * commits. The start-up test fills the disk to a chosen remainder, runs the real program through
 * StartUp.Run and compares the save's bytes. The play test works on a SaveStore directly and
 * reopens it once there is room again.
 */
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Save;

/// <summary>A disk with no room left, at start-up and during play: one plain line, the save untouched.</summary>
public class FullDiskTests
{
    [SmallDiskTheory]
    [InlineData("no save yet, no room at all", false, 0)]
    [InlineData("a save, no room at all", true, 0)]
    [InlineData("a save, room for the lock only", true, 6 * 1024)]
    [InlineData("no save yet, room for a page or two", false, 10 * 1024)]
    public void A_full_disk_at_start_up_gives_one_line_and_exit_1(string what, bool hasSave, int room)
    {
        using var disk = SmallDisk.TryMount(512)!;
        string save = Path.Combine(disk.Folder, "save", SavePaths.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        if (hasSave)
        {
            using var store = SaveStore.Open(save);
            store.SetString("Charname", "Dustwater");
        }
        // Read after the store above is closed and before the disk is filled, so it is the
        // finished save that start-up must leave alone.
        byte[]? before = hasSave ? File.ReadAllBytes(save) : null;
        disk.Fill(leaveBytes: room);

        var run = StartUp.Run(Path.GetDirectoryName(save)!);

        Assert.True(run.ExitCode == 1, $"{what}: exit {run.ExitCode}: {run.Errors}");
        Assert.DoesNotContain("   at ", run.Errors);
        string line = Assert.Single(run.Lines);
        if (before != null)
        {
            // The expected sentence is built from the exception itself, so a rewording needs no
            // change here.
            Assert.Equal($"ashcamp: {new SaveDiskFullException(save).Message}", line);
            Assert.Equal(before, File.ReadAllBytes(save));
        }
        else
        {
            // With no save yet and no display (as here), the start stops before it writes anything at all.
            Assert.StartsWith(StartUp.NoDisplay, line);
            Assert.Empty(Directory.GetFileSystemEntries(Path.GetDirectoryName(save)!));
        }
    }

    [SmallDiskFact]
    public void A_disk_filling_during_play_gives_the_same_sentence_and_keeps_the_frames_before()
    {
        using var disk = SmallDisk.TryMount(1024)!;
        string save = Path.Combine(disk.Folder, SavePaths.FileName);
        var store = SaveStore.Open(save);
        store.SetInt("scrap", 60);
        // This commit makes 60 the last stored state, which the failed commit below must not
        // disturb.
        store.Commit();

        disk.Fill();
        store.SetString("Charname", new string('x', 200_000));
        // SetString above is expected to pass; the lack of room shows only at Commit.
        var e = Assert.Throws<SaveDiskFullException>(() => store.Commit());
        Assert.Equal(new SaveDiskFullException(save).Message, e.Message);
        store.Abandon();

        // Gives the room back before the save is opened again.
        File.Delete(Path.Combine(disk.Folder, "filler"));
        using var reopened = SaveStore.Open(save);
        Assert.Equal(60, reopened.GetInt("scrap"));
        // The name was only in the failed commit, so no part of it may be found.
        Assert.Equal("", reopened.GetString("Charname"));
    }
}
