using Ashcamp.Game.Camp;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Tests.Expedition;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Camp;

/// <summary>A notice belongs to the game: raised where the camp is not up, it waits for the camp and is told there once.</summary>
public class WaitingNoticeTests
{
    private const string FirstWin = "Milestone: The first fight won. Collect 10 bux in the journal";

    // The first fight won at the docks, the rewards card up; the buzzsaw fells the 5-health enemy at once.
    private static (CampGame Game, List<string> Told) FirstWinOnTheRewardsCard()
    {
        var game = Outing.Survivor(3, (Equip, 5)).Fight(Places.Docks, choice: 40);
        var told = new List<string>();
        CampNews.Of(game.Host)!.Noticed += told.Add;
        game.Run();
        game.Random.Enqueue(4, 50);   // the blow, then the weapon draw: nothing
        game.Click(CLICKTOATTACK.instance.attack);
        game.Host.RunFor(2.05f);
        Assert.True(game.Host.Find<REWARDS>()!.menu.ActiveInHierarchy);
        return (game, told);
    }

    [Fact]
    public void The_first_wins_milestone_waits_through_the_rewards_and_is_told_once_in_the_camp()
    {
        var (game, told) = FirstWinOnTheRewardsCard();
        game.Host.RunFor(10);
        Assert.Empty(told);
        Assert.False(CampNews.Of(game.Host)!.Shown);

        game.Click(game.Host.Find<REWARDS>()!.done);
        game.Run(2);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.True(CampNews.Of(game.Host)!.Shown);
        Assert.Equal([FirstWin], told);
        Assert.Equal("", game.Store.GetString(NoticesWaiting));

        game.Host.RunFor(5);
        game.Reopen(TimeSpan.FromSeconds(20));
        game.Reopen(TimeSpan.FromHours(2));
        Assert.Equal([FirstWin], told);
        Assert.DoesNotContain(FirstWin, game.Host.Find<AwayReport>()!.Lines);
    }

    [Theory]
    [InlineData(0.5, false)]   // back within a minute: told as a notice
    [InlineData(120, true)]    // later: on the card of the time away
    public void A_game_closed_on_the_rewards_card_still_tells_the_milestone_once_when_the_camp_is_back(double minutes, bool onCard)
    {
        var (game, told) = FirstWinOnTheRewardsCard();
        game.Reopen(TimeSpan.FromMinutes(minutes));
        var report = game.Host.Find<AwayReport>()!;
        Assert.Equal(onCard, report.card.ActiveInHierarchy);
        Assert.Equal(onCard ? [] : [FirstWin], told);
        if (onCard) Assert.Contains(FirstWin, report.Lines);

        game.Reopen(TimeSpan.FromMinutes(minutes));
        Assert.Equal(onCard ? [] : [FirstWin], told);
        Assert.DoesNotContain(FirstWin, game.Host.Find<AwayReport>()!.Lines);
    }

    [Fact]
    public void Lines_waiting_through_a_long_outing_keep_the_newest_and_a_deleted_camp_tells_none()
    {
        var game = CampGame.Camp();
        game.Host.Load(SceneName.Scavenge);
        var news = CampNews.Of(game.Host)!;
        for (int i = 1; i <= 25; i++)
        {
            news.Tell("line " + i);
            game.Run();
        }
        var told = new List<string>();
        news.Noticed += told.Add;
        game.Enter();
        Assert.Equal(Enumerable.Range(6, 20).Select(i => "line " + i), told);

        game.Host.Load(SceneName.Fight);
        news.Tell("from the old camp");
        game.Run();
        game.Store.DeleteAll();
        game.Made().Quiet();
        game.Enter();
        Assert.DoesNotContain("from the old camp", told);
    }
}
