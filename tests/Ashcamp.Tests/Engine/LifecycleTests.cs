/*
 * Pins down the order in which a host creates, starts and runs components, and the moment at which
 * loads, clicks, taps and timer waits take effect; the last two tests cover a bar's range and the
 * scripted random. Most tests build small scenes in a TestCatalog, and frames run only when the
 * test asks for them. Probe components write their callbacks into a list shared with the test, so
 * the order across several components can be compared as one sequence.
 */
using System.Collections;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Engine;

public class LifecycleTests
{
    /// <summary>
    /// Logs its callbacks under its tag, and passes LoadScene, StartTimer and Wait on so that a
    /// test can call them from outside the component.
    /// </summary>
    private sealed class Probe : Component
    {
        public readonly List<string> Calls;
        public readonly string Tag;
        /// <summary>
        /// Runs after the frame entry is logged, so anything it sets off comes later in the list.
        /// </summary>
        public Action<Probe>? Each;
        public Probe(List<string> calls, string tag) { Calls = calls; Tag = tag; }
        public override void OnCreate() => Calls.Add(Tag + ".create");
        public override void OnStart() => Calls.Add(Tag + ".start");
        public override void OnFrame()
        {
            Calls.Add(Tag + ".frame");
            Each?.Invoke(this);
        }
        public void Load(string scene) => LoadScene(scene);
        public void Timer(IEnumerator sequence) => StartTimer(sequence);
        public static Wait Pause(float s) => Wait(s);
    }

