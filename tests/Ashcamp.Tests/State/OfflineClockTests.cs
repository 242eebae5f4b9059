/*
 * Checks how the time spent away is worked out from a saved moment and taken off a stored
 * countdown. Reopened writes the moment, the seconds left and the running flag, moves the manual
 * clock on and loads a small scene holding a timemaster and a test component. On start that
 * component subtracts the elapsed seconds; on each frame it stores and shows its time, steps it
 * down, ends the phase if due and saves the moment. The other tests call the clock or the parser
 * directly.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.State;

public class OfflineClockTests
{
    /// <summary>
    /// The kind matters: the saved form packs it together with the ticks, and a test below expects
    /// Local back.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>A timed component that follows the countdown convention, on the town hall's clock and key.</summary>
    private sealed class Countdown : Component
    {
        public float time;
        public int ended;
        public string shown = "";
        /// <summary>
        /// Time away is subtracted once, here: 5000 stored and 3600 closed give 1400. This must
        /// come before the first SaveDate, which moves the moment that CheckDate measures from.
        /// </summary>
        public override void OnStart() => time = Store.GetFloat("time") - timemaster.instance!.CheckDate();
        public override void OnFrame()
        {
            // Storing and showing come before the step, so the first frame after 5000 - 3600 shows
            // 00:23:20; after the step it would be 1399.98 and show 00:23:19.
            Store.SetFloat("time", time);
            shown = Ashcamp.Game.State.Countdown.Display(time);
            time -= Time.DeltaTime;
            if (time <= 0 && Store.GetInt("timerstartA") == 1)
            {
                // Clearing the flag makes the phase end once, although time stays below zero on
                // later frames.
                ended++;
                Store.SetInt("timerstartA", 0);
            }
            // The moment is saved in the same frame as the time. If it lagged behind, the next
            // start would subtract seconds that the frames had already taken off.
            timemaster.instance!.SaveDate();
        }
    }

    private static (GameHost Host, MemoryLog Log, ManualClock Clock) Camp(SaveStore store)
    {
        var catalog = new TestCatalog().With("title", s => { }).With("town", s =>
        {
            s.Add(s.Root, new timemaster());
            s.Add(s.Root, new Countdown());
        });
        var log = new MemoryLog();
        var clock = new ManualClock(Noon);
        return (new GameHost(catalog, store, clock, new ScriptedRandom(), log), log, clock);
    }

    /// <summary>An upgrade running with <paramref name="stored"/> seconds left when the game closed, reopened after <paramref name="closed"/> seconds.</summary>
    private static (GameHost Host, SaveStore Store) Reopened(float stored, double closed)
    {
        var store = SaveStore.InMemory();
        store.SetString("lastSavedDate1", SavedMoment.Format(Noon));
        store.SetFloat("time", stored);
        store.SetInt("timerstartA", 1);
        var (host, _, clock) = Camp(store);
        // The clock has to move before the load, because OnStart measures the time away then.
        clock.Advance(TimeSpan.FromSeconds(closed));
        host.Load("town");
        return (host, store);
    }

    [Fact]
    public void Closed_for_an_hour_with_5000_seconds_stored_shows_about_1400_seconds()
    {
        var (host, store) = Reopened(5000, 3600);
        host.Frame(1f / 60);

        var c = host.Find<Countdown>()!;
        Assert.Equal("00:23:20", c.shown);
        Assert.InRange(store.GetFloat("time"), 1399.9f, 1400.1f);
        Assert.Equal(0, c.ended);
    }

    [Fact]
    public void A_phase_that_ran_out_while_closed_ends_on_the_first_frame()
    {
        var (host, _) = Reopened(30, 60);
        // 30 - 60 is kept as -30, not raised to zero, and nothing ends until a frame runs.
        Assert.InRange(host.Find<Countdown>()!.time, -30.01f, -29.99f);
        host.Frame(1f / 60);

        Assert.Equal(1, host.Find<Countdown>()!.ended);
    }

    [Fact]
    public void A_missing_saved_moment_counts_from_year_one_and_logs_both_lines()
    {
        var (host, log, _) = Camp(SaveStore.InMemory());
        host.Load("town");

        float elapsed = host.Find<timemaster>()!.CheckDate();

        // A missing moment reads as the start of year one, about 6.39e10 s before Noon. Floats of
        // that size lie 4096 s apart, so only a range can be checked.
        Assert.InRange(elapsed, 6.38e10f, 6.40e10f);
        Assert.StartsWith("Old Date: ", log.Lines[^2]);
        Assert.StartsWith("Difference:", log.Lines[^1]);
    }

    [Fact]
    public void A_clock_set_back_gives_a_negative_span()
    {
        var store = SaveStore.InMemory();
        store.SetString("lastSavedDate1", SavedMoment.Format(Noon));
        var (host, _, clock) = Camp(store);
        clock.Now = Noon - TimeSpan.FromMinutes(10);
        host.Load("town");

        // The clock returns the negative span as it is: a component that merely subtracts it would
        // go from 5000 to 5600.
        Assert.Equal(-600f, host.Find<timemaster>()!.CheckDate(), 0.01f);
    }

    [Fact]
    public void The_saved_moment_is_the_negative_decimal_of_the_local_packed_form_and_every_clock_shares_it()
    {
        var store = SaveStore.InMemory();
        var (host, _, clock) = Camp(store);
        host.Load("town");
        host.Frame(1f / 60);

        string saved = store.GetString("lastSavedDate1", "1");
        // DateTime's binary form sets the top bit for a Local time, which makes the number
        // negative.
        Assert.StartsWith("-", saved);
        Assert.Equal(clock.Now, DateTime.FromBinary(long.Parse(saved)));
        Assert.Equal(DateTimeKind.Local, DateTime.FromBinary(long.Parse(saved)).Kind);
        Assert.Equal("lastSavedDate1", host.Find<timemaster>()!.saveLocation);
    }

    /// <summary>
    /// The second text is a valid long, but its ticks lie beyond what DateTime can hold, so
    /// catching only a failed number parse would not be enough.
    /// </summary>
    [Theory]
    [InlineData("not a number")]
    [InlineData("9223372036854775807")]
    public void A_damaged_saved_moment_reads_as_missing_instead_of_stopping_the_game(string text)
    {
        Assert.Equal(DateTime.FromBinary(1), SavedMoment.Parse(text));
    }

    [Fact]
    public void Each_clock_class_has_its_own_slot()
    {
        // All three clocks stand in one scene, so if they shared a static slot, at least two of
        // the Same checks would fail.
        var catalog = new TestCatalog().With("town", s =>
        {
            s.Add(s.Root, new timemaster());
            s.Add(s.Root, new timemasterA());
            s.Add(s.Root, new timemasterI());
        });
        var host = new GameHost(catalog, SaveStore.InMemory(), new ManualClock(Noon), new ScriptedRandom());
        host.Load("town");

        Assert.Same(host.Find<timemaster>(), timemaster.instance);
        Assert.Same(host.Find<timemasterA>(), timemasterA.instance);
        Assert.Same(host.Find<timemasterI>(), timemasterI.instance);
        Assert.NotSame((object?)timemaster.instance, timemasterA.instance);
    }
}
