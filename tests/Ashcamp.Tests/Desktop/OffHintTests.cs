/*
 * Puts a camp into a state that refuses an upgrade or a finish-now purchase, then checks the hint
 * the disabled button gives. Both tests build the camp with CampGame, open a building's panel and
 * run the game before they look at a button, so that they read it after the change has reached the
 * panel.
 */
using System.Numerics;
using Ashcamp.Desktop;
using Ashcamp.Engine.Ui;
using Ashcamp.Tests.Buildings;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Desktop;

public class OffHintTests
{
    // What the card shows beside an upgrade button that is off, and the same said on hover over it.
    [Theory]
    [InlineData("townhall", "Not enough scrap (you have 10)")]
    [InlineData("sciencelab", "Needs Town hall 1")]
    [InlineData("farm", "Another building is being upgraded")]
    public void An_upgrade_button_that_is_off_says_why_on_hover(string plot, string why)
    {
        // Starts with scrap short and a build running, then clears obstacles until the expected
        // reason is the one reported: farm keeps the running timer, townhall loses it and is left
        // with 10 scrap, and sciencelab also gets 5000 scrap, which leaves the town hall level.
        var game = CampGame.Camp((Scrap, 10), (Unemployed, 5), (TimerResidential, 1), (BuildingTime, 600)).Enter();
        if (plot != "farm") game.Set((TimerResidential, 0));
        if (plot == "sciencelab") game.Set((Scrap, 5000));
        game.Open(plot);
        game.Run();
        var button = game.Node<Button>($"panels/upgrade/{plot}/uupgrade/upgrade");
        Assert.False(button.Interactable);

        var pointer = new PointerInput(game.Host, new TextFocus(game.Host, () => 0));
        // The middle of the button's placed rectangle, polled with nothing pressed, makes this a
        // pure hover.
        var at = FocusRing.Place(game.Host.Scene!.Root, button)!.Value;
        pointer.Poll(new Vector2(at.X + at.Width / 2, at.Y + at.Height / 2), down: false, up: false, captured: false);
        Assert.Same(button, pointer.Hinted);
        Assert.Equal(why, Tooltip.HintOf(button));

        // Once it is on, hovering it tells nothing of the kind.
        game.Set((Scrap, 5000), (Tech, 500), (Unemployed, 50), (TimerResidential, 0), (TownHallLevel, 1));
        game.Run();
        Assert.True(button.Interactable);
        Assert.Equal("", Tooltip.HintOf(button));
    }

    [Fact]
    public void A_finish_now_offer_the_camp_cannot_pay_says_what_it_holds_on_hover()
    {
        var game = CampGame.Camp((Scrap, 500), (Unemployed, 5), (Bux, 3)).Enter();
        game.Open("townhall");
        // The click must land, because it starts the build that the finish-now button offers to
        // end.
        Assert.True(game.Host.Click(game.Hall.upgrade));
        game.Run();
        Assert.False(game.Buy("townhall").Interactable);
        Assert.Equal("Needs 5 bux: you have 3", Tooltip.HintOf(game.Buy("townhall")));
    }
}
