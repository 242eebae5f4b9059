/*
 * Checks the energy panel's refill advert: which results pay, how far they fill and when the
 * payment lands. Tests queue results on a scripted service, press the refill button, then run a
 * frame; CampGame hands waiting results over just before each frame it steps, so a press and its
 * payment are separate moments. A result must be queued before the press that uses it, since a
 * show with nothing queued fails. Some tests reopen or delete the camp while a result still waits,
 * and the last drives the service alone.
 */
using Ashcamp.Engine.Platform;
using Ashcamp.Game.Camp;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Camp;

public class RefillTests
{
    /// <summary>
    /// Energy is stored before the camp is entered, because the camp limits it while it is built.
    /// The frame after the click lets the panel show that energy before a test looks at its button.
    /// </summary>
    private static (CampGame Game, ScriptedAdverts Adverts) Camp(int energy)
    {
        var adverts = new ScriptedAdverts();
        var game = new CampGame(adverts: adverts).Made().Quiet().With(("energy", energy)).Enter();
        game.Click("hud/menu/energy");
        game.Run();
        return (game, adverts);
    }

    [Theory]
    [InlineData(AdvertResult.Finished, 0, 5)]
    [InlineData(AdvertResult.Finished, 3, 5)]
    [InlineData(AdvertResult.Finished, 4, 5)]
    [InlineData(AdvertResult.Finished, 5, 5)]
    [InlineData(AdvertResult.Finished, 7, 5)]   // an edited 7 is held to 5 when the camp is built
    [InlineData(AdvertResult.Skipped, 0, 0)]
    [InlineData(AdvertResult.Failed, 0, 0)]
    [InlineData(AdvertResult.Skipped, 4, 4)]
    public void An_advert_watched_to_the_end_fills_energy_to_five_and_nothing_else_does(AdvertResult result, int before, int after)
    {
        var (game, adverts) = Camp(before);
        adverts.Enqueue(result);
        // A full energy has nothing to fill: the button is not offered, and the handler pays nothing either.
        var refill = game.Node<Ashcamp.Engine.Ui.Button>("panels/energy/refill");
        Assert.Equal(before <= 4, refill.Interactable);
        Assert.Equal(before <= 4 ? "Watch advert" : "Energy is full", refill.Text);
        if (before <= 4) game.Click("panels/energy/refill");
        else game.Host.Find<Game.Camp.ENERGYREFILLLL>()!.REFILLEN();
        // The answer comes between frames, never inside the press.
        Assert.Equal(Math.Min(before, 5), game.Int("energy"));
        // The direct call on a full camp also leaves a result waiting, so the cases from 5 up
        // prove that the payment itself stops at 5, not only that the button is off.
        Assert.Equal(1, adverts.Waiting);

        game.Run();
        Assert.Equal(after, game.Int("energy"));
        Assert.Equal(0, adverts.Waiting);
    }

    [Fact]
    public void Two_refills_never_give_more_than_five()
    {
        // No frame runs between the presses, so both results land at one boundary: the first takes
        // 3 to 5, the second finds 5 and adds nothing.
        var (game, adverts) = Camp(3);
        adverts.Enqueue(AdvertResult.Finished, AdvertResult.Finished);
        game.Click("panels/energy/refill");
        game.Click("panels/energy/refill");
        game.Run();
        Assert.Equal(5, game.Int("energy"));

        Assert.False(game.Host.Click(game.Node<Ashcamp.Engine.Ui.Button>("panels/energy/refill")));
    }

    [Fact]
    public void Every_press_shows_the_refill_placement_without_asking_whether_one_is_ready()
    {
        var (game, adverts) = Camp(1);
        // With no result queued the service reports nothing ready, yet the presses below must
        // still reach it and be recorded in Shown.
        Assert.False(adverts.IsReady("energyrefill"));
        game.Click("panels/energy/refill");
        game.Run();
        game.Click("panels/energy/refill");
        game.Run();
        Assert.Equal(["energyrefill", "energyrefill"], adverts.Shown);
        // Nothing was there to show: both failed, and nothing changed.
        Assert.Equal(1, game.Int("energy"));
    }

