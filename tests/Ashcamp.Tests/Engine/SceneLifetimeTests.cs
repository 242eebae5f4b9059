/*
 * Builds tiny scenes from a test catalogue and checks what happens to components, and to the
 * static slots that point at them, when their scene is loaded, dropped or run beside another
 * host's. The nested components write themselves into slots on creation or start, and Keeper
 * records its own drop in a shared list and in the store. TwoScenes gives the drop test a running
 * scene with three kinds of slot filled. Since the slots are static and shared by all hosts, each
 * test loads its own host before reading them.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;

namespace Ashcamp.Tests.Engine;

public class SceneLifetimeTests
{
    // Slots declared as the game declares them, and as new classes will: nothing registers them.
    private class Keeper : Component
    {
        public static Keeper? instance;
        public readonly List<string> Heard;
        public Keeper(List<string> heard) => Heard = heard;
        public override void OnCreate() => instance = this;
        public override void OnDrop()
        {
            // The runtime type is recorded, so an OtherKeeper is heard under its own name although
            // it inherits this method.
            Heard.Add(GetType().Name);
            Store.SetInt("dropped", Store.GetInt("dropped") + 1);   // the store is still reachable here
        }
        public void Write() => Store.SetInt("late", 1);
    }

    /// <summary>
    /// Does not override OnCreate, so the inherited one also puts this object in Keeper.instance;
    /// it therefore sits in two slots at once.
    /// </summary>
    private sealed class OtherKeeper : Keeper
    {
        /// <summary>
        /// A property typed as the base Component and filled at start, so clearing slots cannot
        /// rely on fields of the class's own type.
        /// </summary>
        public static Component? Current { get; set; }
        public OtherKeeper(List<string> heard) : base(heard) { }
        public override void OnStart() => Current = this;
    }

    private abstract class Slotted<TSelf> : Component where TSelf : Slotted<TSelf>
    {
        /// <summary>
        /// A generic class has one static per closed type: the slot is
        /// Slotted&lt;Clocky&gt;.instance, declared on Clocky's base and not on Clocky itself.
        /// </summary>
        public static TSelf? instance;
        public override void OnCreate() => instance = (TSelf)this;
    }

    private sealed class Clocky : Slotted<Clocky> { }

    private static GameHost Host(TestCatalog catalog) =>
        new(catalog, SaveStore.InMemory(), new ManualClock(CampGame.Noon), new ScriptedRandom());

    private static (GameHost Host, List<string> Heard) TwoScenes()
    {
        var heard = new List<string>();
        var catalog = new TestCatalog()
            .With("title", s => { })
            .With("a", s =>
            {
                s.Add(s.Root, new Keeper(heard));
                s.Add(s.Root, new OtherKeeper(heard));
                s.Add(s.Root, new Clocky());
                var hidden = s.Root.Add(new Ashcamp.Engine.Ui.Panel("hidden") { Active = false });
                s.Add(hidden, new Keeper(heard));           // never created: nothing to hear
            })
            .With("b", s => { });
        var host = Host(catalog);
        host.Load("a");
        host.Frame(CampGame.Frame);
        return (host, heard);
    }

    public static TheoryData<string> Drops() => new() { "load", "restart", "load mid-frame" };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_dropped_scene_tells_its_components_clears_their_slots_and_shuts_them_out(string how)
    {
        var (host, heard) = TwoScenes();
        var keeper = Keeper.instance!;
        var other = (OtherKeeper)OtherKeeper.Current!;
        Assert.Same(other, Keeper.instance);     // the later one took the base class's slot
        Assert.NotNull(Slotted<Clocky>.instance);

        if (how == "load") host.Load("b");
        else if (how == "restart") host.Restart(TimeSpan.FromMinutes(1));
        else
        {
            host.RequestLoad("b");
            host.Frame(CampGame.Frame);
        }

        // In the order they were added. The scene holds three keepers, but the one under the
        // inactive panel was never created, so only two are heard.
        Assert.Equal(new[] { "Keeper", "OtherKeeper" }, heard);
        // Each of the two drops adds 1, and the count is read after the scene has gone, so the
        // writes reached the host's own store.
        Assert.Equal(2, host.Store.GetInt("dropped"));
        Assert.Null(Keeper.instance);
        Assert.Null(OtherKeeper.Current);
        Assert.Null(Slotted<Clocky>.instance);
        var refused = Assert.Throws<InvalidOperationException>(other.Write);
        Assert.Contains("dropped", refused.Message);
        Assert.Throws<InvalidOperationException>(() => keeper.Store);
        // Still 0, so the refused Write stopped before it changed the store.
        Assert.Equal(0, host.Store.GetInt("late"));
        // Holds for the restart too, which therefore does not build "a" again.
        Assert.Null(host.Find<Keeper>());
    }

    [Fact]
    public void A_slot_taken_by_the_new_scene_is_left_alone()
    {
        var heard = new List<string>();
        var host = Host(new TestCatalog().With("a", s => s.Add(s.Root, new Keeper(heard))));
        host.Load("a");
        var first = Keeper.instance;
        // The same scene name builds a second Keeper. Clearing the slot blindly after that one's
        // OnCreate would leave null here.
        host.Load("a");
        Assert.NotNull(Keeper.instance);
        Assert.NotSame(first, Keeper.instance);
        Assert.Same(host.Find<Keeper>(), Keeper.instance);
    }

    [Fact]
    public void A_component_can_be_added_to_one_scene_only()
    {
        // Made outside the build callback so that both Add calls receive the same object.
        var keeper = new Keeper(new List<string>());
        var host = Host(new TestCatalog().With("a", s =>
        {
            s.Add(s.Root, keeper);
            s.Add(s.Root, keeper);
        }));
        Assert.Throws<InvalidOperationException>(() => host.Load("a"));
    }

    [Fact]
    public void Two_hosts_each_see_their_own_components_in_the_slots_whichever_ran_last()
    {
        static GameHost Counting(List<string> heard) => Host(new TestCatalog().With("a", s =>
        {
            s.Add(s.Root, new Keeper(heard));
            s.Add(s.Root, new Writer());
        }));
        var one = Counting(new List<string>());
        var two = Counting(new List<string>());
        one.Load("a");
        two.Load("a");
        // Host two runs two frames to one's single frame, so the totals must be 30 and 60. A
        // Writer that found the other host's Keeper would count in the wrong store and shift both.
        for (int i = 0; i < 30; i++)
        {
            one.Frame(CampGame.Frame);
            two.Frame(CampGame.Frame);
            two.Frame(CampGame.Frame);
        }
        Assert.Equal(30, one.Store.GetInt("frames"));
        Assert.Equal(60, two.Store.GetInt("frames"));
        // Two ran last and owns the slot; a single frame of one must hand it over.
        Assert.Same(two.Find<Keeper>(), Keeper.instance);
        one.Frame(CampGame.Frame);
        Assert.Same(one.Find<Keeper>(), Keeper.instance);
    }

    /// <summary>Reaches its store only through another class's slot, as the game's components do.</summary>
    private sealed class Writer : Component
    {
        public override void OnFrame()
        {
            var store = Keeper.instance!.Store;
            store.SetInt("frames", store.GetInt("frames") + 1);
        }
    }
}
