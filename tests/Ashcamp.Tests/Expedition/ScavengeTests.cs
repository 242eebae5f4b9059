using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Expedition;

public class ScavengeTests
{
    [Theory]
    [InlineData(Places.BanditCamp, 20, "world/bandit")]
    [InlineData(Places.Cafe, 30, "world/cafe")]
    [InlineData(Places.GasStation, 30, "world/gas")]
    [InlineData(Places.Docks, 10, "world/docks")]
    public void Each_place_has_its_run_and_shows_its_outside(int place, int seconds, string outside)
    {
        var game = CampGame.Camp().Scavenge(place);
        // The run is armed by a frame, not by the load, so the values below can be read only after
        // this.
        game.Run();
        var run = menuscript.instance;
        Assert.Equal(1, run.started);
        Assert.Equal(seconds, run.maxtime);
        Assert.True(game.Node(outside).ActiveInHierarchy);
        Assert.Equal(seconds.ToString(), run.timer.Text);
        Assert.Equal(1f, run.bar.Fill);
    }

    [Fact]
    public void The_timer_shows_the_float_itself_not_whole_seconds()
    {
        var game = CampGame.Camp().Scavenge(Places.Docks);
        // Two frames have run, yet the text is one step of 1/60 second below ten.
        game.Run(2);
        Assert.Equal((10f - 1f / 60).ToString("G7", System.Globalization.CultureInfo.InvariantCulture), menuscript.instance.timer.Text);
        // The literal pins the seven digits of the float, so a change to both the timer's format
        // and the line above would still be noticed.
        Assert.Equal("9.983334", menuscript.instance.timer.Text);
    }

    /// <summary>
    /// The forest leads to a fight and None is no place at all, so neither has a length to count
    /// down.
    /// </summary>
    [Theory]
    [InlineData(Places.Forest)]
    [InlineData(Places.None)]
    public void No_run_is_armed_without_a_scavenging_place(int place)
    {
        var game = CampGame.Camp().Scavenge(place);
        // Three seconds without a run must leave the scene alone; a countdown left at zero must
        // not be taken for one that has ended.
        game.Host.RunFor(3);
        Assert.Equal(0, menuscript.instance.started);
        Assert.Equal(SceneName.Scavenge, game.Host.SceneName);
    }

    [Fact]
    public void The_docks_run_of_ten_seconds_ends_in_the_fight_on_the_frame_after_its_countdown()
    {
        var game = Outing.Survivor(1).Scavenge(Places.Docks);
        // The docks have no building to enter, so the scene must not hold an inside view for them.
        Assert.Null(game.Node("world").Find("docksin"));
        // Ten seconds are 600 frames of 1/60 second; this stops one short.
        game.Run(599);
        Assert.Equal(SceneName.Scavenge, game.Host.SceneName);
        // The six-hundredth frame runs the countdown out, and the scene changes at the end of that frame.
        game.Run();
        Assert.Equal(SceneName.Fight, game.Host.SceneName);
    }

    [Fact]
    public void A_building_alarm_on_a_bandit_camp_run_starts_the_fight_ten_seconds_in()
    {
        var game = Outing.Survivor(1).Scavenge(Places.BanditCamp);
        game.Run();
        // The first entry into the building makes one draw, and a 3 sounds the alarm.
        game.Random.Enqueue(3);        // the shack's alarm
        game.Click("world/bandit/enter");
        game.Run();
        var alarm = game.Node<SoundSource>("world/banditin/alarm");
        Assert.Equal(1, alarm.Plays);
        Assert.True(alarm.Enabled);
        // The run had 20 seconds and the alarm leaves about ten. With the frame above, this comes
        // to two frames short of the 600 that make ten seconds, and the next two reach the fight.
        game.Host.RunFor(10 - 3f / 60);
        Assert.Equal(SceneName.Scavenge, game.Host.SceneName);
        game.Run(2);
        Assert.Equal(SceneName.Fight, game.Host.SceneName);
    }

