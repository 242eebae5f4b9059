/*
 * Checks how the camp's journal counts what happens, and how its milestones are reached, told and
 * paid. The first tests build a JournalFrame by hand from two store snapshots and run each entry
 * of JournalTable.All over it, so a counting rule is tested without a scene. Others play a camp
 * through CampGame, where counts and milestones appear only after frames have run, or call a
 * milestone's Collect on a bare in-memory store. In played tests the order matters: the store is
 * prepared, Told subscribes, and only then is the camp entered, because milestones may be told on
 * the first frames.
 */
using System.Globalization;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Events;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Tests.Buildings;
using Ashcamp.Tests.Expedition;
using static Ashcamp.Game.State.SaveKeys;
using J = Ashcamp.Game.State.JournalKeys;

namespace Ashcamp.Tests.Camp;

public class JournalTests
{
    // One frame of the store in a scene ("key=value" pairs before and after), and what the journal adds.
    [Theory]
    [InlineData("town", "selectedplace=0", "selectedplace=1", "journal.expeditions.banditcamp=1")]
    [InlineData("town", "selectedplace=0", "selectedplace=2", "journal.expeditions.forest=1")]
    [InlineData("scavenge", "selectedplace=4", "selectedplace=4", "")]
    [InlineData("fight", "currentSExp=3 bux=2 water=1", "currentSExp=13 bux=7 water=9", "journal.fightswon=1 journal.bux.earned=5")]
    // A loss, a harvest, an answer and an advert count only as the rule that did them tells.
    [InlineData("fight", "playerhp=4", "playerhp=-2", "")]
    [InlineData("scavenge", "scrap=10 water=3", "scrap=25 water=3", "journal.looted.scrap=15")]
    [InlineData("scavenge", "water=3", "water=11", "journal.looted.water=8")]
    [InlineData("town", "scrap=10", "scrap=70", "")]
    [InlineData("town", "townhalllvl=1", "townhalllvl=2", "journal.upgrades.townhall=1")]
    [InlineData("town", "reslevel=3", "reslevel=4", "journal.upgrades.residential=1")]
    [InlineData("town", "timerstartgas=1", "timerstartgas=0", "journal.recipes.gasmasks=1")]
    [InlineData("town", "timerstarts=1", "timerstarts=0", "journal.recipes.soldiers=1")]
    [InlineData("town", "timerstartw=0", "timerstartw=1", "")]
    // A countdown that jumps up is no harvest nor answer: a clock set back does it too.
    [InlineData("town", "farmlvl=2 timez=-5.5 food=3", "farmlvl=2 timez=86399.98 food=27", "")]
    [InlineData("town", "stormm=1 gasmasks=25 food=50", "stormm=0 gasmasks=5 food=30",
        "journal.storms=1 journal.took.gasmasks=20 journal.took.food=20")]
    [InlineData("town", "stormm=2 weapons=10 water=10", "stormm=0 weapons=0 water=-30",
        "journal.raids=1 journal.took.weapons=10 journal.took.water=10")]
    [InlineData("town", "stormm=0 food=30", "stormm=1 food=10", "")]
    [InlineData("town", "named=1 timezz=-20.5 scrap=5", "named=1 timezz=86399.98 scrap=15", "")]
    [InlineData("town", "named=1 energy=2 timezz=500.5", "named=1 energy=5 timezz=500.25", "")]
    [InlineData("town", "bux=40", "bux=15", "journal.bux.spent=25")]
    public void Each_kind_of_store_change_adds_to_its_count(string scene, string before, string after, string added)
    {
        // The two sides must match in full, so a count missing from the row fails as surely as a
        // wrong one, and an empty last argument demands that no entry counts anything. In the raid
        // row water falls from 10 to -30, yet 10 is expected and not 40: only what the camp had
        // can be taken.
        var frame = new JournalFrame(Snapshot(before), Snapshot(after), scene);
        Assert.Equal(Counted(frame), Split(added));
    }

