using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;

namespace Ashcamp.Desktop;

/// <summary>
/// Opening the save, its compile profile and the day's backup take a worker while the window opens:
/// the two are the start's longest waits and share nothing. The worker then goes on to what else the
/// start can make without a window (<see cref="GameStart"/>). What the save refuses is told after the
/// window is up, in the same words and with the same code as before.
/// </summary>
internal sealed class SaveOpening
{
    /// <summary>The open save, its backups and what was made from it; or why the save refused (null store).</summary>
    public sealed record Opened(SaveStore? Store, CampBackups? Backups, GameStart? Game, Phrase? Refused);

    private readonly Task<Opened> work;

    private SaveOpening(Task<Opened> work) => this.work = work;

    /// <param name="then">Run on the worker once the save is open; null to make nothing more.</param>
    /// <param name="replay">
    /// For a replay, its claim on the folder (<see cref="ReplayFolder.Claim"/>): a line back refuses the
    /// start. A replay's camp is the recording's, so it takes no backups of its own.
    /// </param>
    public static SaveOpening Begin(string savePath, string cache, DesktopLog log,
        Func<SaveStore, CampBackups?, GameStart>? then = null, Func<SaveStore, string?>? replay = null) => new(Task.Run(() =>
    {
        SaveStore store;
        try
        {
            store = SaveStore.Open(savePath);
        }
        catch (SaveException e)
        {
            return new Opened(null, null, null, e.Phrase);
        }
        StartupClock.Mark("save opened");
        // Said now, so a start that goes no further than this still tells where a damaged save went.
        if (store.OpenNotice is { } notice) log.Tell(notice.ToString());
        if (replay?.Invoke(store) is string refused)
        {
            store.Dispose();
            return new Opened(null, null, null, Phrase.Plain(refused));
        }
        // Only a start that got this far leaves its compile profile and the day's backup.
        StartupProfile.Start(cache, log);
        StartupClock.Mark("start-up profile");
        var backups = replay == null ? CampKeeping.Start(savePath, store, log) : null;
        return new Opened(store, backups, then?.Invoke(store, backups)?.LetGo(), null);
    }));

    /// <summary>What the worker made, its host now the calling thread's; any fault but the save's refusal is thrown here.</summary>
    public Opened Wait()
    {
        var opened = work.GetAwaiter().GetResult();
        opened.Game?.Take();
        return opened;
    }
}
