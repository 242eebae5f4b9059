/*
 * Checks which changes a SaveStore passes to its backend on Commit, and what survives when a frame
 * fails. Most tests put the store over an in-memory backend that records its Write calls, then
 * inspect the wipe flag and the change list. The last test uses a real save file, because it has
 * to reopen the store to see what was kept.
 */
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Save;

/// <summary>What a commit hands its backend: only the frame's changed keys, each once, with its last value.</summary>
public class SaveCommitTests
{
    /// <summary>
    /// Loads with scrap = 100 already present, so a test can set a key to its loaded value as well
    /// as change or add one.
    /// </summary>
    private sealed class RecordingBackend : ISaveBackend
    {
        public readonly List<(bool Wipe, List<KeyValuePair<string, SaveValue>> Changes)> Writes = new();
        public bool FailNext;

        public IEnumerable<KeyValuePair<string, SaveValue>> LoadAll() =>
            new[] { new KeyValuePair<string, SaveValue>("scrap", SaveValue.Of(100)) };

        public void Write(bool wipe, IReadOnlyList<KeyValuePair<string, SaveValue>> changes)
        {
            // Throws before recording and clears the flag first, so a failed call leaves no entry
            // in Writes and the next call succeeds.
            if (FailNext)
            {
                FailNext = false;
                throw new SaveException(Phrase.Plain("disk full"));
            }
            // The copy keeps the record fixed whatever the caller later does with its list.
            Writes.Add((wipe, changes.ToList()));
        }

        public void Dispose() { }
    }

    [Fact]
    public void A_frame_commits_each_changed_key_once_with_its_last_value()
    {
        var backend = new RecordingBackend();
        using var store = SaveStore.With(backend);

        store.SetInt("scrap", 100);        // as loaded: no change
        store.SetInt("food", 1);
        store.SetInt("food", 2);
        store.SetFloat("time", 9.5f);
        store.Commit();

        var (wipe, changes) = Assert.Single(backend.Writes);
        Assert.False(wipe);
        Assert.Equal(new[] { "food", "time" }, changes.Select(c => c.Key));
        Assert.Equal(2, changes[0].Value.Int);
        Assert.Equal(9.5f, changes[1].Value.Float);
    }

    [Fact]
    public void A_frame_without_changes_writes_nothing()
    {
        var backend = new RecordingBackend();
        using var store = SaveStore.With(backend);
        store.SetInt("scrap", 100);
        store.Commit();
        store.Commit();
        Assert.Empty(backend.Writes);
    }

    [Fact]
    public void A_wipe_goes_out_with_the_writes_made_after_it()
    {
        var backend = new RecordingBackend();
        using var store = SaveStore.With(backend);
        store.SetInt("food", 3);
        // Cancels the pending food = 3 as well as the stored keys, so only energy may follow the
        // wipe.
        store.DeleteAll();
        store.SetInt("energy", 5);
        store.Commit();

        var (wipe, changes) = Assert.Single(backend.Writes);
        Assert.True(wipe);
        Assert.Equal("energy", Assert.Single(changes).Key);
    }

    [Fact]
    public void A_failed_write_keeps_the_changes_for_the_next_commit()
    {
        var backend = new RecordingBackend { FailNext = true };
        using var store = SaveStore.With(backend);
        store.SetInt("food", 3);
        Assert.Throws<SaveException>(() => store.Commit());
        Assert.Equal(3, store.GetInt("food"));

        store.SetInt("water", 4);
        store.Commit();
        // Only the second Write was recorded, so food can only have come from the failed frame.
        Assert.Equal(new[] { "food", "water" }, Assert.Single(backend.Writes).Changes.Select(c => c.Key));
    }

    [Fact]
    public void An_abandoned_store_keeps_what_was_committed_and_drops_the_frame_under_way()
    {
        using var folder = new TempSaveFolder();
        var store = SaveStore.Open(folder.SavePath);
        store.SetInt("scrap", 40);
        store.Commit();
        store.SetInt("scrap", 0);          // paid, but the frame failed before its flag was set
        // Dispose would write the pending 0; Abandon must drop it, yet release the save for the
        // reopening below.
        store.Abandon();

        using var reopened = SaveStore.Open(folder.SavePath);
        Assert.Equal(40, reopened.GetInt("scrap"));
    }
}
