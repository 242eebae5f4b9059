using Ashcamp.Game.Events;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Events;

public class SituationRestartTests
{
    /// <summary>A camp of 16 idle workers whose first frame draws the bandit situation (1): energy 5, a ration of 2.</summary>
    private static CampGame Drawn()
    {
        var game = new CampGame().Made().With((Unemployed, 16), (Food, 10), (Water, 10), (Energy, 1), (Weapons, 5));
        game.Store.SetFloat(SituationTime, 0);
        game.Store.SetFloat(DisasterTime, 1e7f);
        game.Random.Enqueue(1);
        game.Enter();
        var daily = DAILYSITUATION.instance!;
        Assert.Equal((1, 1), (daily.sel, daily.choice));
        Assert.Equal((5, 8, 8), (game.Int(Energy), game.Int(Food), game.Int(Water)));
        Assert.True(game.Node("modals/sit/day").ActiveInHierarchy);
        return game;
    }

    [Fact]
    public void A_restart_with_a_situation_waiting_shows_the_same_one_with_no_refill_and_no_ration()
    {
        var game = Drawn();
        game.Set((Energy, 2));

        // The seeded draw would most likely pick another: queue one that must not be taken.
        game.Random.Enqueue(7);
        game.Reopen(TimeSpan.FromHours(3));
        game.Run(3);

        var daily = DAILYSITUATION.instance!;
        Assert.Equal((1, 1), (daily.sel, daily.choice));
        Assert.True(daily.sit.ActiveInHierarchy);
        Assert.Equal("Attack", daily.ca.Text);
        Assert.Equal((2, 8, 8), (game.Int(Energy), game.Int(Food), game.Int(Water)));
        Assert.Equal(1, game.Random.Pending);
        // No refill this time, so no "A new day: energy is back to 5" beside the 2 energy.
        Assert.False(game.Node("modals/sit/day").ActiveInHierarchy);

        // Answered, it stays answered across the next restart.
        Assert.True(game.Host.Click(daily.A));
        Assert.Equal((0, 10), (game.Int(Weapons), game.Int(Tech)));
        game.Reopen(TimeSpan.FromHours(3));
        game.Run(3);
        Assert.Equal(0, DAILYSITUATION.instance!.sel);
        Assert.False(DAILYSITUATION.instance.sit.Active);
        Assert.Equal((2, 8, 8), (game.Int(Energy), game.Int(Food), game.Int(Water)));
    }
}
