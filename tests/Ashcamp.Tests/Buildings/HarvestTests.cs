/*
 * Pins down the farm's crop cycle: a countdown falls from 86400 s, the amount grows in hourly
 * steps, and a harvest turns it into food and restarts the day. The amount is 3 times the farm
 * level times the window number that FARMING.Window gives for the countdown, from 0 up to 24.
 * Tests set the countdown through the store before entering the camp, or on the live farm, then
 * advance frames or reopen the camp after some time away. The amount label trails the farm by a
 * frame, so tests run one more frame before reading it.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class HarvestTests
{
    /// <summary>
    /// The countdown goes into the store before Enter, so the farm starts from it as from a saved
    /// game.
    /// </summary>
    private static CampGame Farm(int level, float countdown)
    {
        var game = CampGame.Camp((FarmLevel, level));
        game.Store.SetFloat(HarvestTime, countdown);
        return game.Enter();
    }

    private static Label Amount(CampGame game) => game.Node<Label>("plots/farm/ready/amount");

    [Theory]
    [InlineData(0f)]
    [InlineData(40000f)]
    [InlineData(-1e9f)]
    public void Without_a_farm_the_crop_never_shows_whatever_the_countdown_holds(float countdown)
    {
        // At level 0 the amount stays 0 even at -1e9, which on a built farm would be window 24.
        var game = Farm(0, countdown);
        game.Run(5);
        game.Reopen(TimeSpan.FromDays(3));
        game.Run(5);
        Assert.False(game.Farming().carrot.Active);
        Assert.Equal(0, game.Farming().farmable);
    }

    [Fact]
    public void The_first_build_holds_the_cycle_then_shows_3_from_the_next_frame_6_after_800_s_and_72_after_80000_s()
    {
        var game = CampGame.Camp((Scrap, 40), (Unemployed, 1)).Enter();
        game.Open("farm");
        Assert.True(game.Host.Click(UPGRADEFARM.instance.upgrade));
        game.Host.RunFor(29.9f);
        // While level 0 is still being upgraded the countdown stands at the hold value, so none of
        // these 29.9 s counts towards the crop.
        Assert.Equal(FARMING.FirstBuildHold, game.Farming().time);
        Assert.False(game.Farming().carrot.Active);

        while (game.Int(FarmLevel) == 0) game.Run();
        // The farm ran after its upgrade completed in that frame: the amount is there, the label follows.
        Assert.Equal(3, game.Farming().farmable);
        Assert.True(game.Farming().carrot.Active);
        game.Run();
        Assert.Equal("+ 3", Amount(game).Text);
        Assert.True(game.Node("plots/farm/ready").Active);

        // Long frames: a float countdown near 80000 cannot take off a sixtieth of a second exactly.
        game.Host.Frame(799);
        Assert.Equal(3, game.Farming().farmable);
        game.Host.Frame(1);
        Assert.Equal(6, game.Farming().farmable);

        // Together with the 800 s above this uses up the hold of about 80000 s, so the countdown
        // passes zero: window 24 times 3 is 72.
        game.Host.Frame(80000 - 800);
        Assert.Equal(72, game.Farming().farmable);
    }

    // The windows' bounds are whole seconds; a frame of no time leaves the countdown where it is set.
    [Fact]
    public void At_level_one_the_telling_rows_carry_the_amount_over_the_fraction_between_windows()
    {
        var game = Farm(1, 90000);
        // Row order matters, because a countdown between windows keeps the amount of the row
        // before. 79200.5 keeps the 3 set at 82800, and 0.5 keeps the 69 set at 1.
        var farming = game.Farming();
        (float T, int Amount)[] rows =
        [
            (82800.5f, 0), (82800, 3), (79200.5f, 3), (79200, 6), (43200, 36),
            (3601.5f, 66), (3600.5f, 66), (3600, 69), (1, 69), (0.5f, 69), (0, 72), (-5000, 72),
        ];
        foreach (var (t, amount) in rows)
        {
            farming.time = t;
            game.Host.Frame(0);
            Assert.True(amount == farming.farmable, $"at {t} s the amount is {farming.farmable}, not {amount}");
        }
    }

    // Between two windows there is none, and the farm keeps the amount it had (the rows above).
    [Fact]
    public void The_window_never_falls_back_while_the_countdown_does()
    {
        int last = 0;
        // Steps of 0.25 are exact in a float, so the loop lands on every whole-second bound. It
        // starts in window 16, since (86400 - 28800) / 3600 = 16.
        for (float t = 28800; t > -10; t -= 0.25f)
        {
            int window = FARMING.Window(t);
            if (window == 0) continue;
            Assert.True(window >= last, $"the window fell back at {t} s");
            last = window;
        }
        Assert.Equal(24, last);
    }

    /// <summary>
    /// Window n opens at 86400 - 3600n and closes at a whole second, one second above the next
    /// opening. Window 1 runs from 82800 down to 79201, so 79200.5 gives 0 and 79200 gives 2. From
    /// zero down it stays 24.
    /// </summary>
    [Theory]
    [InlineData(90000f, 0)]
    [InlineData(82800.5f, 0)]
    [InlineData(82800f, 1)]
    [InlineData(79201f, 1)]
    [InlineData(79200.5f, 0)]
    [InlineData(79200f, 2)]
    [InlineData(1f, 23)]
    [InlineData(0.5f, 0)]
    [InlineData(0f, 24)]
    [InlineData(-1e9f, 24)]
    public void Each_countdown_falls_in_its_hour_window(float t, int window) => Assert.Equal(window, FARMING.Window(t));

    [Fact]
    public void Two_days_closed_on_a_level_three_farm_make_it_ripe_at_216()
    {
        var game = Farm(3, 86400);
        game.Run(3);
        Assert.False(game.Farming().carrot.Active);

        // Two days are 172800 s, twice the cycle, yet the amount stops at one full crop: 24
        // windows * 3 * level 3 = 216.
        game.Reopen(TimeSpan.FromDays(2));

        Assert.Equal(216, game.Farming().farmable);
        Assert.True(game.Farming().carrot.Active);
        game.Run();
        Assert.Equal("+ 216", Amount(game).Text);
    }

    [Fact]
    public void A_ripe_harvest_at_level_five_brings_360_food_shows_the_crate_for_1_9_s_then_grows_again()
    {
        var game = Farm(5, -10);
        game.Set((Food, 12));
        game.Run();
        var farming = game.Farming();

        Assert.True(game.Host.Click(game.Node<Button>("plots/farm/crop/harvest")));
        // The first click has already taken the crop, so a second in the same frame must be
        // refused, or the 360 would be paid twice.
        Assert.False(game.Host.Click(game.Node<Button>("plots/farm/crop/harvest")));
        Assert.Equal(372, game.Int(Food));
        Assert.False(farming.carrot.Active);
        Assert.True(farming.carrota.Active);
        Assert.Equal(86400f, farming.time);

        game.Run();
        Assert.False(game.Node("plots/farm/ready").Active);   // nothing is ready any more
        // With the frame just run this makes 1.85 s, short of the crate's 1.9 s; the 0.1 s below
        // goes past it. The label keeps the harvested amount until the crate goes.
        game.Host.RunFor(1.85f - CampGame.Frame);
        Assert.True(farming.carrota.Active);
        Assert.Equal("+ 360", Amount(game).Text);
        game.Host.RunFor(0.1f);
        Assert.False(farming.carrota.Active);
        game.Run();
        Assert.Equal("+ 0", Amount(game).Text);
        Assert.False(game.Node("plots/farm/ready").Active);

        // An hour after the harvest, give or take what a float countdown near 86400 loses in small frames.
        game.Host.Frame(farming.time - 82800.5f);
        Assert.False(farming.carrot.Active);
        game.Host.Frame(1);
        Assert.True(farming.carrot.Active);
        Assert.Equal(15, farming.farmable);
        Assert.Equal(372, game.Int(Food));
    }

    [Fact]
    public void A_harvest_of_nothing_adds_nothing_and_still_restarts_the_day()
    {
        var game = Farm(2, 84000);
        game.Set((Food, 7));
        game.Run();
        // Calls the handler directly, since 84000 is still above the first window and there is no
        // crop to click.
        game.Farming().ONFARM();
        Assert.Equal((7, 86400f), (game.Int(Food), game.Farming().time));
    }

    [Fact]
    public void Upgrading_from_two_to_three_in_window_ten_turns_60_into_90_at_once()
    {
        var game = CampGame.Camp((FarmLevel, 2), (TimerFarm, 1));
        // 50400 s left is window 10, as (86400 - 50400) / 3600 = 10, so level 2 gives 60 and level
        // 3 gives 90.
        game.Store.SetFloat(HarvestTime, 3600 * 14);
        game.Store.SetFloat(BuildingTime, 1000);
        game.Enter();
        Assert.Equal(60, game.Farming().farmable);

        // Ends the upgrade on the next frame without playing through its 1000 s.
        UPGRADEFARM.instance.time = 0;
        game.Run();

        Assert.Equal((3, 90), (game.Int(FarmLevel), game.Farming().farmable));
        // Unlike the first build, a later upgrade leaves the crop's countdown running.
        Assert.True(game.Farming().time < 3600 * 14);
    }
}
