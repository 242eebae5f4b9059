/*
 * Checks the card on which a situation is answered: when answer A can be paid, what the card says
 * is short, and how a closed card is reached again. Due enters a camp whose situation countdown is
 * already at zero with the choice queued, so the card is open when a test begins.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Events;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Events;

public class SituationShownTests
{
    private static (CampGame Game, DAILYSITUATION Daily) Due(int choice, params (string Key, int Value)[] counts)
    {
        var game = CampGame.Camp(counts);
        game.Store.SetFloat(SituationTime, 0);
        game.Random.Enqueue(choice);
        game.Enter();
        var daily = game.Host.Find<DAILYSITUATION>()!;
        Assert.True(daily.sit.Active);
        return (game, daily);
    }

    // choice, the count it needs, how many the camp has, whether answer A is offered, what the card says is short.
    [Theory]
    [InlineData(1, Weapons, 2, false, "Not enough: you have 2")]
    [InlineData(1, Weapons, 5, true, "")]
    [InlineData(5, Scrap, 9, false, "Not enough: you have 9")]
    [InlineData(2, Food, 20, true, "")]
    [InlineData(6, Scrap, 0, true, "")]        // needs nothing
    public void An_answer_the_camp_cannot_pay_looks_disabled_and_says_what_is_short(
        int choice, string key, int have, bool offered, string shortText)
    {
        var (game, daily) = Due(choice, (key, have));
        // Having exactly the price is enough: choice 1 asks for 5 weapons, so 2 disables the
        // answer and 5 enables it.
        Assert.Equal(offered, daily.A.Interactable);
        Assert.Equal(shortText, game.Node<Label>("modals/sit/short").Text);
        // B stays open even when A cannot be paid, so a poor camp still has an answer.
        Assert.True(daily.B.Interactable);
    }

    [Fact]
    public void The_answer_is_offered_on_the_frame_after_the_camp_can_pay()
    {
        var (game, daily) = Due(1, (Weapons, 4));
        Assert.False(daily.A.Interactable);
        // The store is changed behind the open card, so the button can only follow if a frame
        // looks at the stock again.
        game.Store.SetInt(Weapons, 5);
        game.Run();
        Assert.True(game.Host.Click(daily.A));
        Assert.Equal((0, 10), (game.Int(Weapons), game.Int(Tech)));
    }

    [Fact]
    public void A_situation_closed_unanswered_leaves_a_badge_that_opens_the_same_one_again()
    {
        var (game, daily) = Due(3, (Food, 5));
        var badge = game.Node<Button>("hud/sitbadge");
        Assert.False(badge.ActiveInHierarchy);

        game.Click("modals/sit/close");
        game.Run();
        Assert.True(badge.ActiveInHierarchy);
        // Noted while the card is closed; a new day would refill energy, so an equal value later
        // shows that reopening did not start one.
        int energy = game.Int(Energy);

        game.Click("hud/sitbadge");
        Assert.True(daily.sit.Active);
        game.Run(3);
        Assert.Equal((3, 1, energy), (daily.choice, daily.sel, game.Int(Energy)));   // the same one, no new day
        Assert.False(badge.ActiveInHierarchy);

        Assert.True(game.Host.Click(daily.A));
        game.Run();
        Assert.False(daily.sit.Active);
        Assert.False(badge.ActiveInHierarchy);
        // Choice 3 trades the 5 food for 10 scrap, and the price is taken once.
        Assert.Equal((0, 10), (game.Int(Food), game.Int(Scrap)));
    }
}
