/*
 * Plays the coming storm or raid through a whole simulated camp, from the warning through the
 * strike to its bill, and across restarts. A test usually begins in NamedNow, which names a camp
 * and steers the draw of the kind, then sets the live countdown near the moment of interest and
 * steps frames by hand. The checks read the tracker's text, the strike's scenery, alert and sound,
 * and the keys in the store. A restart or a wipe builds the scene anew, so a DISASTER found
 * earlier is stale and has to be looked up again.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Events;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Events;

public class DisasterTests
{
    /// <summary>A camp named just now; the frame after naming draws the coming disaster's kind.</summary>
    private static (CampGame Game, DISASTER Disaster) NamedNow(int kind, params (string Key, int Value)[] counts)
    {
        // The kind is queued after the name is submitted, since the draw comes in the very next
        // frame; queued earlier, the value could go to another draw. The assertion stops the test
        // here if the draw took something else.
        var game = new CampGame().Made(named: false).With(counts);
        game.Start();
        game.Host.Frame(CampGame.Frame);
        game.Host.Submit(game.Host.Find<nametown>()!.nameField, "Ashfall");
        game.Random.Enqueue(kind);
        game.Host.Frame(CampGame.Frame);
        var disaster = game.Host.Find<DISASTER>()!;
        Assert.Equal(kind, disaster.choice);
        return (game, disaster);
    }

    private static Panel Alert(CampGame game) => game.Panel("hud/strike");

    /// <summary>Sets the countdown so that the tracker reads exactly <paramref name="t"/> this frame.</summary>
    private static string TitleAt(CampGame game, DISASTER disaster, float t)
    {
        // The frame takes its own length off the countdown, so the quarter second is added first.
        // At these sizes a float holds quarters exactly: 172800.75 less 0.25 is 172800.5, with no
        // rounding to blur the edge of a day.
        disaster.time = t + 0.25f;
        game.Host.Frame(0.25f);
        return game.Host.Find<DISASTERTRACKER>()!.Title.Text;
    }

    /// <summary>
    /// Days are rounded up: 172800.5 seconds still read as 3 days, 172800 as 2. From 86400 down a
    /// clock takes over and drops the fraction, so 899.5 shows as 00:14:59. The price is the
    /// defence the strike's bill asks for, 20 gas masks for a storm or 30 weapons for a raid.
    /// </summary>
    [Theory]
    [InlineData(0, "storm", " - 20", "icon.storm")]
    [InlineData(1, "raid", " - 30", "icon.raid")]
    public void The_tracker_counts_days_then_the_clock_and_keeps_its_text_in_the_gaps(int kind, string what, string price, string icon)
    {
        var (game, disaster) = NamedNow(kind);
        var tracker = game.Host.Find<DISASTERTRACKER>()!;
        Assert.Equal($"you have 3 days until the {what} happens", tracker.Title.Text);
        Assert.Equal(price, tracker.AA.Text);
        Assert.Equal(icon, tracker.icon.Sprite);

        Assert.Equal($"you have 3 days until the {what} happens", TitleAt(game, disaster, 172800.5f));
        Assert.Equal($"you have 2 days until the {what} happens", TitleAt(game, disaster, 172800f));
        Assert.Equal($"you have 2 days until the {what} happens", TitleAt(game, disaster, 86400.5f));
        Assert.Equal($"you have 24:00:00until the {what} happens", TitleAt(game, disaster, 86400f));
        Assert.Equal($"you have 00:14:59until the {what} happens", TitleAt(game, disaster, 899.5f));
    }

    [Theory]
    [InlineData(0, "storm", " - 20", "icon.storm")]
    [InlineData(1, "raid", " - 30", "icon.raid")]
    public void While_a_strike_runs_the_tracker_tells_it_is_under_way_and_how_long_is_left(int kind, string what, string price, string icon)
    {
        var (game, disaster) = NamedNow(kind);
        var tracker = game.Host.Find<DISASTERTRACKER>()!;
        // With the countdown at zero the next frame starts the strike, and its 900 seconds already
        // stand at 899 when the tracker is read. After 600 more frames of one second 299 are left,
        // shown as 00:04:59.
        disaster.time = 0;
        game.Host.Frame(1);
        Assert.Equal($"The {what} is under way: 00:14:59 left", tracker.Title.Text);
        Assert.Equal((price, icon), (tracker.AA.Text, tracker.icon.Sprite));
        game.Host.RunFor(600, frame: 1);
        Assert.Equal($"The {what} is under way: 00:04:59 left", tracker.Title.Text);
        // A further 299 seconds bring the clock to zero while the strike is still on; it takes one
        // more frame to end it.
        game.Host.RunFor(299, frame: 1);
        Assert.Equal($"The {what} is under way: 00:00:00 left", tracker.Title.Text);

        game.Host.Frame(1);   // over: the next one is warned of
        Assert.Equal(0, game.Store.GetInt(SaveKeys.DisasterStarted));
        Assert.Equal($"you have 3 days until the {what} happens", tracker.Title.Text);
    }

    // kind (0 storm, 1 raid), stocks at the end of the strike, stocks after its bill.
    public static TheoryData<int, int[], int[]> Bills() => new()
    {
        // gas masks, weapons, food, water
        { 0, [25, 0, 50, 50], [5, 0, 50, 50] },
        { 0, [15, 0, 50, 50], [15, 0, 30, 50] },
        { 0, [15, 0, 12, 50], [15, 0, 0, 50] },
        { 0, [3, 0, 12, 50], [3, 0, 0, 50] },
        { 1, [0, 45, 50, 50], [0, 15, 50, 50] },
        { 1, [12, 10, 50, 10], [12, 10, 20, 0] },
        { 1, [30, 29, 20, 45], [30, 29, 0, 5] },
    };

    /// <summary>
    /// A strike takes its defence if there is enough of it, otherwise stocks, and not both. A storm
    /// wants 20 gas masks or else 20 food; a raid wants 30 weapons or else 30 food and 40 water.
    /// Stocks stop at zero: with 29 weapons a raid leaves the weapons alone, turns 20 food into 0
    /// and 45 water into 5.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bills))]
    public void Every_strike_ends_once_after_its_900_seconds_with_one_bill(int kind, int[] before, int[] after)
    {
        // The order of these keys must match the columns of Bills, as they are paired by index.
        string[] keys = [SaveKeys.GasMasks, SaveKeys.Weapons, SaveKeys.Food, SaveKeys.Water];
        var (game, disaster) = NamedNow(kind);
        var sound = kind == 0 ? disaster.sstorm : disaster.wwar;
        var scenery = kind == 0 ? disaster.storm : disaster.war;

        disaster.time = 0;
        game.Host.Frame(1);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.DisasterStarted));
        // The running strike is saved as its kind plus one, 1 for a storm and 2 for a raid, which
        // leaves 0 to mean that none is running.
        Assert.Equal(kind + 1, game.Store.GetInt(SaveKeys.StrikeKind));
        Assert.True(Alert(game).Active && scenery.Active && sound.Enabled);
        Assert.Equal(kind == 0 ? "Storm!" : "Raid!", game.Node<Label>("hud/strike/heading").Text);
        // The stocks are set only once the strike is under way, so the bill has to be reckoned
        // from what the camp holds at its end, not at its start.
        for (int i = 0; i < keys.Length; i++) game.Store.SetInt(keys[i], before[i]);

        game.Host.RunFor(899, frame: 1);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.DisasterStarted));
        // The bar still shows 1 second of 900 here, although the tracker reads 00:00:00 after the
        // same number of frames.
        Assert.Equal(1f / 900, disaster.bar.Fill, 5);
        game.Host.Frame(1);

        Assert.Equal(after, keys.Select(k => game.Store.GetInt(k)).ToArray());
        Assert.Equal(0, game.Store.GetInt(SaveKeys.DisasterStarted));
        Assert.Equal(0, game.Store.GetInt(SaveKeys.StrikeKind));
        Assert.False(Alert(game).Active);
        Assert.False(sound.Enabled);
        Assert.False(scenery.Active, "the scenery goes with the alert");
        // The next warning starts straight away from three days, 259200 seconds; the margin of 10
        // allows for time already counted off.
        Assert.True(disaster.time > 259190);

        // Ended for good: no second strike, no second bill.
        game.Host.RunFor(60, frame: 1);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.DisasterStarted));
        Assert.Equal(after, keys.Select(k => game.Store.GetInt(k)).ToArray());
    }

    /// <summary>
    /// The three days of warning ran out a day before the return, yet that day is not charged
    /// against the strike: it starts in the first frame back and has its full 900 seconds.
    /// </summary>
    [Fact]
    public void Four_days_closed_during_the_warning_start_a_full_strike_on_return()
    {
        var (game, _) = NamedNow(0);
        game.Host.RunFor(1);

        game.ReopenThroughTitle(TimeSpan.FromDays(4));
        game.Host.Frame(CampGame.Frame);
        var disaster = game.Host.Find<DISASTER>()!;
        Assert.Equal(1, game.Store.GetInt(SaveKeys.DisasterStarted));
        Assert.True(Alert(game).Active && disaster.storm.Active && disaster.sstorm.Enabled);
        game.Host.Frame(CampGame.Frame);
        Assert.Equal(900f - CampGame.Frame, game.Store.GetFloat(SaveKeys.DisasterTime), 3);

        // These 900 seconds come on top of a frame already counted, so the countdown is below zero
        // afterwards while the strike still runs.
        game.Host.RunFor(899, frame: 1);
        game.Host.Frame(1);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.DisasterStarted));
        // It ends on the first frame that begins at or below zero.
        game.Host.Frame(CampGame.Frame);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.DisasterStarted));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Coming_back_during_a_strike_brings_back_its_scenery_alert_and_sound(int kind)
    {
        var (game, disaster) = NamedNow(kind);
        // Half a second of warning is left, so the strike begins partway through this second and
        // has a little over 899 seconds to go when the game is closed.
        disaster.time = 0.5f;
        game.Host.RunFor(1);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.DisasterStarted));

        // Ten minutes away take 600 seconds off the strike and leave just under 300, hence the
        // range checked at the end.
        game.ReopenThroughTitle(TimeSpan.FromMinutes(10));
        disaster = game.Host.Find<DISASTER>()!;
        // The rebuilt scene starts with both sceneries and the alert off. Checking this before the
        // first frame shows that it is the frame that brings them back, not the scene's own
        // starting state.
        Assert.False(disaster.storm.Active || disaster.war.Active || Alert(game).Active);
        game.Host.Frame(CampGame.Frame);

        var scenery = kind == 0 ? disaster.storm : disaster.war;
        var other = kind == 0 ? disaster.war : disaster.storm;
        var sound = kind == 0 ? disaster.sstorm : disaster.wwar;
        Assert.True(scenery.Active && Alert(game).Active && sound.Enabled);
        Assert.False(other.Active);
        Assert.Equal(kind == 0 ? "Storm!" : "Raid!", game.Node<Label>("hud/strike/heading").Text);
        Assert.InRange(disaster.time, 280, 300);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_drawn_kind_is_saved_and_the_camp_keeps_warning_of_it_after_a_reload(int kind)
    {
        var (game, _) = NamedNow(kind);
        Assert.Equal(kind, game.Store.GetInt(SaveKeys.DisasterKind));
        game.Host.RunFor(1);

        // An hour away takes 3600 from 259200 seconds and leaves 255600, still over two days, so
        // the tracker goes on saying 3. No kind is queued for the return: it has to come from the
        // store.
        game.ReopenThroughTitle(TimeSpan.FromHours(1));
        game.Host.Frame(CampGame.Frame);
        var disaster = game.Host.Find<DISASTER>()!;
        var tracker = game.Host.Find<DISASTERTRACKER>()!;
        Assert.Equal(kind, disaster.choice);
        Assert.Equal(kind == 0 ? "you have 3 days until the storm happens" : "you have 3 days until the raid happens", tracker.Title.Text);
        Assert.Equal(kind == 0 ? " - 20" : " - 30", tracker.AA.Text);

        // And the strike that comes is the one warned of.
        disaster.time = 0;
        game.Host.Frame(1);
        Assert.Equal(kind + 1, game.Store.GetInt(SaveKeys.StrikeKind));
    }

    [Theory]
    [InlineData(null, 0)]     // a save from before the kind was kept: a storm, as it always was
    [InlineData(1, 1)]
    [InlineData(7, 0)]        // an edited save: no kind that could never strike
    public void Entering_the_camp_reads_the_kind_back(int? stored, int choice)
    {
        var game = CampGame.Camp();
        // A countdown of 100000 seconds keeps a strike from starting on entry. The null case then
        // writes no kind at all, which is not the same as storing 0.
        game.Store.SetFloat(SaveKeys.DisasterTime, 100000);
        if (stored is int k) game.Store.SetInt(SaveKeys.DisasterKind, k);
        game.Enter();
        Assert.Equal(choice, game.Host.Find<DISASTER>()!.choice);
        Assert.Equal(choice == 0 ? "icon.storm" : "icon.raid", game.Host.Find<DISASTERTRACKER>()!.icon.Sprite);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_wipe_during_a_strike_silences_it(int kind)
    {
        var (game, disaster) = NamedNow(kind);
        var sound = kind == 0 ? disaster.sstorm : disaster.wwar;
        disaster.time = 0;
        game.Host.Frame(1);
        // Sound and alert must be on before the wipe, or the checks after it would pass without
        // proving anything.
        Assert.True(sound.Enabled && Alert(game).Active);

        game.Panel("panels/stats").Show();
        game.Click("panels/stats/footer/delete");
        game.Click("modals/deleteask/card/confirm");
        game.Host.Frame(CampGame.Frame);

        // The camp is built again from the empty save: the live disaster is a new one.
        disaster = game.Host.Find<DISASTER>()!;
        Assert.False(disaster.sstorm.Enabled || disaster.wwar.Enabled);
        Assert.False(Alert(game).Active);
        // Five more seconds of play would bring out a strike restarted from state that outlived
        // the wipe.
        game.Host.RunFor(5);
        Assert.False(disaster.sstorm.Enabled || disaster.wwar.Enabled);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.DisasterStarted));
    }
}