    [Fact]
    public void The_service_is_set_up_with_the_game_id_and_no_test_mode_on_every_load_of_the_camp()
    {
        // The variable belongs to the whole process, so its value is put back in the finally block
        // even when an assertion fails.
        string? saved = Environment.GetEnvironmentVariable("ASHCAMP_ADVERT_GAME_ID");
        try
        {
            Environment.SetEnvironmentVariable("ASHCAMP_ADVERT_GAME_ID", null);
            var (game, adverts) = Camp(0);
            Assert.Equal("4817302", adverts.GameId);
            Assert.False(adverts.TestMode);
            Assert.Equal(1, adverts.Initializations);

            Environment.SetEnvironmentVariable("ASHCAMP_ADVERT_GAME_ID", "7654321");
            // Reopening sets the service up again and reads the variable anew, so the id changes
            // on the same service object.
            game.Reopen(TimeSpan.FromMinutes(5));
            Assert.Equal("7654321", adverts.GameId);
            Assert.Equal(2, adverts.Initializations);
        }
        finally
        {
            Environment.SetEnvironmentVariable("ASHCAMP_ADVERT_GAME_ID", saved);
        }
    }

    [Fact]
    public void An_advert_watched_to_the_end_after_the_camp_was_left_still_pays_and_breaks_nothing()
    {
        var (game, adverts) = Camp(1);
        adverts.Enqueue(AdvertResult.Finished);
        game.Click("panels/energy/refill");
        game.Reopen(TimeSpan.FromSeconds(20));   // delivered to the camp that was dropped
        Assert.Equal(0, adverts.Waiting);
        Assert.Equal(5, game.Int("energy"));
        Assert.Equal(1, game.Int(JournalKeys.Adverts));   // paid, so counted

        // The reopened camp starts with its panel closed, so the menu is clicked again. A count of
        // 2 at the end shows that the earlier advert was counted once and the new camp's advert
        // once.
        game.Set(("energy", 2));
        game.Run();
        adverts.Enqueue(AdvertResult.Finished);
        game.Click("hud/menu/energy");
        game.Click("panels/energy/refill");
        game.Run();
        Assert.Equal(5, game.Int("energy"));
        Assert.Equal(2, game.Int(JournalKeys.Adverts));
    }

    [Theory]
    [InlineData(AdvertResult.Skipped, 1, 1)]
    [InlineData(AdvertResult.Failed, 1, 1)]
    [InlineData(AdvertResult.Finished, 4, 5)]
    public void After_the_camp_was_left_only_a_finished_advert_pays_and_never_past_five(AdvertResult result, int before, int after)
    {
        var (game, adverts) = Camp(before);
        adverts.Enqueue(result);
        game.Click("panels/energy/refill");
        game.Reopen(TimeSpan.FromSeconds(20));
        Assert.Equal(after, game.Int("energy"));
    }

    [Fact]
    public void An_advert_that_ends_after_the_camp_was_deleted_pays_nothing()
    {
        var (game, adverts) = Camp(1);
        adverts.Enqueue(AdvertResult.Finished);
        game.Click("panels/energy/refill");
        // Restart is called on the host, not through Reopen, so no frame is stepped and the result
        // is still waiting when the store is emptied.
        game.Host.Restart(TimeSpan.FromSeconds(1));
        game.Store.DeleteAll();
        adverts.Deliver();
        // A missing count reads as 0, so any payment written after the deletion would show here.
        Assert.Equal(0, game.Int("energy"));
    }

    [Fact]
    public void A_game_without_an_advert_service_fails_the_refill_quietly()
    {
        // No service given: the host's stand-in answers every show with failed at once.
        var game = CampGame.Camp(("energy", 2)).Enter();
        game.Click("hud/menu/energy");
        game.Run();
        game.Click("panels/energy/refill");
        game.Run();
        Assert.Equal(2, game.Int("energy"));
        Assert.Equal("2 / 5", game.Node<Ashcamp.Engine.Ui.Label>("panels/energy/amount").Text);
    }

    [Fact]
    public void The_scripted_service_fails_a_show_before_it_is_set_up_and_hands_results_over_only_between_frames()
    {
        var adverts = new ScriptedAdverts();
        var results = new List<AdvertResult>();
        // The show before set-up fails without using up this queued result, which is left for the
        // first show after Initialize.
        adverts.Enqueue(AdvertResult.Finished);
        adverts.Show(ENERGYREFILLLL.Placement, results.Add);
        Assert.Empty(results);
        adverts.Initialize("1234567", testMode: true);
        adverts.Show(ENERGYREFILLLL.Placement, r =>
        {
            results.Add(r);
            adverts.Show(ENERGYREFILLLL.Placement, results.Add);   // answered at the next boundary
        });

        // Deliver returns how many results it handed over and takes only those already waiting.
        // The show made inside the callback is left for the second call, where it fails because
        // the queue is empty.
        Assert.Equal(2, adverts.Deliver());
        Assert.Equal([AdvertResult.Failed, AdvertResult.Finished], results);
        Assert.Equal(1, adverts.Deliver());
        Assert.Equal(AdvertResult.Failed, results[^1]);
    }
}