    [Fact]
    public void A_building_can_sound_its_alarm_only_on_its_first_entry_in_a_visit()
    {
        var game = CampGame.Camp().Scavenge(Places.Cafe);
        game.Run();
        game.Random.Enqueue(0);        // no alarm the first time
        game.Click("world/cafe/enter");
        game.Run();
        // An empty queue shows that the entry did make its draw, so the building's one chance is
        // used up.
        Assert.Equal(0, game.Random.Pending);
        game.Click("world/cafein/exit");
        game.Run();
        Assert.True(game.Node("world/cafe").ActiveInHierarchy);
        Assert.False(game.Node("world/cafein").ActiveInHierarchy);

        game.Random.Enqueue(3);        // would sound, but no second draw is made
        game.Click("world/cafe/enter");
        game.Run(3);
        // The queued 3 is still waiting, which proves that the second entry drew nothing; a silent
        // alarm alone could also come from a quiet draw.
        Assert.Equal(1, game.Random.Pending);
        Assert.Equal(0, game.Node<SoundSource>("world/cafein/alarm").Plays);
        // Only a few frames of the 30 seconds have gone by. An alarm would have taken the time far
        // below 29.
        Assert.True(menuscript.instance.time > 29);
    }

    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(2, "C")]
    public void The_visit_draws_one_of_three_loot_layouts_for_the_inside(int draw, string shown)
    {
        // The layout is drawn once, during the load, and written to the save, so it can be read
        // before a frame has run.
        var game = CampGame.Camp().Scavenge(Places.GasStation, layout: draw);
        Assert.Equal(draw, game.Int(SaveKeys.Layout));
        game.Run();
        // Entering the building draws for its alarm; a 0 keeps it quiet.
        game.Random.Enqueue(0);
        game.Click("world/gas/enter");
        game.Run();
        foreach (string layout in new[] { "A", "B", "C" })
            Assert.Equal(layout == shown, game.Node("world/gasin/" + layout).ActiveInHierarchy);
        // The shown layout must also hold something, or an empty node would satisfy the loop.
        Assert.NotEmpty(game.Node("world/gasin/" + shown).Children);
    }

    [Fact]
    public void A_scrap_pile_credits_at_the_tap_and_a_second_tap_during_the_search_does_nothing()
    {
        var game = CampGame.Camp((SaveKeys.Scrap, 4)).Scavenge(Places.BanditCamp);
        game.Run();
        // The view carries its loot scripts as components, so the pile is found by type; its
        // fields are then read directly.
        var pile = (LOOTSCRAP)game.Node("world/bandit").Components.First(c => c is LOOTSCRAP);
        game.Random.Enqueue(3);
        game.Click("world/bandit/pile/tap");
        // No frame has run since the tap: 4 + 3 = 7 is in the save before the search has begun to
        // show.
        Assert.Equal(7, game.Int(SaveKeys.Scrap));
        Assert.Equal("3", pile.looot.Text);
        Assert.Equal(1, game.Node<SoundSource>("hud/scavenge").Plays);
        game.Run();
        Assert.Equal(0.5f, pile.bar.Fill);
        Assert.True(pile.bbar.ActiveInHierarchy);

        game.Random.Enqueue(2);        // not drawn: the pile is being searched
        game.Click("world/bandit/pile/tap");
        Assert.Equal(7, game.Int(SaveKeys.Scrap));
        Assert.Equal(1, game.Random.Pending);
        // Takes the unused 2 out of the queue, so that it cannot answer a later draw.
        game.Random.Range(0, 3);

        game.Host.RunFor(1);
        Assert.False(pile.thiss.Active);
        Assert.False(pile.bbar.Active);
        Assert.True(pile.loooot.ActiveInHierarchy);   // the found panel stays
        // The search leaves its timer and its flag back at their resting values once it is over.
        Assert.Equal(2, pile.time);
        Assert.Equal(0, pile.looted);
    }

    [Fact]
    public void Loot_credited_at_the_tap_survives_leaving_during_the_search()
    {
        var game = CampGame.Camp((SaveKeys.Water, 1)).Scavenge(Places.Docks);
        game.Run();
        game.Random.Enqueue(6);
        game.Click("world/docks/cache/tap");
        // Ten frames are a sixth of a second, so the survivor leaves while the search is still
        // going on.
        game.Run(10);
        game.Click("hud/strip/return");
        game.Run();
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        // The camp runs a frame before the check, so the water is read after the town has started
        // from the save: 1 + 6 = 7.
        game.Run();
        Assert.Equal(7, game.Int(SaveKeys.Water));
    }

    [Fact]
    public void A_car_rolls_its_alarm_first_on_every_tap_and_credits_only_the_first()
    {
        var game = CampGame.Camp((SaveKeys.Scrap, 0), (SaveKeys.Water, 0)).Scavenge(Places.Cafe);
        game.Run();
        var car = (LOOTCAR)game.Node("world/cafe").Components.Single(c => c is LOOTCAR);
        // The order matters: the alarm is rolled before the loot, then the water, then the scrap.
        // Swapping the last two would put 15 into the water.
        game.Random.Enqueue(1, 8, 15);          // alarm quiet, water 8, scrap 15
        game.Click("world/cafe/car/tap");
        Assert.Equal((15, 8), (game.Int(SaveKeys.Scrap), game.Int(SaveKeys.Water)));
        Assert.Equal(("8", "15"), (car.looot.Text, car.scrap.Text));
        Assert.Equal(0, car.alarmmm.Plays);
        // Taken with no frame run before the second tap is checked, so the alarm's cost can be
        // compared exactly.
        float before = menuscript.instance.time;

        game.Random.Enqueue(2);                 // a tap during the search: only the alarm is drawn, and it sounds
        game.Click("world/cafe/car/tap");
        // One value was queued and one was taken: the second tap rolled the alarm but drew neither
        // water nor scrap.
        Assert.Equal(0, game.Random.Pending);
        Assert.Equal((15, 8), (game.Int(SaveKeys.Scrap), game.Int(SaveKeys.Water)));
        Assert.Equal(1, car.alarmmm.Plays);
        // A car's alarm takes ten seconds off the run at the tap itself.
        Assert.Equal(before - 10, menuscript.instance.time);

        game.Host.RunFor(1);
        Assert.False(car.thiss.Active);
        Assert.False(car.THAT.Active);
        Assert.True(car.loooot.ActiveInHierarchy);
    }

    [Fact]
    public void An_alarm_flashes_the_timer_and_says_what_was_lost_then_the_strip_calms_down()
    {
        var game = CampGame.Camp().Scavenge(Places.Cafe);
        game.Run();
        var run = menuscript.instance;
        var (caption, timer) = (game.Node<Label>("hud/strip/caption"), game.Node<Label>("hud/strip/timer"));
        var calm = timer.Color;
        game.Random.Enqueue(2, 5, 10);          // the car's alarm, water 5, scrap 10
        game.Click("world/cafe/car/tap");
        game.Run();
        Assert.Equal("Alarm! 10 s lost", caption.Text);
        var colours = new HashSet<Rgba>();
        for (int i = 0; i < 60; i++)
        {
            game.Run();
            colours.Add(timer.Color);
        }
        Assert.True(colours.Count == 2 && colours.Contains(calm), "the timer flashes between two colours");

        game.Random.Enqueue(3);                 // the diner's alarm within the two seconds: the loss adds up
        game.Click("world/cafe/enter");
        game.Run();
        Assert.Equal("Alarm! 20 s lost", caption.Text);

        game.Host.RunFor(2.1f);
        Assert.Equal(("Scavenge before they come", calm), (caption.Text, timer.Color));
        Assert.InRange(run.time, 30 - 20 - 4, 30 - 20 - 3);
    }

    [Fact]
    public void A_car_alarm_on_the_docks_run_starts_the_fight_on_the_next_frame()
    {
        var game = Outing.Survivor(1).Scavenge(Places.Docks);
        // One of the docks' ten seconds is gone, so the alarm's ten bring the time to about -1,
        // and the run is over on the next frame.
        game.Host.RunFor(1);
        // The 2 sounds the alarm; the 5 and 10 are still drawn, because a first tap takes its loot
        // whether or not the alarm goes off.
        game.Random.Enqueue(2, 5, 10);
        game.Click("world/docks/car/tap");
        Assert.True(menuscript.instance.time <= 0);
        game.Run();
        Assert.Equal(SceneName.Fight, game.Host.SceneName);
    }

    [Fact]
    public void The_run_shows_the_survivor_as_made()
    {
        var game = CampGame.Camp((SaveKeys.Gender, 1), (SaveKeys.SkinColor, 2));
        game.Store.SetString(SaveKeys.PlayerName, "Mara");
        // The scene is loaded after gender, skin colour and name are stored, so it starts with the
        // survivor they describe.
        game.Scavenge(Places.Docks);
        game.Run();
        Assert.True(game.Node("hud/survivor/female").ActiveInHierarchy);
        Assert.False(game.Node("hud/survivor/male").ActiveInHierarchy);
        Assert.Equal(SurvivorFigure.Brown, game.Node<SpriteRenderer>("hud/survivor/female/head").Tint);
        Assert.Equal("Mara", game.Node<Label>("hud/nametag/name").Text);
    }
}
