/*
 * Checks the lines that tell the player what changed in the camp, and where they appear.
 * NoticeReader compares two snapshots of the store and turns the differences into lines; the first
 * test feeds it such pairs directly. The later tests play a camp and follow the lines either into
 * the history of CampNotices or, after more than a minute away, onto the card of AwayReport.
 * Milestone lines travel the same way, so News filters them out before most comparisons.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using static Ashcamp.Game.State.SaveKeys;
using AwayReport = Ashcamp.Game.Camp.AwayReport;
using CampNotices = Ashcamp.Game.Camp.CampNotices;
using NoticeKind = Ashcamp.Game.Camp.NoticeKind;
using NoticeReader = Ashcamp.Game.Camp.NoticeReader;
using NoticeTable = Ashcamp.Game.Camp.NoticeTable;
using StoreSnapshot = Ashcamp.Game.Camp.StoreSnapshot;
using Watch = Ashcamp.Game.Camp.Watch;

namespace Ashcamp.Tests.Camp;

public class NoticeTests
{
    // The store before and after one frame ("key=value" pairs), and the line the player is told ("" for none).
    [Theory]
    [InlineData("townhalllvl=1", "townhalllvl=2", "Town hall reached level 2")]
    [InlineData("", "walllvl=1", "Wall reached level 1")]
    [InlineData("sciencelvl=4", "sciencelvl=5", "Science lab reached level 5")]
    [InlineData("reslevel=3", "reslevel=2", "")]
    [InlineData("timerstartmedicine=1 medicine=5", "timerstartmedicine=0 medicine=35", "+30 medicine")]
    [InlineData("timerstartgas=1", "timerstartgas=0 gasmasks=8", "+8 gas masks")]
    [InlineData("timerstarts=1 defense=4", "timerstarts=0 defense=14", "+10 defense")]
    [InlineData("timerstartw=0 weapons=1", "timerstartw=0 weapons=9", "")]
    [InlineData("timez=12.5 farmlvl=1", "timez=-0.25 farmlvl=1", "The farm's crop is ripe")]
    [InlineData("timez=12.5", "timez=-0.25", "")]
    [InlineData("timez=-3 farmlvl=2", "timez=-4 farmlvl=2", "")]
    [InlineData("stormm=0", "stormm=1", "A storm has begun")]
    [InlineData("stormm=0", "stormm=2", "Raiders are at the gates")]
    [InlineData("stormm=1 food=50 gasmasks=3", "stormm=0 food=30 gasmasks=3", "The storm took 20 food")]
    [InlineData("stormm=1 gasmasks=25", "stormm=0 gasmasks=5", "The storm took 20 gas masks")]
    [InlineData("stormm=2 food=50 water=10", "stormm=0 food=20 water=0", "The raid took 30 food and 10 water")]
    [InlineData("stormm=1 gasmasks=12", "stormm=0 gasmasks=12", "The storm is over: the camp held")]
    [InlineData("named=1 townhalllvl=3 stormm=1 food=9", "named=0", "")]
    public void Each_kind_of_change_in_the_store_gives_its_line(string before, string after, string line)
    {
        // A key missing from the first snapshot counts as zero, which is why a wall that first
        // appears at level 1 is told. The kind of strike picks the wording, and several losses
        // share one line, as in "30 food and 10 water".
        var lines = NoticeReader.Read(NoticeTable.All, Snapshot(before), Snapshot(after));
        Assert.Equal(line.Length == 0 ? [] : [line], lines);
    }

    [Fact]
    public void A_level_reached_in_the_camp_is_told_once_and_not_again_on_the_next_frame()
    {
        var game = CampGame.Camp((TownHallLevel, 1)).Enter();
        var notices = Notices(game);
        game.Store.SetInt(TownHallLevel, 2);
        // The level changes before the first of the three frames; the other two see no difference
        // and must add nothing.
        game.Run(3);
        Assert.Equal(["Town hall reached level 2"], News(notices.History));
    }

    [Fact]
    public void An_upgrade_and_two_recipes_done_while_closed_give_one_card_with_three_lines()
    {
        var game = CampGame.Camp((TownHallLevel, 1), (Scrap, 130), (Unemployed, 2), (Medicine, 4)).Enter();
        game.Open("townhall");
        Assert.True(game.Host.Click(game.Hall.upgrade));          // an hour of building
        // The crafting lines are marked as running by hand, and the frame below lets the game see
        // them so before it is closed.
        game.Store.SetInt(TimerMedicine, 1);
        game.Store.SetInt(TimerTech, 1);
        game.Run();
        var notices = Notices(game);

        // Three hours and twelve minutes pass while closed, which is more than the hour the town
        // hall needs. Its level therefore rises by itself, while the recipes are finished by hand
        // below.
        game.Host.Restart(TimeSpan.FromHours(3) + TimeSpan.FromMinutes(12));
        game.Host.Load(SceneName.Town);
        // What the two crafting lines do on their first frame back: the yield in, the flag down.
        game.Store.SetInt(TimerMedicine, 0);
        game.Store.SetInt(Medicine, 34);
        game.Store.SetInt(TimerTech, 0);
        game.Store.SetInt(Tech, 10);
        game.Run();

        var report = game.Host.Find<AwayReport>()!;
        Assert.True(report.card.ActiveInHierarchy);
        Assert.Equal("Away for 3 h 12 min", report.away.Text);
        // The yields are differences: medicine goes from 4 to 34 and is told as +30, tech from
        // nothing to 10 as +10.
        Assert.Equal(["Town hall reached level 2", "+30 medicine", "+10 tech"], News(report.Lines));
        Assert.Empty(notices.History);                             // on the card, not as notices as well

        Assert.True(game.Host.Click(game.Node<Button>("modals/away/card/ok")));
        Assert.False(report.card.ActiveInHierarchy);
    }

    [Theory]
    [InlineData(2, false, false)]      // nothing done: no card
    [InlineData(0.5, true, false)]     // back within a minute: notices, no card
    [InlineData(0.9, true, false)]
    [InlineData(1.5, true, true)]      // past a minute: the card, however short the time
    [InlineData(59, true, true)]
    public void The_card_comes_only_with_news_after_more_than_a_minute_away(double minutes, bool levelUp, bool card)
    {
        var game = CampGame.Camp((TownHallLevel, 1)).Enter();
        var notices = Notices(game);
        game.Host.Restart(TimeSpan.FromMinutes(minutes));
        game.Host.Load(SceneName.Town);
        // The level is raised after loading but before the first frame, so it reads as something
        // that happened while the player was away.
        if (levelUp) game.Store.SetInt(TownHallLevel, 2);
        game.Run();

        var report = game.Host.Find<AwayReport>()!;
        Assert.Equal(card, report.card.ActiveInHierarchy);
        string[] told = levelUp ? ["Town hall reached level 2"] : [];
        // Card and notices exclude each other: the same line must be on the one and missing from
        // the other, and without news both stay empty.
        Assert.Equal(card ? [] : told, News(notices.History));
        if (card) Assert.Equal(told, News(report.Lines));
    }

    /// <summary>
    /// Anything under a minute is shown as 1 min, so 30 seconds never read as 0. Above that, the
    /// rest is cut off and not rounded: 90 seconds are still 1 min, and 2 days, 5 hours and 30
    /// minutes lose the minutes.
    /// </summary>
    [Theory]
    [InlineData(30, "1 min")]
    [InlineData(90, "1 min")]
    [InlineData(45 * 60, "45 min")]
    [InlineData(3600, "1 h 0 min")]
    [InlineData(3 * 3600 + 12 * 60 + 59, "3 h 12 min")]
    [InlineData(86400 - 1, "23 h 59 min")]
    [InlineData(2 * 86400 + 5 * 3600 + 30 * 60, "2 d 5 h")]
    public void The_time_away_reads_in_its_largest_two_units(int seconds, string text) =>
        Assert.Equal(text, AwayReport.Duration(TimeSpan.FromSeconds(seconds)));

    [Fact]
    public void The_history_keeps_the_latest_hundred_lines()
    {
        // An empty scene and a single watch keep milestones and other news out, so the history
        // holds nothing but level lines and its size can be checked exactly.
        var host = new GameHost(new TestCatalog(SceneName.Town).With(SceneName.Town, _ => { }), SaveStore.InMemory(),
            new ManualClock(CampGame.Noon), new ScriptedRandom());
        var notices = new CampNotices(host, [new Watch(TownHallLevel, NoticeKind.Rises, "Town hall reached level {0}")]);
        host.Load(SceneName.Town);
        // Each level gets a frame of its own, because only the difference between two frames is
        // told; several levels within one frame would give a single line.
        for (int level = 1; level <= 130; level++)
        {
            host.Store.SetInt(TownHallLevel, level);
            host.Frame(1f / 60);
        }
        // Of 130 lines the oldest 30 are dropped, so the history begins at level 31 and ends at
        // level 130.
        Assert.Equal(100, notices.History.Count);
        Assert.Equal(("Town hall reached level 31", "Town hall reached level 130"), (notices.History[0], notices.History[^1]));
    }

    [Fact]
    public void A_camp_wiped_by_delete_camp_tells_nothing()
    {
        // With a strike under way and food in store, the wipe makes both vanish in one frame, much
        // as a strike that ended and took the food would. Nothing may be told of it.
        var game = CampGame.Camp((TownHallLevel, 4), (StrikeKind, 1), (DisasterStarted, 1), (Food, 40)).Enter();
        var notices = Notices(game);
        game.Store.DeleteAll();
        game.Run(2);
        Assert.Empty(notices.History);
    }

    // The milestones the first upgrade and the like reach are told as well; the tests here are about the rest.
    private static string[] News(IEnumerable<string> lines) =>
        lines.Where(l => !l.StartsWith("Milestone", StringComparison.Ordinal)).ToArray();

    /// <summary>
    /// Works only once the game has built its news, so callers enter the camp first; before that
    /// the lookup could come back null.
    /// </summary>
    private static CampNotices Notices(CampGame game) => Game.Camp.CampNews.Of(game.Host)!.Notices!;

    private static StoreSnapshot Snapshot(string pairs)
    {
        var store = SaveStore.InMemory();
        foreach (string pair in pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            // A leading minus also makes a float here, so a countdown may be written "-3" without
            // a decimal point.
            if (value.Contains('.') || value.StartsWith('-')) store.SetFloat(key, float.Parse(value, System.Globalization.CultureInfo.InvariantCulture));
            else store.SetInt(key, int.Parse(value));
        }
        // The keys are drawn from the notice table itself, so a new watch in the table is covered
        // by the snapshots without a change here.
        return StoreSnapshot.Take(store, StoreSnapshot.Keys(NoticeTable.All));
    }
}
