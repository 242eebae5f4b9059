/*
 * Exercises the daily situation: when it falls due, what its draw costs the camp, what answers A
 * and B pay, and how it outlasts a restart or a change of scene. Tests of a single draw go through
 * Due, which lets the countdown run out and queues the choice for the camp's first frame. That
 * same frame refills energy and takes the ration. Afterwards sel is 1 while an answer is awaited
 * and 0 once it is given, and choice tells which situation was drawn; the tests read both along
 * with the counts in the store.
 */
using Ashcamp.Game.Events;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Events;

public class SituationTests
{
    /// <summary>
    /// The counts an answer is checked against, so one that touches a stock outside its own price
    /// and reward is caught. Energy is left out, as the daily refill changes it.
    /// </summary>
    private static readonly string[] Stocks =
        [SaveKeys.Food, SaveKeys.Water, SaveKeys.Medicine, SaveKeys.Weapons, SaveKeys.Scrap, SaveKeys.Tech];

    /// <summary>A named camp whose situation is due: the first frame in the camp draws <paramref name="choice"/>.</summary>
    private static (CampGame Game, DAILYSITUATION Daily) Due(int choice, params (string Key, int Value)[] counts)
    {
        // The situation's countdown stands at zero before the start and the disaster's is far off,
        // so the draw expected in the first frame is the situation's. The choice is queued after
        // Start and before that frame, and the assertions confirm that it was taken and its card
        // opened.
        var game = new CampGame().Made().With(counts);
        game.Store.SetFloat(SaveKeys.SituationTime, 0);
        game.Store.SetFloat(SaveKeys.DisasterTime, 100000);
        game.Start();
        game.Random.Enqueue(choice);
        game.Host.Frame(CampGame.Frame);
        var daily = game.Host.Find<DAILYSITUATION>()!;
        Assert.Equal(choice, daily.choice);
        Assert.True(daily.sit.Active);
        return (game, daily);
    }

    /// <summary>
    /// Copies the present values into a new dictionary, so a snapshot taken before an answer keeps
    /// its numbers while the store changes.
    /// </summary>
    private static Dictionary<string, int> Counts(CampGame game) => Stocks.ToDictionary(k => k, k => game.Store.GetInt(k));

    /// <summary>
    /// The ration is the idle workers divided by 8 and rounded down, taken from food and water
    /// alike: 7 give 0, 15 give 1, 16 give 2. Energy goes from 9 to 5, so the refill sets the value
    /// rather than adding to it, even where that lowers it.
    /// </summary>
    [Theory]
    [InlineData(7, 0)]
    [InlineData(15, 1)]
    [InlineData(16, 2)]
    public void The_daily_tick_refills_energy_and_takes_one_ration_per_eight_idle_workers(int idle, int ration)
    {
        var (game, _) = Due(9, (SaveKeys.Unemployed, idle), (SaveKeys.Food, 10), (SaveKeys.Water, 10), (SaveKeys.Energy, 9));

        Assert.Equal(5, game.Store.GetInt(SaveKeys.Energy));
        Assert.Equal(10 - ration, game.Store.GetInt(SaveKeys.Food));
        Assert.Equal(10 - ration, game.Store.GetInt(SaveKeys.Water));
    }

