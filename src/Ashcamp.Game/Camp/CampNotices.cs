using Ashcamp.Engine;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>
/// Watches the store from one frame to the next and tells what changed, by the notice table. A rule
/// that knows what it did says so (<see cref="Heard"/>): a recipe's yield, a strike's bill. Those are
/// told as they happened, whatever else moved the same stock in that frame. On the first frame of the
/// camp after the game was closed for more than a minute, the lines go to the away card instead.
/// Notices belong to the game, not to a scene: a line raised where the camp is not up (the scavenge
/// run, the fight, the title) waits in the save and is told once the camp is back, then dropped, so a
/// game closed meanwhile still tells it, and a restart does not tell it again.
/// </summary>
public sealed class CampNotices
{
    public const double AwayAfterSeconds = 60;
    /// <summary>How many of the latest lines the history keeps; a long session would otherwise grow it forever.</summary>
    public const int HistoryKept = 100;
    /// <summary>How many lines wait for the camp at most; the newest are kept.</summary>
    public const int WaitingKept = 20;

    private readonly GameHost host;
    private readonly string shownIn;
    private readonly IReadOnlyList<Watch> table;
    private readonly IReadOnlyList<string> keys;
    private StoreSnapshot last, next;
    private string previousScene = "", currentScene = "";
    private int framesInScene;
    private string savedMoment = "";
    private int wipes;
    private readonly List<string> lines = new();
    private readonly Dictionary<string, int> heard = new();
    private readonly List<string> told = new();

    /// <param name="shownIn">The scene that shows the notices; lines raised in any other wait for it.</param>
    public CampNotices(GameHost host, IReadOnlyList<Watch>? table = null, string shownIn = SceneName.Town)
    {
        this.host = host;
        this.shownIn = shownIn;
        this.table = table ?? NoticeTable.All;
        keys = StoreSnapshot.Keys(this.table);
        last = StoreSnapshot.Take(host.Store, keys);
        next = StoreSnapshot.Take(host.Store, keys);
        wipes = host.Store.Wipes;
        host.FrameStepped += Stepped;
        host.SceneLoaded += Loaded;
    }

    /// <summary>The notices of the game a component runs in (none for a test catalog).</summary>
    public static CampNotices? Of(GameHost host) => CampNews.Of(host)?.Notices;

    /// <summary>
    /// A rule's own account of this frame: <paramref name="amount"/> added under <paramref name="key"/>
    /// (a recipe's yield under its timer flag, a strike's take under each stock, 0 under the strike's key
    /// for a strike that took nothing).
    /// </summary>
    public void Heard(string key, int amount) => heard[key] = heard.GetValueOrDefault(key) + amount;

    /// <summary>A line no key change tells, told after this frame's lines.</summary>
    public void Tell(string line) => told.Add(line);

    /// <summary>A line to show now, newest last.</summary>
    public event Action<string>? Posted;

    /// <summary>Whether the live scene shows the notices: elsewhere they wait for it.</summary>
    public bool Shown => currentScene == shownIn;

    /// <summary>The latest lines posted, oldest first, at most <see cref="HistoryKept"/>.</summary>
    public IReadOnlyList<string> History => history;

    private readonly List<string> history = new();

    private void Loaded(Scene scene)
    {
        previousScene = currentScene;
        currentScene = scene.Name;
        framesInScene = 0;
        savedMoment = host.Store.GetString(SaveKeys.LastSavedDate, SaveKeys.LastSavedDateDefault);
    }

    private void Stepped()
    {
        framesInScene++;
        var store = host.Store;
        var now = next.Fill(store, keys);
        NoticeReader.Read(table, last, now, lines, heard);
        (last, next) = (now, last);
        // A camp put in place of another (a backup restored) is no news about the camp; a camp deleted
        // tells nothing at all, not even what a rule said.
        if (store.Wipes != wipes) lines.Clear();
        if (lines.Count > 0 || now.Int(SaveKeys.Named) == 1) lines.AddRange(told);
        wipes = store.Wipes;
        heard.Clear();
        told.Clear();

        if (!Shown)
        {
            if (lines.Count > 0) Wait(store, lines);
            return;
        }
        string waiting = store.GetString(SaveKeys.NoticesWaiting);
        if (waiting.Length > 0)
        {
            lines.InsertRange(0, Lines(waiting));
            store.SetString(SaveKeys.NoticesWaiting, "");
        }
        if (lines.Count == 0) return;

        if (AwayFor() is TimeSpan away && host.Find<AwayReport>() is { } report)
        {
            report.Show(away, lines.ToList());
            return;
        }
        foreach (string line in lines)
        {
            if (history.Count == HistoryKept) history.RemoveAt(0);
            history.Add(line);
            Posted?.Invoke(line);
        }
    }

    // Kept in the save with those already waiting, newest last: a game closed before the camp is back still tells them.
    private static void Wait(SaveStore store, List<string> lines)
    {
        var all = Lines(store.GetString(SaveKeys.NoticesWaiting));
        all.AddRange(lines);
        if (all.Count > WaitingKept) all.RemoveRange(0, all.Count - WaitingKept);
        store.SetString(SaveKeys.NoticesWaiting, string.Join('\n', all));
    }

    private static List<string> Lines(string waiting)
    {
        var all = waiting.Split('\n', StringSplitOptions.RemoveEmptyEntries).ToList();
        if (all.Count > WaitingKept) all.RemoveRange(0, all.Count - WaitingKept);
        return all;
    }

    // The camp's first frame after a start of the game, and how long the game was closed.
    private TimeSpan? AwayFor()
    {
        bool started = previousScene.Length == 0 || previousScene == SceneName.Title;
        if (currentScene != SceneName.Town || framesInScene != 1 || !started) return null;
        var saved = SavedMoment.Parse(savedMoment);
        if (saved == DateTime.FromBinary(1)) return null;
        var away = host.Clock.Now - saved;
        return away.TotalSeconds > AwayAfterSeconds ? away : null;
    }
}
