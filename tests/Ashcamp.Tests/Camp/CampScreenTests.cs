/*
 * Checks two parts of the camp's screen: the disaster tracker and name plaque giving way to an
 * open card, and the plaque's wrapping of wide names. Stored values are set before the camp is
 * entered, then the nodes are read by path.
 */
using Ashcamp.Engine.Ui;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Camp;

public class CampScreenTests
{
    [Fact]
    public void An_open_menu_card_hides_the_tracker_and_the_plaque_until_it_closes()
    {
        var game = CampGame.Camp();
        // 200000 seconds are about 2.3 days, which the tracker rounds up to 3.
        game.Store.SetFloat(DisasterTime, 200000);
        game.Enter();
        var tracker = game.Node("hud/tracker");
        var plaque = game.Node("hud/campname");
        Assert.True(tracker.ActiveInHierarchy && plaque.ActiveInHierarchy);

        game.Click("hud/menu/stats");
        game.Run();
        Assert.False(tracker.ActiveInHierarchy || plaque.ActiveInHierarchy);
        Assert.Equal("you have 3 days until the storm happens", game.Node<Label>("hud/tracker/title").Text);  // still kept up to date

        game.Click("panels/stats/close");
        game.Run();
        Assert.True(tracker.ActiveInHierarchy && plaque.ActiveInHierarchy);
    }

    // The longest names allowed (24 characters) wrap onto two lines; ordinary ones stay on one.
    [Theory]
    [InlineData("Keyhold", false)]
    [InlineData("Twentyfour Character Nam", false)]
    [InlineData("WWWWWWWWWWWWWWWWWWWWWWWW", true)]
    [InlineData("MOUNT WASHINGTON HOLDOUT", true)]
    public void The_camp_name_plaque_wraps_a_name_too_wide_for_one_readable_line(string name, bool twoLines)
    {
        // Width decides, not length: two of the 24 character names differ, one staying on a line
        // and one wrapping.
        var game = CampGame.Camp();
        game.Store.SetString(CampName, name);
        game.Enter();
        var label = game.Node<Label>("hud/campname/name");
        Assert.Equal(name, label.Text);
        Assert.Equal(twoLines, label.Wrap);
        Assert.True(label.FontSize >= 18);
    }
}