    /// <summary>
    /// The snapshots before and after are equal here, so whatever is counted can only come from the
    /// news handed to the frame.
    /// </summary>
    [Theory]
    [InlineData("journal.harvests=1 journal.harvested.food=24")]
    [InlineData("journal.situations=1 journal.adverts=2 journal.fightslost=1")]
    public void What_a_rule_tells_is_counted_as_told_whatever_the_store_did(string told)
    {
        var news = new JournalNews();
        // Each pair becomes one Tell of a key and an amount, so "journal.harvested.food=24" must
        // come out as 24 although food stays at 3.
        foreach (string pair in Split(told))
            news.Tell(pair.Split('=')[0], int.Parse(pair.Split('=')[1], CultureInfo.InvariantCulture));
        var frame = new JournalFrame(Snapshot("food=3"), Snapshot("food=3"), SceneName.Town, news);
        Assert.Equal(Counted(frame), Split(told));
    }

    /// <summary>
    /// Sorting frees the comparison from the order of the table. Dropping empty entries turns ""
    /// into no pairs at all, where a plain split would give one empty string and never match an
    /// empty count.
    /// </summary>
    private static IEnumerable<string> Split(string pairs) => pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries).Order();

    /// <summary>
    /// Runs every entry of the table over the frame and writes the non-zero results in the same
    /// "key=value" form the rows use, sorted as Split sorts them. Zeros are left out, so the rows
    /// name only what moved.
    /// </summary>
    private static IEnumerable<string> Counted(JournalFrame frame)
    {
        var counted = JournalTable.All
            .Select(t => (t.Key, Add: t.Count(frame)))
            .Where(c => c.Add != 0)
            .Select(c => $"{c.Key}={c.Add}");
        return counted.Order();
    }

    /// <summary>
    /// Energy climbs from 1 to 5 while the situation countdown stands still at -50.5. The frame is
    /// given no news, so a refill seen only in the store has to leave every count at zero.
    /// </summary>
    [Fact]
    public void Energy_refilled_by_the_day_s_situation_is_no_advert_unless_the_advert_tells_it()
    {
        var frame = new JournalFrame(Snapshot("named=1 energy=1 timezz=-50.5"), Snapshot("named=1 energy=5 timezz=-50.5"),
            SceneName.Town);
        Assert.All(JournalTable.All, t => Assert.Equal(0, t.Count(frame)));
    }

    [Fact]
    public void A_real_outing_counts_the_place_and_the_win_and_tells_their_milestones_once()
    {
        // Three energy pay for the trip to be made at all, and the equipment value 3 is the
        // pickaxe that the single blow below relies on.
        var game = Outing.Survivor(1, (Energy, 3), (Equip, 3));
        // Subscribed before the camp is entered, so that no milestone line of the first frames is
        // missed.
        var told = Told(game);
        game.Enter();
        game.Click("hud/menu/map");
        game.Click("panels/map/scavenger");
        game.Click("panels/map/frame/places/docks/go");
        // The click only asks for the outing; the scene is checked after frames have run.
        game.Run();
        Assert.Equal(SceneName.Scavenge, game.Host.SceneName);

        game.Fight(Places.Docks);       // the pickaxe fells the docks' enemy in one blow
        game.Run();
        // The draw is queued before the attack is pressed, which keeps the outcome of the blow
        // from hanging on chance.
        game.Random.Enqueue(0);
        game.Click(CLICKTOATTACK.instance.attack);
        // The fight needs time to play out before the rewards are looked up, and the lookup
        // expects them to be there.
        game.Host.RunFor(3);
        game.Host.Find<REWARDS>()!.ONDONE();
        // The counts are written as frames pass, so the test runs some after the rewards are
        // closed before it reads them.
        game.Run(3);

        Assert.Equal((1, 1, 0), (game.Int(J.ExpeditionsDocks), game.Int(J.FightsWon), game.Int(J.FightsLost)));
        // The list is compared whole and in order: the expedition comes before the win, and a line
        // told twice would make it too long.
        Assert.Equal(
        [
            "Milestone: The first expedition. Collect 10 bux in the journal",
            "Milestone: The first fight won. Collect 10 bux in the journal",
        ], told);
    }

    /// <summary>
    /// Energy rises twice in this test, from 1 to 5 by the situation and from 2 to 5 by the advert,
    /// and only the second rise may count as an advert.
    /// </summary>
    [Fact]
    public void A_day_in_the_camp_counts_the_answer_the_advert_and_the_harvest_but_not_the_day_s_own_energy()
    {
        var adverts = new ScriptedAdverts();
        var game = new CampGame(adverts: adverts).Made().With((Energy, 1), (FarmLevel, 2));
        // Zero makes the situation due at once, while the large disaster time keeps a strike from
        // falling into the few frames played and changing the food.
        game.Store.SetFloat(SituationTime, 0);
        game.Store.SetFloat(DisasterTime, 100000);
        game.Store.SetFloat(HarvestTime, -1);          // the crop is ripe
        game.Start();
        game.Run(2);
        var daily = game.Host.Find<DAILYSITUATION>()!;
        Assert.True(daily.sit.Active);
        // The situation itself has brought energy from 1 to 5 before it is answered, which is the
        // rise the advert count must ignore.
        Assert.Equal(5, game.Int(Energy));
        daily.ONCB();
        game.Run();

        // Lowered by hand so that the advert has something to refill; at 5 a refill could not be
        // seen.
        game.Store.SetInt(Energy, 2);                  // spent on the map
        game.Run();
        game.Click("hud/menu/energy");
        // The result has to be waiting before the refill is pressed, since the press is what asks
        // for the advert.
        adverts.Enqueue(AdvertResult.Finished);
        game.Click("panels/energy/refill");
        game.Run(2);
        Assert.Equal(5, game.Int(Energy));

        // Both numbers are read before the harvest, because the checks below need the food as it
        // was and the crop as it stood ripe.
        int food = game.Int(Food), ready = game.Farming().farmable;
        Assert.Equal(144, ready);                      // a full day's crop of a level 2 farm
        game.Farming().ONFARM();
        game.Run();

        // One answer, one advert and one harvest, with the harvested food equal to the 144 that
        // were ready.
        Assert.Equal((1, 1, 1, ready), (game.Int(J.Situations), game.Int(J.Adverts), game.Int(J.Harvests), game.Int(J.FoodHarvested)));
        Assert.Equal(food + ready, game.Int(Food));
    }

    /// <summary>
    /// Follows one milestone through its life: told when the level rises, paid by the first press,
    /// and neither told nor paid again after the camp is reopened two days later.
    /// </summary>
    [Fact]
    public void A_milestone_is_told_once_and_its_bux_collected_once_for_two_presses_and_across_a_restart()
    {
        var game = CampGame.Camp((TownHallLevel, 0), (Bux, 3));
        var told = Told(game);
        game.Enter();
        // Writing the level straight into the store is enough, as the journal compares the store
        // between frames. Five frames follow to show that the line is not repeated on the later
        // ones.
        game.Store.SetInt(TownHallLevel, 1);
        game.Run(5);
        Assert.Equal(["Milestone: The first upgrade completed. Collect 10 bux in the journal"], told);
        Assert.Equal(3, game.Int(Bux));                      // paid only when collected
        game.Host.RunFor(1.1f);
        var journal = game.Node<Button>("panels/stats/footer/journal");
        Assert.Equal("Journal (1 to collect)", journal.Text);

        var collect = OpenMilestone(game, "The first upgrade completed");
        Assert.True(game.Host.Click(collect));
        // No frame runs between the two presses or before the checks after them, so the payment,
        // the button's refusal and the journal's caption must all change within the first press: 3
        // + 10 = 13, and no more.
        Assert.False(game.Host.Click(collect));              // the second press of the same frame
        Assert.Equal(13, game.Int(Bux));
        Assert.Equal("Journal", journal.Text);
        // The reward is a rise in bux like another, so the next frame counts it as 10 earned.
        game.Run();
        Assert.Equal(10, game.Int(J.BuxEarned));

        game.Reopen(TimeSpan.FromDays(2));
        game.Run(5);
        Assert.Single(told);
        collect = OpenMilestone(game, "The first upgrade completed");
        // After reopening, the milestone remains paid: its button is hidden, a press on it is
        // refused, and the balance stays at 13.
        Assert.False(collect.ActiveInHierarchy);
        Assert.False(game.Host.Click(collect));
        Assert.Equal(13, game.Int(Bux));
    }

    /// <summary>
    /// Setting the clock back lengthens running countdowns, just as a harvest or an answer starts a
    /// new one. This test keeps the two apart.
    /// </summary>
    [Fact]
    public void A_clock_set_back_with_a_farm_growing_and_a_situation_waiting_moves_no_count()
    {
        var game = new CampGame().Made().With((FarmLevel, 2), (Energy, 1));
        game.Store.SetFloat(HarvestTime, 5000);         // growing
        game.Store.SetFloat(SituationTime, 0);          // due: drawn on the first frame
        game.Store.SetFloat(DisasterTime, 100000);
        game.Enter();
        game.Run(3);
        Assert.True(game.Host.Find<DAILYSITUATION>()!.sit.Active);
        // Kept as the reference for the comparison after the clock has moved.
        float grown = game.Store.GetFloat(HarvestTime), waited = game.Store.GetFloat(SituationTime);

        // A negative span puts the clock 500 seconds back. The checks ask for more than 400, which
        // leaves room for the time that the frames themselves take off the countdowns.
        game.Reopen(-TimeSpan.FromSeconds(500));
        game.Run(3);

        // Both countdowns were lengthened by the clock, yet nothing was harvested nor answered.
        Assert.True(game.Store.GetFloat(HarvestTime) > grown + 400, "the harvest countdown did not go back");
        Assert.True(game.Store.GetFloat(SituationTime) > waited + 400, "the situation countdown did not go back");
        Assert.Equal((0, 0, 0, 0), (game.Int(J.Harvests), game.Int(J.FoodHarvested), game.Int(J.Situations), game.Int(J.Adverts)));
        // A milestone's key holds the moment it was reached, so an empty text means that it has
        // not been reached.
        Assert.Equal(0, game.Store.GetString(Game.Camp.Milestones.All.Single(m => m.Id == "firstharvest").Key).Length);
    }

    /// <summary>
    /// Uses a store alone, with no scene, to pin down the two conditions of Collect: the
    /// milestone's key must hold a moment, and its paid flag must still be zero.
    /// </summary>
    [Fact]
    public void Collect_called_twice_pays_once_and_a_reached_milestone_not_collected_pays_nothing_before()
    {
        var store = SaveStore.InMemory();
        store.SetInt(Bux, 7);
        var first = Game.Camp.Milestones.All[0];
        Assert.False(first.Collect(store));                  // not reached: nothing to pay
        Assert.Equal((7, 0), (store.GetInt(Bux), store.GetInt(first.PaidKey)));

        // Marks the milestone as reached by hand. Its 10 bux then take the balance from 7 to 17
        // once, and the second call returns false.
        store.SetString(first.Key, Game.State.SavedMoment.Format(CampGame.Noon));
        Assert.True(first.Collect(store));
        Assert.False(first.Collect(store));
        Assert.Equal((17, 1), (store.GetInt(Bux), store.GetInt(first.PaidKey)));
    }

    /// <summary>
    /// The balance has a ceiling of 999,999,999. From 999,999,988 the 10 bux fit and give
    /// 999,999,998, from 999,999,989 they land exactly on the ceiling, and from 999,999,995 the sum
    /// is cut down to it.
    /// </summary>
    [Theory]
    [InlineData(999_999_999, 999_999_999)]
    [InlineData(999_999_995, 999_999_999)]
    [InlineData(999_999_989, 999_999_999)]
    [InlineData(999_999_988, 999_999_998)]
    public void Collect_at_the_top_of_the_balance_stays_at_the_top(int bux, int after)
    {
        var store = SaveStore.InMemory();
        store.SetInt(Bux, bux);
        var first = Game.Camp.Milestones.All[0];             // 10 bux
        store.SetString(first.Key, Game.State.SavedMoment.Format(CampGame.Noon));
        // Collect reports success even when little or nothing of the reward fits under the
        // ceiling, so the milestone still counts as collected.
        Assert.True(first.Collect(store));
        Assert.Equal(after, store.GetInt(Bux));
    }

    /// <summary>
    /// Only zero means unpaid. A store with an odd flag, negative ones included, must not pay out
    /// again, so a change to a test such as "equals 1" or "greater than 0" would fail here.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    public void A_paid_flag_other_than_zero_counts_as_paid(int flag)
    {
        var store = SaveStore.InMemory();
        store.SetInt(Bux, 100);
        var first = Game.Camp.Milestones.All[0];
        store.SetString(first.Key, Game.State.SavedMoment.Format(CampGame.Noon));
        store.SetInt(first.PaidKey, flag);
        Assert.True(first.Paid(store));
        Assert.False(first.Collect(store));
        Assert.Equal(100, store.GetInt(Bux));
    }

    // A camp that stands so ("key=value" pairs, "age=days" for the camp's age), the milestone, and its bux if reached.
    [Theory]
    [InlineData("journal.expeditions.cafe=1", "The first expedition", 10)]
    [InlineData("journal.expeditions.banditcamp=1 journal.expeditions.forest=2 journal.expeditions.cafe=1 journal.expeditions.gasstation=1 journal.expeditions.docks=3",
        "Every place visited", 10)]
    [InlineData("journal.expeditions.banditcamp=4 journal.expeditions.forest=2 journal.expeditions.cafe=1 journal.expeditions.docks=3",
        "Every place visited", 0)]
    [InlineData("journal.fightswon=1", "The first fight won", 10)]
    [InlineData("journal.fightswon=10", "Ten fights won", 15)]
    [InlineData("journal.fightswon=9", "Ten fights won", 0)]
    [InlineData("journal.fightswon=50", "Fifty fights won", 20)]
    [InlineData("journal.looted.scrap=100", "A hundred scrap looted", 10)]
    [InlineData("journal.looted.scrap=1000", "A thousand scrap looted", 15)]
    [InlineData("journal.looted.water=500", "Five hundred water looted", 10)]
    [InlineData("journal.upgrades.wall=1", "The first upgrade completed", 10)]
    [InlineData("townhalllvl=5", "The town hall at its top level", 15)]
    [InlineData("townhalllvl=5 farmlvl=5 barrackslvl=10 walllvl=10 sciencelvl=10 reslevel=9", "Every building at its top level", 40)]
    [InlineData("townhalllvl=5 farmlvl=5 barrackslvl=10 walllvl=10 sciencelvl=10 reslevel=8", "Every building at its top level", 0)]
    [InlineData("journal.recipes.tools=1", "The first recipe made", 10)]
    [InlineData("journal.recipes.medicine=1 journal.recipes.gasmasks=1 journal.recipes.tech=2 journal.recipes.tools=1 journal.recipes.weapons=1 journal.recipes.soldiers=5",
        "A recipe made on every line", 10)]
    [InlineData("journal.harvests=1", "The first harvest", 10)]
    [InlineData("journal.raids=1", "The first strike weathered", 10)]
    [InlineData("journal.storms=6 journal.raids=4", "Ten strikes weathered", 20)]
    [InlineData("journal.situations=10", "Ten situations answered", 10)]
    [InlineData("currentSLevel=10", "A survivor of level 10", 10)]
    [InlineData("currentSLevel=20", "A survivor of level 20", 20)]
    [InlineData("age=7.01", "The camp a week old", 10)]
    [InlineData("age=6.9", "The camp a week old", 0)]
    public void Each_milestone_is_told_once_when_reached_and_its_collect_pays_its_bux_once(string camp, string title, int bux)
    {
        var game = CampGame.Camp((Bux, 5));
        foreach (string pair in camp.Split(' '))
        {
            // Every pair but "age" goes into the store under its own key. An age is turned into
            // the naming moment that many days before the game's clock, so 7.01 lies just past a
            // week and 6.9 just short of it.
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            if (key == "age")
                game.Store.SetString(J.NamedOn, Game.State.SavedMoment.Format(
                    game.Clock.Now.AddDays(-double.Parse(value, CultureInfo.InvariantCulture))));
            else game.Store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        }
        // The camp is prepared before entry, so its milestones can be reached on the first frame;
        // the listener has to be in place by then.
        var told = Told(game);
        game.Enter();
        game.Run(3);

        // A row may reach other milestones as well, so only lines with this title are counted. The
        // full stop in the prefix marks the end of the title.
        Assert.Equal(bux > 0 ? 1 : 0, told.Count(line => line.StartsWith($"Milestone: {title}.", StringComparison.Ordinal)));
        var collect = OpenMilestone(game, title);
        Assert.Equal(bux > 0, collect.ActiveInHierarchy);
        // Two presses with no frame between them. For "Ten fights won" the first takes 5 to 20 and
        // the second adds nothing; where the milestone is not reached, both leave the 5 alone.
        game.Host.Click(collect);
        game.Host.Click(collect);
        Assert.Equal(5 + bux, game.Int(Bux));
    }

    /// <summary>
    /// The count starts 2 below the largest int and 5 bux are earned. A plain addition would wrap
    /// to a negative number; the count must stop at the maximum.
    /// </summary>
    [Fact]
    public void A_lifetime_count_stops_at_the_largest_int()
    {
        var game = CampGame.Camp((Bux, 10), (J.BuxEarned, int.MaxValue - 2)).Enter();
        game.Store.SetInt(Bux, 15);
        game.Run();
        Assert.Equal(int.MaxValue, game.Int(J.BuxEarned));
    }

    /// <summary>
    /// A wipe drops 40 bux to nothing, which between two frames looks like spending. No journal key
    /// at all may exist afterwards, so neither that count nor a new naming moment may be written.
    /// </summary>
    [Fact]
    public void A_wipe_clears_the_journal_and_counts_nothing_of_what_it_took()
    {
        var game = CampGame.Camp((TownHallLevel, 2), (Bux, 40), (Food, 90)).Enter();
        game.Store.SetInt(TownHallLevel, 3);
        game.Run();
        // Makes sure that the journal held something before the wipe; otherwise the check at the
        // end would prove nothing.
        Assert.Equal(1, game.Int(BuildingList.TownHall.Journal));
        Assert.NotEqual("", game.Store.GetString(J.NamedOn));

        game.Store.DeleteAll();
        game.Run(3);
        Assert.DoesNotContain(game.Store.Keys, key => key.StartsWith(J.Prefix, StringComparison.Ordinal));
    }

    [Fact]
    public void The_card_shows_the_camp_s_name_and_age_its_counts_and_what_each_milestone_lacks()
    {
        var game = CampGame.Camp((J.ScrapLooted, 420), (J.FightsWon, 3), (SurvivorLevel, 12));
        game.Store.SetString(CampName, "Rustwater");
        // Half a day over twelve shows that the age is given in whole days, rounded down.
        game.Store.SetString(J.NamedOn, Game.State.SavedMoment.Format(game.Clock.Now.AddDays(-12.5)));
        game.Enter();
        game.Click("hud/menu/stats");
        game.Click("panels/stats/footer/journal");
        var journal = game.Host.Find<Journal>()!;
        Assert.True(journal.card.ActiveInHierarchy);
        Assert.Equal("Rustwater, named 12 days ago", journal.title.Text);
        // Captions and counts are arrays in the order of the table's groups, so one index serves
        // both. Within a group the lines run in parallel: the third caption, scrap looted, belongs
        // to the third count, 420.
        int fights = Array.IndexOf(JournalTable.Groups.ToArray(), JournalTable.Fights);
        Assert.Equal("Fights won\nFights lost\nScrap looted\nWater looted", journal.captions[fights].Text);
        Assert.Equal("3\n0\n420\n0", journal.counts[fights].Text);

        game.Click("panels/journal/milestonestab");
        // A milestone not yet reached shows how far the camp has come, and a reached one shows its
        // date instead.
        Assert.Equal("420 of 1000 scrap looted", State(journal, "A thousand scrap looted"));
        Assert.Equal("3 of 10 fights won", State(journal, "Ten fights won"));
        Assert.Equal("Survivor at level 12 of 20", State(journal, "A survivor of level 20"));
        // Reached on the camp's first frame: the level 10 and a week's age, dated today.
        Assert.Equal("Reached " + game.Clock.Now.ToString("d MMM yyyy", CultureInfo.InvariantCulture),
            State(journal, "A survivor of level 10"));
        Assert.Equal("Reached " + game.Clock.Now.ToString("d MMM yyyy", CultureInfo.InvariantCulture),
            State(journal, "The camp a week old"));
    }

    /// <summary>
    /// The states stand in the order of Milestones.All. A title that is not in the list gives index
    /// -1 and an exception, so a misspelt title cannot pass unnoticed.
    /// </summary>
    private static string State(Journal journal, string title) =>
        journal.states[Array.FindIndex(Game.Camp.Milestones.All, m => m.Title == title)].Text;

    /// <summary>
    /// Opens the journal by its own methods, whatever else is on screen, and returns the button
    /// even when it is hidden, so callers can check that a hidden one refuses the press.
    /// </summary>
    private static Button OpenMilestone(CampGame game, string title)
    {
        var journal = game.Host.Find<Journal>()!;
        journal.ONOPEN();
        journal.ONMILESTONES();
        return journal.collect[Array.FindIndex(Game.Camp.Milestones.All, m => m.Title == title)];
    }

    /// <summary>
    /// Returns a live list: the handler goes on adding lines as the game runs, so callers can hold
    /// it and read it later. Only milestone lines are kept, as other news would upset the exact
    /// comparisons.
    /// </summary>
    private static List<string> Told(CampGame game)
    {
        var told = new List<string>();
        game.Host.LoadTitle();   // builds the game's comforts
        Game.Camp.CampNews.Of(game.Host)!.Noticed += line => { if (line.StartsWith("Milestone", StringComparison.Ordinal)) told.Add(line); };
        return told;
    }

    /// <summary>
    /// Builds a store from the pairs and keeps only the keys the journal watches. A key left out of
    /// the pairs is simply not set.
    /// </summary>
    private static StoreSnapshot Snapshot(string pairs)
    {
        var store = SaveStore.InMemory();
        foreach (string pair in pairs.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var (key, value) = (pair.Split('=')[0], pair.Split('=')[1]);
            // The decimal point decides the type, so a countdown has to be written with one:
            // "-5.5" is stored as a float, "-2" as an int.
            if (value.Contains('.')) store.SetFloat(key, float.Parse(value, CultureInfo.InvariantCulture));
            else store.SetInt(key, int.Parse(value, CultureInfo.InvariantCulture));
        }
        return StoreSnapshot.Take(store, JournalTable.Watched);
    }
}
