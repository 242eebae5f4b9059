/*
 * Drives the tutorial through a simulated game host and checks how it opens, pages, closes and is
 * remembered. Each test starts from JustNamed, which returns a game whose tutorial has just opened
 * on its first page, then moves on by clicking the "next" button of the page showing. Finishing or
 * skipping must store 1 under SaveKeys.TutorialDone; leaving midway must bring the tutorial back
 * at page A.
 */
using System.Numerics;
using Ashcamp.Desktop;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Survivor;

public class TutorialTests
{
    /// <summary>
    /// Stores TutorialDone as 0 and leaves the town unnamed, so the tutorial stays hidden until a
    /// name is submitted. Submitting alone does not show it: the canvas turns active in the frame
    /// that follows.
    /// </summary>
    private static (CampGame Game, TUTORIAL Tutorial) JustNamed()
    {
        var game = new CampGame().Made(named: false).With((SaveKeys.TutorialDone, 0));
        game.Start();
        game.Host.RunFor(1);
        var tutorial = game.Host.Find<TUTORIAL>()!;
        Assert.False(tutorial.canas.Active);

        game.Host.Submit(game.Host.Find<nametown>()!.nameField, "Ashfall");
        Assert.False(tutorial.canas.Active);
        game.Host.Frame(CampGame.Frame);
        Assert.True(tutorial.canas.Active);
        return (game, tutorial);
    }

    /// <summary>
    /// Reading order matters, since tests use the index as the number of "next" clicks needed to
    /// reach a page.
    /// </summary>
    private static Panel[] Pages(TUTORIAL t) => [t.A, t.B, t.C, t.D, t.E, t.F, t.G, t.H, t.I];

    private static Button Next(Panel page) => (Button)page.Find("next")!;

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(8)]
    public void Skipping_from_any_page_closes_the_tutorial_for_good(int page)
    {
        var (game, tutorial) = JustNamed();
        // For page 3 this clicks through A, B and C and lands on D; for 0 it clicks nothing.
        for (int i = 0; i < page; i++) Assert.True(game.Host.Click(Next(Pages(tutorial)[i])));
        Assert.True(Pages(tutorial)[page].ActiveInHierarchy);

        game.Click("modals/tutorial/skip");
        Assert.False(tutorial.canas.Active);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.TutorialDone));

        game.ReopenThroughTitle(TimeSpan.FromHours(1));
        game.Host.RunFor(1);
        Assert.False(game.Host.Find<TUTORIAL>()!.canas.Active);
    }

    [Fact]
    public void The_skip_button_stays_on_top_of_every_page_in_the_window()
    {
        var (game, tutorial) = JustNamed();
        var root = game.Host.Scene!.Root;
        var skip = game.Node<Button>("modals/tutorial/skip");
        var middle = new Vector2(skip.X + skip.Width / 2, skip.Y + skip.Height / 2);
        var pages = Pages(tutorial);
        for (int i = 0; i < pages.Length; i++)
        {
            // What the pointer meets there is what the player sees there.
            Assert.Same(skip, PointerInput.HitTest(root, Placement.Canvas(root), middle));
            // The last page's button is left alone because it would close the tutorial.
            if (i < pages.Length - 1) Assert.True(game.Host.Click(Next(pages[i])));
        }
    }

    [Fact]
    public void Reading_all_nine_pages_shows_each_in_turn_and_ends_the_tutorial()
    {
        var (game, tutorial) = JustNamed();
        var pages = Pages(tutorial);
        tutorial.upgradem.Show(); // a page may have pointed at the build panel

        for (int i = 0; i < pages.Length; i++)
        {
            for (int j = 0; j < pages.Length; j++) Assert.Equal(i == j, pages[j].ActiveInHierarchy);
            Assert.False(string.IsNullOrWhiteSpace(((Label)pages[i].Find("text")!).Text));
            Assert.True(game.Host.Click(Next(pages[i])));
            // Leaving the third page, C, must hide the panel shown above, within the click itself
            // and before another frame runs.
            if (i == 2) Assert.False(tutorial.upgradem.Active);
            game.Host.Frame(CampGame.Frame);
        }

        Assert.False(tutorial.canas.Active);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.TutorialDone));
        game.Host.RunFor(1);
        Assert.False(tutorial.canas.Active);
    }

    [Fact]
    public void A_camp_closed_mid_tutorial_shows_it_again_from_the_first_page()
    {
        var (game, tutorial) = JustNamed();
        // Two clicks leave the tutorial on C, so finding A after reopening shows that the page
        // reached is not kept.
        game.Host.Click(Next(tutorial.A));
        game.Host.Click(Next(tutorial.B));

        game.ReopenThroughTitle(TimeSpan.FromMinutes(5));
        game.Host.Frame(CampGame.Frame);
        tutorial = game.Host.Find<TUTORIAL>()!;
        Assert.True(tutorial.canas.Active);
        Assert.True(tutorial.A.ActiveInHierarchy);
    }
}
