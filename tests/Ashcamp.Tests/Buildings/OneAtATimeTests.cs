using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Buildings;

public class OneAtATimeTests
{
    // While another building upgrades and the stocks suffice, no offer rule applies: the button and the
    // labels keep the state they had. A stock that falls short still disables the button.
    [Theory]
    [InlineData(100, false, "+ 2 employed")]
    [InlineData(200, true, "+ 2")]
    public void The_town_hall_keeps_its_last_state_while_another_building_upgrades(int scrap, bool offered, string benefit)
    {
        var game = CampGame.Camp((TownHallLevel, 1), (Scrap, scrap), (Unemployed, 5)).Enter();
        Assert.Equal((offered, benefit), (game.Hall.Offered, game.Hall.benefit.Text));

        game.Set((TimerResidential, 1), (Scrap, 1000));
        game.Res.time = 5000;
        game.Run(3);
        Assert.Equal((offered, benefit), (game.Hall.Offered, game.Hall.benefit.Text));

        game.Set((Scrap, 0));
        game.Run();
        Assert.False(game.Hall.Offered);
    }

    [Fact]
    public void The_residential_area_keeps_its_last_state_while_the_town_hall_upgrades()
    {
        var game = CampGame.Camp((ResidentialLevel, 2), (Scrap, 10)).Enter();
        Assert.False(game.Res.Offered);

        game.Set((TimerTownHall, 1), (Scrap, 500));
        game.Hall.time = 5000;
        game.Run(3);
        Assert.False(game.Res.Offered);

        game.Set((TimerTownHall, 0));
        game.Run();
        Assert.True(game.Res.Offered);
    }

    // No rule applies on the first frame after a reopen either, so the button must not start out pressable.
    [Fact]
    public void Reopened_during_the_residential_upgrade_the_town_hall_offers_nothing_even_with_the_stocks()
    {
        var game = CampGame.Camp((TownHallLevel, 1), (ResidentialLevel, 3), (Scrap, 500), (Unemployed, 10)).Enter();
        game.Open("residential");
        Assert.True(game.Host.Click(game.Res.Upgrade));
        game.Host.RunFor(10);

        game.Reopen(TimeSpan.FromSeconds(60));
        game.Open("townhall");

        Assert.False(game.Hall.upgrade.Interactable);
        Assert.False(game.Host.Click(game.Hall.upgrade));
        Assert.Equal((0, 500 - 100), (game.Int(TimerTownHall), game.Int(Scrap)));
        // The labels still tell the player what the next level will cost.
        Assert.Equal(("- 130", "- 2", "+ 2"), (game.Hall.cost.Text, game.Hall.costb.Text, game.Hall.benefit.Text));
    }

    [Fact]
    public void The_first_free_upgrade_is_offered_even_while_another_building_upgrades()
    {
        var game = CampGame.Camp((TimerTownHall, 1));
        game.Store.SetFloat(BuildingTime, 500);
        game.Enter();
        Assert.True(game.Res.Offered);
        // The guard, which runs after the buildings, keeps the button off all the same.
        Assert.False(game.Res.Upgrade.Interactable);
        Assert.False(game.Host.Click(game.Res.Upgrade));
        game.Res.ONUPGRADE();
        Assert.Equal(0, game.Int(TimerResidential));
    }
}
