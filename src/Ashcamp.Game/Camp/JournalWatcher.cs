using Ashcamp.Engine;
using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>
/// Keeps the journal: after every frame's steps it compares the watched keys with the frame before,
/// adds what the counts read from it and what the rules told it (<see cref="JournalNews"/>), dates the camp, and dates each milestone the frame it is reached
/// (its bux are collected from the journal card).
/// </summary>
public sealed class JournalWatcher
{
    private readonly GameHost host;
    private readonly IReadOnlyList<JournalTally> table;
    private readonly IReadOnlyList<Milestone> milestones;
    private readonly JournalNews news;
    private StoreSnapshot last, next;
    private int wipes;
    private string scene = "";

    public JournalWatcher(GameHost host, IReadOnlyList<JournalTally>? table = null, IReadOnlyList<Milestone>? milestones = null)
    {
        this.host = host;
        this.table = table ?? JournalTable.All;
        this.milestones = milestones ?? Milestones.All;
        news = host.State<JournalNews>();
        last = StoreSnapshot.Take(host.Store, JournalTable.Watched);
        next = StoreSnapshot.Take(host.Store, JournalTable.Watched);
        wipes = host.Store.Wipes;
        host.FrameStepped += Stepped;
        host.SceneLoaded += Loaded;
    }

    /// <summary>A milestone reached this frame: the notice's line.</summary>
    public event Action<string>? Reached;

    private void Loaded(Scene loaded) => scene = loaded.Name;

    private void Stepped()
    {
        var store = host.Store;
        var now = next.Fill(store, JournalTable.Watched);
        // A wipe is no news about the camp: the counts went with it and start again from here. The title
        // changes nothing the journal counts, and its first frame is the start-up the player waits for.
        if (store.Wipes == wipes && scene != SceneName.Title)
        {
            var frame = new JournalFrame(last, now, scene, news);
            for (int i = 0; i < table.Count; i++)
            {
                int add = table[i].Count(frame);
                if (add > 0) Add(table[i].Key, add);
            }
            if (store.GetInt(SaveKeys.Named) == 1)
            {
                if (store.GetString(JournalKeys.NamedOn).Length == 0)
                    store.SetString(JournalKeys.NamedOn, SavedMoment.Format(host.Clock.Now));
                Mark();
            }
            news.Clear();
        }
        // What the rules told before a wipe went with the camp; an advert's answer that lands on the
        // title waits for the first frame that counts.
        else if (store.Wipes != wipes) news.Clear();
        wipes = store.Wipes;
        (last, next) = (now, last);
    }

    private void Mark()
    {
        var store = host.Store;
        var view = new MilestoneView(store, host.Clock.Now);
        for (int i = 0; i < milestones.Count; i++)
        {
            var m = milestones[i];
            if (store.GetString(m.Key).Length != 0 || m.Progress(view) < m.Target) continue;
            store.SetString(m.Key, SavedMoment.Format(host.Clock.Now));
            Reached?.Invoke(m.Notice);
        }
    }

    // A lifetime count stops at the largest int rather than turning negative (its range says so).
    private void Add(string key, int amount) => SaveRanges.Add(host.Store, key, amount);
}