    private static GameHost Host(TestCatalog catalog) =>
        new(catalog, SaveStore.InMemory(), new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)), new ScriptedRandom());

    [Fact]
    public void Every_component_is_created_then_started_before_its_first_frame()
    {
        var calls = new List<string>();
        var host = Host(new TestCatalog().With("a", s =>
        {
            s.Add(s.Root, new Probe(calls, "p"));
            s.Add(s.Root, new Probe(calls, "q"));
        }));

        host.Load("a");
        // Both creates come before the first start, so OnStart can count on its neighbours having
        // been created; Load does all this without a frame.
        Assert.Equal(new[] { "p.create", "q.create", "p.start", "q.start" }, calls);
        host.Frame(1f / 60);
        Assert.Equal(new[] { "p.create", "q.create", "p.start", "q.start", "p.frame", "q.frame" }, calls);
    }

    [Fact]
    public void A_load_asked_for_mid_frame_happens_at_the_end_of_that_frame()
    {
        var calls = new List<string>();
        var host = Host(new TestCatalog()
            .With("a", s =>
            {
                // The store is written after the load is asked for, which shows that LoadScene
                // returns and lets the callback finish.
                s.Add(s.Root, new Probe(calls, "first") { Each = p => { p.Load("b"); p.Store.SetInt("after", 1); } });
                s.Add(s.Root, new Probe(calls, "second"));
            })
            .With("b", s => s.Add(s.Root, new Probe(calls, "b"))));
        host.Load("a");
        // Drops the create and start entries of scene "a". Scene "b" will show no frame entry,
        // since its first frame waits for the next Frame call.
        calls.Clear();

        host.Frame(1f / 60);

        // The rest of the operation and of the frame still ran, then the new scene was built.
        Assert.Equal(new[] { "first.frame", "second.frame", "b.create", "b.start" }, calls);
        Assert.Equal(1, host.Store.GetInt("after"));
        Assert.Equal("b", host.SceneName);
    }

    [Fact]
    public void A_component_on_a_hidden_node_is_created_the_first_time_it_shows_and_only_once()
    {
        var calls = new List<string>();
        Panel hidden = null!;
        var host = Host(new TestCatalog().With("a", s =>
        {
            hidden = s.Root.Add(new Panel("hidden") { Active = false });
            s.Add(hidden, new Probe(calls, "h"));
        }));
        host.Load("a");
        host.Frame(1f / 60);
        Assert.Empty(calls);
        // Find passes over a component that was added but not yet created.
        Assert.Null(host.Find<Probe>());

        hidden.Show();
        host.Frame(1f / 60);
        // Of the three frames from here back to the first Show and on to the end, the middle one
        // is hidden, which leaves two frame entries and a single create.
        hidden.Hide();
        host.Frame(1f / 60);
        hidden.Show();
        host.Frame(1f / 60);

        Assert.Equal(new[] { "h.create", "h.start", "h.frame", "h.frame" }, calls);
        Assert.NotNull(host.Find<Probe>());
    }

    [Fact]
    public void Timer_waits_resume_in_the_first_frame_after_the_wait()
    {
        var log = new List<string>();
        Probe probe = null!;
        var host = Host(new TestCatalog().With("a", s => probe = s.Add(s.Root, new Probe(new List<string>(), "p"))));
        host.Load("a");
        IEnumerator Sequence()
        {
            log.Add("begin");
            yield return Probe.Pause(1);
            log.Add("after 1 s");
            yield return Probe.Pause(0.5f);
            log.Add("after 1.5 s");
        }

        host.Frame(1f / 60);
        probe.Timer(Sequence());
        // Starting a timer runs the sequence up to its first yield at once, with no frame in
        // between.
        Assert.Equal(new[] { "begin" }, log);

        host.RunFor(1f - 1f / 60);    // 59 frames: not yet a full second
        Assert.Single(log);
        host.Frame(1f / 60);          // the 60th frame completes the second
        Assert.Equal(2, log.Count);
        // The second wait counts from the frame that ended the first, so half a second more is
        // enough.
        host.RunFor(0.5f);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Several_timers_run_at_once_and_die_with_their_scene()
    {
        int fired = 0;
        Probe probe = null!;
        var host = Host(new TestCatalog()
            .With("a", s => probe = s.Add(s.Root, new Probe(new List<string>(), "p")))
            .With("b", s => { }));
        host.Load("a");
        IEnumerator After(float s) { yield return Probe.Pause(s); fired++; }
        probe.Timer(After(0.5f));
        probe.Timer(After(1f));
        probe.Timer(After(3f));
        // At 1.1 seconds the waits of 0.5 and 1 are over and the one of 3 is still pending when
        // the scene is replaced.
        host.RunFor(1.1f);
        Assert.Equal(2, fired);

        host.Load("b");
        // This brings the total to 4.1 seconds, past the end of the third wait, so a timer that
        // outlived its scene would have fired.
        host.RunFor(3);
        Assert.Equal(2, fired);
    }

    [Fact]
    public void Clicks_reach_only_shown_interactable_buttons_of_the_live_scene()
    {
        int clicks = 0;
        Button button = null!;
        Panel parent = null!;
        var host = Host(new TestCatalog()
            .With("a", s =>
            {
                parent = s.Root.Add(new Panel("p"));
                button = parent.Add(new Button("b", "Go", () => clicks++));
            })
            .With("b", s => { }));
        host.Load("a");

        // Click runs the handler at once and returns whether the button took it. The two refused
        // clicks below add nothing, so the count is still 1 when the queued click is checked.
        Assert.True(host.Click(button));
        button.Interactable = false;
        Assert.False(host.Click(button));
        button.Interactable = true;
        parent.Hide();
        Assert.False(host.Click(button));
        parent.Show();
        host.QueueClick(button);
        Assert.Equal(1, clicks);          // queued clicks wait for the next frame
        host.Frame(1f / 60);
        Assert.Equal(2, clicks);
        host.Load("b");
        Assert.False(host.Click(button)); // a button of a dropped scene
    }

    [Fact]
    public void The_pointer_is_down_only_on_the_frame_after_a_tap()
    {
        var seen = new List<bool>();
        // Declared before it is assigned because the probe's callback captures it; the callback
        // runs only in frames, when the host exists.
        GameHost? host = null;
        host = Host(new TestCatalog().With("a", s =>
            s.Add(s.Root, new Probe(new List<string>(), "p") { Each = p => seen.Add(host!.Input.PointerDown) })));
        host.Load("a");
        host.Frame(0.1f);
        host.Tap();
        host.Frame(0.1f);
        host.Frame(0.1f);
        Assert.Equal(new[] { false, true, false }, seen);
    }

    [Fact]
    public void The_manual_clock_moves_with_every_frame_and_with_a_restart()
    {
        var clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local));
        var host = new GameHost(new TestCatalog().With("title", s => { }), SaveStore.InMemory(), clock, new ScriptedRandom());
        host.LoadTitle();
        host.RunFor(10);
        // The ten seconds are summed frame by frame, so a few milliseconds are allowed for
        // rounding.
        Assert.Equal(new DateTime(2026, 6, 1, 12, 0, 10), clock.Now, TimeSpan.FromMilliseconds(5));
        // The restart moves the clock on by the time away, from 12:00:10 to 14:00:10, and leads
        // back to the title scene.
        host.Restart(TimeSpan.FromHours(2));
        Assert.Equal(new DateTime(2026, 6, 1, 14, 0, 10), clock.Now, TimeSpan.FromMilliseconds(5));
        Assert.Equal("title", host.SceneName);
        // DateTime comparison ignores the kind, so the checks above would pass even if it had been
        // lost.
        Assert.Equal(DateTimeKind.Local, clock.Now.Kind);
    }

    /// <summary>
    /// Values that are not finite empty the bar instead of being clamped: positive infinity reads 0
    /// while 7 reads 1. NaN needs its own case, since every ordered comparison with it is false and
    /// a plain clamp would let it through.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 0f)]
    [InlineData(float.PositiveInfinity, 0f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    public void A_bar_holds_its_fill_to_zero_to_one(float set, float read)
    {
        var bar = new Bar("b") { Fill = set };
        Assert.Equal(read, bar.Fill);
    }

    [Fact]
    public void A_scripted_random_serves_queued_values_and_refuses_impossible_ones()
    {
        var random = new ScriptedRandom();
        random.Enqueue(3, 9);
        Assert.Equal(3, random.Range(0, 10));
        Assert.Equal(5, random.Range(5, 6));   // one possible value: no draw
        // The 9 is still queued, because the call before drew nothing; it lies outside 0 to 1 and
        // is refused rather than bent into range.
        Assert.Throws<InvalidOperationException>(() => random.Range(0, 2));
    }
}
