/*
 * Checks when the controls card is shown: by itself once the tutorial ends, and on request from
 * the settings. Both tests begin with a made camp. The first marks the tutorial as not done before
 * entering, ends it, closes the card and reopens the camp to see that the card stays away.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Settings;

public class ControlsCardTests
{
    [Theory]
    [InlineData("read through")]
    [InlineData("skipped")]
    public void The_controls_come_up_once_when_the_tutorial_ends(string how)
    {
        var game = CampGame.Camp();
        game.Store.SetInt(SaveKeys.TutorialDone, 0);
        game.Enter();
        game.Run();
        Assert.True(game.Node("modals/tutorial").ActiveInHierarchy);
        Assert.False(game.Node("controls").Active);

        // Both ways out must lead to the card: one click on skip, or next on the nine pages A to
        // I.
        if (how == "skipped") game.Click("modals/tutorial/skip");
        else
            foreach (char page in "ABCDEFGHI") game.Click($"modals/tutorial/pages/page{page}/next");
        game.Run();
        Assert.True(game.Node("controls").ActiveInHierarchy, how);

        game.Click("controls/card/done");
        game.Run(3);
        Assert.False(game.Node("controls").Active);
        // The next start of the camp, the tutorial long done, does not show them again.
        game.Reopen(TimeSpan.FromMinutes(1));
        game.Run(3);
        Assert.False(game.Node("controls").Active);
    }

    [Fact]
    public void The_settings_open_the_controls_which_name_the_mouse_the_keys_and_the_pad()
    {
        var game = CampGame.Camp().Enter();
        game.Click("hud/menu/settings");
        game.Click("settings/card/controls");
        Assert.True(game.Node("controls").ActiveInHierarchy);
        // Only labels directly under the card are read, so a text nested deeper would not be
        // found.
        string said = string.Join(" ", game.Node("controls/card").Children.OfType<Label>().Select(l => l.Text));
        foreach (string word in new[] { "Mouse", "Keys", "Gamepad", "Tab", "Esc", "F11", "Ctrl+Q", "Start" })
            Assert.Contains(word, said);
    }
}
