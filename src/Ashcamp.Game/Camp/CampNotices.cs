using Ashcamp.Engine;
using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>
/// Watches the store from one frame to the next and tells what changed, by the notice table. A rule
/// that knows what it did says so (<see cref="Heard"/>): a recipe's yield, a strike's bill. Those are
/// told as they happened, whatever else moved the same stock in that frame. On the first frame of the
/// camp after the game was closed for more than a minute, the lines go to the away card instead.
/// </summary>
public sealed class CampNotices
{
    public const double AwayAfterSeconds = 60;
    /// <summary>How many of the latest lines the history keeps; a long session would otherwise grow it forever.</summary>
    public const int HistoryKept = 100;

    private readonly GameHost host;
    private readonly IReadOnlyList<Watch> table;
    private readonly IReadOnlyList<string> keys;
    private StoreSnapshot last, next;
    private string previousScene = "", currentScene = "";
    private int framesInScene;
    private string savedMoment = "";
    private readonly List<string> lines = new();
    private readonly Dictionary<string, int> heard = new();
    private readonly List<string> told = new();

    public CampNotices(GameHost host, IReadOnlyList<Watch>? table = null)
    {
        this.host = host;
        this.table = table ?? NoticeTable.All;
        keys = StoreSnapshot.Keys(this.table);
        last = StoreSnapshot.Take(host.Store, keys);
        next = StoreSnapshot.Take(host.Store, keys);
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
        var now = next.Fill(host.Store, keys);
        NoticeReader.Read(table, last, now, lines, heard);
        (last, next) = (now, last);
        // The wipe's frame tells nothing, not even what a rule said.
        if (lines.Count > 0 || now.Int(SaveKeys.Named) == 1) lines.AddRange(told);
        heard.Clear();
        told.Clear();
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