    [Fact]
    public void A_ration_larger_than_the_food_takes_what_there_is_and_never_leaves_it_below_zero()
    {
        // 40 idle workers make a ration of 5. Food holds only 3 and stops at 0, while water still
        // pays in full, 12 less 5: a shortage of one does not change what the other gives.
        var (game, _) = Due(6, (SaveKeys.Unemployed, 40), (SaveKeys.Food, 3), (SaveKeys.Water, 12));
        Assert.Equal(0, game.Store.GetInt(SaveKeys.Food));
        Assert.Equal(7, game.Store.GetInt(SaveKeys.Water));

        // A second frame with the situation still open must not take another ration.
        game.Host.Frame(CampGame.Frame);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.Food));
        Assert.Equal(7, game.Store.GetInt(SaveKeys.Water));
    }

    [Theory]
    [InlineData(3, 2)]
    [InlineData(25, 45)]
    [InlineData(0, 0)]
    public void A_frame_of_a_million_seconds_leaves_no_stock_below_zero_in_any_frame(int food, int water)
    {
        // A resume from suspend: the day's draw and a disaster strike fall in one frame.
        var game = new CampGame().Made().With((SaveKeys.Unemployed, 64), (SaveKeys.Food, food), (SaveKeys.Water, water));
        // 64 idle workers make a ration of 8, more than the 3 food and 2 water of the first case;
        // the last case begins with nothing to take.
        game.Store.SetFloat(SaveKeys.SituationTime, 10);
        game.Store.SetFloat(SaveKeys.DisasterTime, 20);
        game.Start();
        for (int frame = 0; frame < 30; frame++)
        {
            // Frame 0 is an ordinary one, so both countdowns are still running when frame 1 jumps
            // a million seconds past them. The clock moves by the same amount as the frame, which
            // keeps wall time and played time in step. The frames that follow catch a charge that
            // falls later.
            game.Clock.Advance(TimeSpan.FromSeconds(frame == 1 ? 1e6 : CampGame.Frame));
            game.Host.Frame(frame == 1 ? 1e6f : CampGame.Frame);
            // Checked after each frame rather than once at the end, so a stock that ends a frame
            // below zero and recovers later still fails, with the frame named.
            Assert.True(game.Store.GetInt(SaveKeys.Food) >= 0, $"food {game.Store.GetInt(SaveKeys.Food)} after frame {frame}");
            Assert.True(game.Store.GetInt(SaveKeys.Water) >= 0, $"water {game.Store.GetInt(SaveKeys.Water)} after frame {frame}");
        }
    }

    // choice, the count answer A needs and how many, its price label, the counts after a paid answer A.
    public static TheoryData<int, string?, int, string, string> AnswersA() => new()
    {
        { 0, SaveKeys.Medicine, 1, "- 1 Medicine", "medicine=0 tech=2" },
        { 1, SaveKeys.Weapons, 5, "- 5 Weapons", "weapons=0 tech=10" },
        { 2, SaveKeys.Food, 20, "- 20 Food", "food=0 water=10" },
        { 3, SaveKeys.Food, 5, "- 5 food", "food=0 scrap=10" },
        { 4, SaveKeys.Medicine, 2, "- 2 Medicine", "medicine=0" },
        { 5, SaveKeys.Scrap, 10, "- 10 scrap", "scrap=0 food=10" },
        { 6, null, 0, "", "scrap=30 tech=10" },
        { 7, SaveKeys.Weapons, 1, "- 1 Weapon", "weapons=0 scrap=80" },
        { 8, SaveKeys.Weapons, 5, "- 5 Weapons", "weapons=0 food=10" },
        { 9, null, 0, "", "food=7" },
    };

    /// <summary>
    /// Two camps are made for a situation with a price: one holds exactly the price, the other one
    /// unit less, which pins the rule to "at least this many". Situations 6 and 9 ask nothing for
    /// answer A, so they end after the first half.
    /// </summary>
    [Theory]
    [MemberData(nameof(AnswersA))]
    public void Answer_A_pays_with_exactly_its_requirement_and_does_nothing_one_short(
        int choice, string? needs, int need, string price, string after)
    {
        // Exactly enough: paid, rewarded, closed for a day.
        var (game, daily) = Due(choice, needs == null ? [] : [(needs, need)]);
        Assert.Equal(price, daily.pa.Text);
        Assert.True(game.Host.Click(daily.A));

        // The expectation starts at zero for each stock and is then overwritten by the pairs in
        // the table: "scrap=0 food=10" leaves 10 food and nothing else. The names there must equal
        // the save keys, as a different name would add an entry and fail the comparison.
        var expected = Stocks.ToDictionary(k => k, k => 0);
        foreach (string pair in after.Split(' '))
            expected[pair.Split('=')[0]] = int.Parse(pair.Split('=')[1]);
        Assert.Equal(expected, Counts(game));
        Assert.False(daily.sit.Active);
        Assert.Equal(0, daily.sel);
        // Exactly one day, as the click comes between frames and no time has been counted off yet.
        Assert.Equal(86400f, daily.time);

        // One short: no change at all, the card stays open and waits.
        if (needs == null) return;
        (game, daily) = Due(choice, (needs, need - 1));
        var before = Counts(game);
        Assert.False(game.Host.Click(daily.A));   // shown disabled
        daily.ONCA();                              // and the answer itself refuses all the same
        Assert.Equal(before, Counts(game));
        Assert.True(daily.sit.Active);
        // The refused answer leaves the situation pending, so the next frame must not draw another
        // in its place.
        Assert.Equal(1, daily.sel);
        game.Host.Frame(CampGame.Frame);
        Assert.Equal(choice, daily.choice);
    }

    [Theory]
    [InlineData(0, SaveKeys.Scrap, 5)]
    [InlineData(1, SaveKeys.Scrap, 10)]
    [InlineData(4, SaveKeys.Medicine, 2)]
    [InlineData(2, null, 0)]
    [InlineData(3, null, 0)]
    [InlineData(5, null, 0)]
    [InlineData(6, null, 0)]
    [InlineData(7, null, 0)]
    [InlineData(8, null, 0)]
    [InlineData(9, null, 0)]
    public void Answer_B_never_fails_and_pays_what_it_says(int choice, string? gain, int amount)
    {
        // The camp is given no counts, so answer B has to work for one that owns nothing, and
        // whatever a stock holds afterwards was paid by the answer.
        var (game, daily) = Due(choice);
        Assert.True(game.Host.Click(daily.B));

        // A null gain matches no key, so the whole list is then expected to stay at zero.
        foreach (string key in Stocks) Assert.Equal(key == gain ? amount : 0, game.Store.GetInt(key));
        Assert.False(daily.sit.Active);
        Assert.Equal(86400f, daily.time);
    }

    // choice, the situation's text, answer A's caption and price, answer B's caption: as the game words them.
    public static TheoryData<int, string, string, string, string> Wording() => new()
    {
        { 0, "A boy walks in with a third foot, he says its very painful. What will you do?", "Medicate", "- 1 Medicine", "Leave it" },
        { 1, "Theres a Bandit group just outside your city limits causing people who travel trouble getting around. What will you do", "Attack", "- 5 Weapons", "Ignore" },
        { 2, "A trader came into town and is offering 10 botles of water for 20 food items, will you trade?", "Accept", "- 20 Food", "Refuse" },
        { 3, "A fight has broken out in your camp over rations A family believes they should get more rations, htey have more kids than the other families and are willing to put a little more work in for the food.", "Give Rations", "- 5 food", "Ignore" },
        { 4, "One of your people has come down with the flu! What will you do?", "Medicate", "- 2 Medicine", "Quarantine" },
        { 5, "One of your houses were set on fire, you find out it was the local kid what will you do?", "Lock up", "- 10 scrap", "Leave to Parents" },
        { 6, "You wake up and check outside your gates to find a dead body.", "Loot", "", "Burn" },
        { 7, "A citizen offers to go out and scrap for the camp but asks to be properly armed", "Arm", "- 1 Weapon", "Refuse" },
        { 8, "A trader spotted a mutated bear just off the side of his trade route and asks for you to deal with it", "Send Pillagers", "- 5 Weapons", "Slap Trader" },
        { 9, "An animal has been cuaght in a trap justo utside city limits.", "Kill it", "", "Ignore" },
    };

    /// <summary>
    /// The texts are compared character for character, spelling and spacing included, so a change
    /// of wording has to be made in the game and in this table together.
    /// </summary>
    [Theory]
    [MemberData(nameof(Wording))]
    public void Each_situation_shows_its_own_text_and_answers(int choice, string desc, string ca, string pa, string cb)
    {
        var (_, daily) = Due(choice);
        Assert.Equal((desc, ca, pa, cb), (daily.desc.Text, daily.ca.Text, daily.pa.Text, daily.cb.Text));
    }

    [Fact]
    public void The_first_situation_comes_an_hour_after_naming_and_the_next_a_day_after_the_answer_even_while_closed()
    {
        var game = new CampGame().Made(named: false);
        game.Start();
        game.Host.Frame(CampGame.Frame);
        game.Host.Submit(game.Host.Find<Ashcamp.Game.Survivor.nametown>()!.nameField, "Ashfall");
        var daily = game.Host.Find<DAILYSITUATION>()!;

        // Naming sets the countdown to an hour, 3600 seconds. 3590 and 9.5 come to 3599.5, half a
        // second short, so nothing shows yet; the further second below crosses the line. Long
        // frames cover most of the wait in few steps, and the short ones close in on the edge.
        game.Host.RunFor(3590, frame: 10);
        game.Host.RunFor(9.5f, frame: 0.5f);
        Assert.False(daily.sit.Active);
        // Queued only now, because the frame after naming draws the disaster's kind and would have
        // used up the 4.
        game.Random.Enqueue(4);
        game.Host.RunFor(1, frame: 0.5f);
        Assert.True(daily.sit.Active);
        Assert.Equal(4, daily.choice);
        // The answer starts a countdown of 86400 seconds that goes on while the game is closed;
        // 86460 seconds away overrun it by 60.
        game.Host.Click(daily.B);

        // Closed for a day and a minute: the situation waits on the first frame back.
        game.ReopenThroughTitle(TimeSpan.FromSeconds(86460));
        game.Random.Enqueue(7);
        game.Host.Frame(CampGame.Frame);
        daily = game.Host.Find<DAILYSITUATION>()!;
        Assert.True(daily.sit.Active);
        Assert.Equal(7, daily.choice);
    }

    [Fact]
    public void A_countdown_that_ran_out_while_closed_draws_on_the_first_frame_in_the_camp()
    {
        var game = new CampGame().Made().With((SaveKeys.Unemployed, 8), (SaveKeys.Food, 4), (SaveKeys.Water, 4));
        // 601 seconds closed outlast a countdown of 600. The draw waits for the first frame in the
        // camp, which is why the choice can still be queued after the title. Eight idle workers
        // then cost a single ration, 4 food less 1.
        game.Store.SetFloat(SaveKeys.SituationTime, 600);
        game.Host.Restart(TimeSpan.FromSeconds(601));
        game.TapThroughTitle();
        game.Random.Enqueue(3);
        game.Host.Frame(CampGame.Frame);

        var daily = game.Host.Find<DAILYSITUATION>()!;
        Assert.True(daily.sit.Active);
        Assert.Equal(3, daily.choice);
        Assert.Equal(3, game.Store.GetInt(SaveKeys.Food));
    }

    [Fact]
    public void Leaving_the_camp_with_a_situation_unanswered_brings_the_same_one_back_with_no_second_tick()
    {
        var (game, daily) = Due(2, (SaveKeys.Unemployed, 16), (SaveKeys.Food, 30), (SaveKeys.Water, 30));
        // 16 idle workers cost 2 food and 2 water at the draw, so 28 is the count after one tick;
        // a second tick would show as 26.
        Assert.Equal(28, game.Store.GetInt(SaveKeys.Food));
        daily.sit.Hide(); // closed through the menu: still pending, nothing new is drawn
        game.Host.RunFor(1);
        Assert.False(daily.sit.Active);
        Assert.Equal(28, game.Store.GetInt(SaveKeys.Food));

        // An energy of 1 also serves as a marker: a second tick would put it back to 5.
        game.With((SaveKeys.Energy, 1)); // spent on an expedition
        game.Host.Load(SceneName.Town);
        // This 5 must not be taken. The pending situation returns without a draw, so the value is
        // still waiting in the queue at the end.
        game.Random.Enqueue(5);
        game.Host.Frame(CampGame.Frame);

        daily = game.Host.Find<DAILYSITUATION>()!;
        Assert.True(daily.sit.Active);
        Assert.Equal(2, daily.choice);
        Assert.Equal(1, game.Random.Pending);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Energy));
        Assert.Equal(28, game.Store.GetInt(SaveKeys.Food));
        Assert.Equal(28, game.Store.GetInt(SaveKeys.Water));
    }
}
