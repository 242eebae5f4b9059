/*
 * Checks the two rules that span all six buildings: one upgrade at a time, and a rush that
 * finishes the running one for 5 bux. Most tests start from the Rich camp, open a plot's card,
 * press its upgrade button and then run frames, because the buttons and offers change only when a
 * frame runs. Presses made with no frame between them therefore meet the previous frame's state,
 * which is how the double payment tests work. Plots, Buttons and Offers share one order, so an
 * index means the same building in each.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class GuardAndRushTests
{
    // The plots in the order of the rush's offers A to F.
    private static readonly string[] Plots = [.. BuildingList.ByOffer.Select(b => b.Id)];

    // Each building one level up from a level it can pay, with the town hall high enough for all.
    // Plot, level key, level, timer flag, countdown key, the upgrade's length.
    public static TheoryData<string, string, int, string, string, int> Upgrades => new()
    {
        { "residential", ResidentialLevel, 1, TimerResidential, BuildingTime, 60 },
        { "townhall", TownHallLevel, 3, TimerTownHall, BuildingTime, 6000 },
        { "sciencelab", ScienceLevel, 2, TimerScience, BuildingTime, 2000 },
        { "farm", FarmLevel, 1, TimerFarm, BuildingTime, 800 },
        { "barracks", BarracksLevel, 1, TimerBarracks, BarracksTime, 500 },
        { "wall", WallLevel, 1, TimerWall, BuildingTime, 500 },
    };

    /// <summary>A camp that can pay any of the upgrades above, with the town hall at 3.</summary>
    private static CampGame Rich(params (string, int)[] more) =>
        CampGame.Camp((TownHallLevel, 3), (Scrap, 1000), (Unemployed, 20), (Tech, 50), (ResidentialLevel, 1),
            (ScienceLevel, 2), (FarmLevel, 1), (BarracksLevel, 1), (WallLevel, 1), (LeaderLevel, 12)).With(more);

    private static Button[] Buttons(CampGame game) => Plots.Select(p => game.Building(p).UpgradeButton).ToArray();
    /// <summary>
    /// The offers must be listed A to F, because the tests match them by index with Plots.
    /// </summary>
    private static Panel[] Offers(CampGame game)
    {
        var rush = game.Rush();
        return [rush.A, rush.B, rush.C, rush.D, rush.E, rush.F];
    }

    [Fact]
    public void With_nothing_upgrading_each_button_follows_its_own_buildings_offer_and_no_offer_shows()
    {
        // Rich covers even the dearest of the six upgrades, the town hall's 300 scrap, 3 workers
        // and 10 tech, so every button must be on.
        var game = Rich().Enter();
        game.Run();
        Assert.All(Buttons(game), b => Assert.True(b.Interactable));
        Assert.All(Offers(game), o => Assert.False(o.Active));

        game.Set((Scrap, 0)).Run();
        // Only the residential area's first upgrade is free; none of these levels is.
        Assert.All(Buttons(game), b => Assert.False(b.Interactable));
    }

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void While_one_building_upgrades_all_six_buttons_are_off_and_only_its_offer_shows(
        string plot, string levelKey, int level, string flag, string countdownKey, int seconds)
    {
        var game = Rich().Enter();
        game.Open(plot);
        Assert.True(game.Host.Click(game.Building(plot).UpgradeButton));
        // The guard and the rush offers react in the frame after the press, so one must run before
        // they are checked.
        game.Run();

        Assert.All(Buttons(game), b => Assert.False(b.Interactable));
        // The busy notice belongs on the five other cards; the card of the upgrading building must
        // not show it.
        foreach (var other in Plots)
            Assert.Equal(other != plot, game.Node($"panels/upgrade/{other}/uupgrade/busy").Active);
        int index = Array.IndexOf(Plots, plot);
        var offers = Offers(game);
        for (int i = 0; i < offers.Length; i++) Assert.Equal(i == index, offers[i].Active);
        Assert.True(game.Buy(plot).ActiveInHierarchy);
        // The level must not rise until the countdown ends. The cast drops fractions, so a stored
        // countdown already one frame down, 60 - 1/60, would read 59 and fail: the store must
        // still hold the full length here.
        Assert.Equal((level, seconds), (game.Int(levelKey), (int)game.Store.GetFloat(countdownKey)));
        Assert.Equal(1, game.Int(flag));
    }

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Two_presses_in_one_frame_pay_once(string plot, string levelKey, int level, string flag, string countdownKey, int seconds)
    {
        // The later pair replaces Rich's 20 idle workers with 4, so the expected remainder is 4
        // minus the workers paid.
        var game = Rich((Unemployed, 4)).Enter();
        game.Open(plot);
        var b = game.Building(plot);
        // The scrap, workers and tech of that one upgrade.
        var (scrap, workers, tech) = plot switch
        {
            "residential" => (30, 0, 0),
            "townhall" => (300, 3, 10),
            "sciencelab" => (200, 3, 3),
            "farm" => (80, 1, 0),
            "barracks" => (120, 2, 0),
            _ => (100, 2, 0),
        };

        // Both clicks land, because no frame has run to turn the button off. The second payment
        // must therefore be refused by the upgrade handler, not by the button.
        Assert.True(game.Host.Click(b.UpgradeButton));
        Assert.True(game.Host.Click(b.UpgradeButton));
        // Calling every handler directly also checks that no other building can start in the same
        // frame. For the town hall the stocks must end at 700 scrap, 1 worker and 40 tech, one
        // payment only.
        foreach (var other in Plots) game.Building(other).ONUPGRADE();

        Assert.Equal((1000 - scrap, 4 - workers, 50 - tech), (game.Int(Scrap), game.Int(Unemployed), game.Int(Tech)));
        Assert.Equal(1, Plots.Count(p => game.Int(game.Building(p).Keys.Flag) == 1));
        Assert.Equal(seconds, b.time);
        Assert.Equal((level, 1), (game.Int(levelKey), game.Int(flag)));
        Assert.Equal(countdownKey, b.Keys.Countdown);
    }

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void Five_bux_finish_the_running_upgrade_on_the_next_frame_one_level_up_and_nothing_else_completes(
        string plot, string levelKey, int level, string flag, string countdownKey, int seconds)
    {
        var game = Rich((Bux, 5)).Enter();
        game.Open(plot);
        Assert.True(game.Host.Click(game.Building(plot).UpgradeButton));
        game.Run();
        // Taken while the upgrade runs, so the levels are those before completion.
        var before = Plots.Select(p => game.Int(game.Building(p).Keys.Level)).ToArray();

        Assert.True(game.Host.Click(game.Buy(plot)));
        // A second press in the same frame still sees last frame's 5 bux; it must not pay again.
        game.Host.Click(game.Buy(plot));
        // No frame has run since the click, so the bux are taken by the press itself; the level
        // follows in the next frame.
        Assert.Equal(0, game.Int(Bux));
        game.Run();

        Assert.Equal((level + 1, 0, 10), (game.Int(levelKey), game.Int(flag), game.Int(LeaderExp)));
        // Five more frames give a repeated completion, or one in another building, the time to
        // show up in the levels.
        game.Run(5);
        var after = Plots.Select(p => game.Int(game.Building(p).Keys.Level)).ToArray();
        for (int i = 0; i < Plots.Length; i++) Assert.Equal(before[i] + (Plots[i] == plot ? 1 : 0), after[i]);
        // Five of the buildings count down in BuildingTime and the barracks in BarracksTime;
        // neither may have time left after the rush, whichever building was rushed.
        Assert.True(game.Store.GetFloat(BuildingTime) <= 0);
        Assert.True(game.Store.GetFloat(countdownKey) <= 0);
        Assert.True(seconds > 0);
    }

    [Fact]
    public void Two_rush_presses_in_one_frame_pay_once()
    {
        // 12 bux would cover two rushes, so a lack of bux cannot be what stops the second. One
        // payment leaves 7, two would leave 2.
        var game = Rich((Bux, 12)).Enter();
        game.Open("townhall");
        Assert.True(game.Host.Click(game.Hall.upgrade));
        game.Run();

        Assert.True(game.Host.Click(game.Buy("townhall")));
        game.Host.Click(game.Buy("townhall"));
        // The direct call is a third attempt in the same frame, this time without the button.
        game.Rush().ONBUYY();
        game.Run(3);

        Assert.Equal((7, 4, 10), (game.Int(Bux), game.Int(TownHallLevel), game.Int(LeaderExp)));
    }

    [Fact]
    public void Four_bux_are_not_offered_a_rush_anyway_changes_nothing_and_the_offer_says_what_the_camp_holds()
    {
        var game = Rich((Bux, 4)).Enter();
        game.Open("wall");
        Assert.True(game.Host.Click(WALLUPGRADE.instance.upgrade));
        game.Run();

        // With 4 bux, one short of the price, the rush button is visible but does not take a
        // click.
        Assert.True(game.Buy("wall").ActiveInHierarchy);
        Assert.False(game.Host.Click(game.Buy("wall")));
        game.Rush().ONBUYY();
        game.Run(3);

        Assert.Equal((4, 1, 1), (game.Int(Bux), game.Int(WallLevel), game.Int(TimerWall)));
        // Four frames have run since the upgrade was paid, one before the rush attempts and three
        // after, so about 499.93 seconds remain; a rush that worked would leave none.
        Assert.Equal(500 - 4 / 60f, WALLUPGRADE.instance.time, 0.5f);
        Assert.Equal("You have 4 bux", game.Node<Label>("panels/upgrade/wall/rush/have").Text);
    }

    // The buildings' offer rules run first and the guard last: while anything upgrades the guard turns
    // every button off; with nothing upgrading it leaves each to its building's rules.
    [Fact]
    public void The_guard_runs_after_the_buildings_and_only_ever_turns_their_buttons_off()
    {
        // 59 scrap is one short of the 60 that the town hall's first upgrade costs, while the 3
        // workers suffice.
        var game = CampGame.Camp((Scrap, 59), (Unemployed, 3)).Enter();
        game.Open("townhall");
        var hall = game.Hall;

        Assert.False(hall.Offered);
        Assert.False(hall.upgrade.Interactable);
        Assert.False(game.Host.Click(hall.upgrade));
        Assert.Equal((59, 3, 0), (game.Int(Scrap), game.Int(Unemployed), game.Int(TimerTownHall)));

        // The scrap now suffices, but the barracks are marked as upgrading, with 100 seconds left
        // so that the countdown outlasts the frame.
        game.Set((Scrap, 60), (TimerBarracks, 1));
        UPGRADEBARRACKS.instance.time = 100;
        game.Run();
        Assert.False(hall.upgrade.Interactable);

        game.Set((TimerBarracks, 0));
        game.Run();
        Assert.True(hall.upgrade.Interactable);

        // Components are compared by their place in the scene's list: buildings, guard, rush, then
        // views. FindIndex gives -1 for a missing type, so the chain also fails if the guard, the
        // rush or the views are absent.
        var components = game.Host.Scene!.Components;
        int guard = components.ToList().FindIndex(c => c is ONEATATIMEUPGRADE);
        int rush = components.ToList().FindIndex(c => c is buyupgrade);
        int lastBuilding = components.ToList().FindLastIndex(c => c is BuildingUpgrade);
        int firstView = components.ToList().FindIndex(c => c is PlotView || c is CostMarks);
        Assert.True(lastBuilding < guard && guard < rush && rush < firstView);
    }

    [Fact]
    public void The_card_marks_a_short_cost_red_with_the_stock_names_the_requirement_and_shows_the_length()
    {
        // The lab's first upgrade costs 80 scrap and 2 workers and needs town hall 1, so this camp
        // lacks scrap and the hall but has the workers.
        var game = CampGame.Camp((Scrap, 50), (Unemployed, 5)).Enter();
        game.Open("sciencelab");
        game.Run();
        const string Chips = "panels/upgrade/sciencelab/";

        Assert.Equal(("- 80", "you have 50"), (game.Node<Label>(Chips + "aa/scrap/amount").Text, game.Node<Label>(Chips + "aa/scrap/what").Text));
        Assert.Equal(Game.Scenes.Palette.Danger, game.Node<Label>(Chips + "aa/scrap/amount").Color);
        Assert.Equal("idle workers", game.Node<Label>(Chips + "bb/workers/what").Text);
        Assert.NotEqual(Game.Scenes.Palette.Danger, game.Node<Label>(Chips + "bb/workers/amount").Color);
        Assert.True(game.Node(Chips + "req").ActiveInHierarchy);
        Assert.Equal("Needs Town hall 1", game.Node<Label>(Chips + "req/text").Text);
        // The first row's 120 seconds, written as hours, minutes and seconds.
        Assert.Equal("00:02:00", game.Node<Label>(Chips + "uupgrade/takes/time").Text);

        // Exactly 80 scrap counts as enough, and the hall requirement is met, so both warnings
        // must go after one frame.
        game.Set((Scrap, 80), (TownHallLevel, 1));
        game.Run();
        Assert.Equal("scrap", game.Node<Label>(Chips + "aa/scrap/what").Text);
        Assert.False(game.Node(Chips + "req").Active);

        // Level 10 is the top, where no next upgrade has a length to show.
        game.Set((ScienceLevel, 10));
        game.Run();
        Assert.False(game.Node(Chips + "uupgrade/takes").Active);
    }
}
