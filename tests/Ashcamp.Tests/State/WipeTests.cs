/*
 * Drives the camp's delete button through its confirmation card and checks the save store, the
 * current scene and the shades on screen. Both tests start from a named camp with the stats panel
 * open, since the button sits in that panel's footer. One backs out and compares the store with
 * its earlier state; the other confirms, runs the camp on from the emptied store, then starts
 * again through the title.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.State;

public class WipeTests
{
    private const string DeleteButton = "panels/stats/footer/delete";
    private const string Notice = "notices/deleted";

    /// <summary>The screen-wide shade drawn last, which lies over everything else shown.</summary>
    private static string TopShade(CampGame game) =>
        game.Host.Scene!.Root.Descendants().Last(n => n is Panel { Style: PanelStyle.Shade } && n.ActiveInHierarchy).Path;

    private static CampGame CampWithStatsOpen()
    {
        var game = new CampGame().Made().With((SaveKeys.Scrap, 120), (SaveKeys.TownHallLevel, 2));
        game.Store.SetString(SaveKeys.CampName, "Ashfall");
        game.Start();
        game.Host.RunFor(1);
        game.Panel("panels/stats").Show();
        return game;
    }

    [Fact]
    public void Delete_camp_asks_first_and_cancel_keeps_every_key()
    {
        var game = CampWithStatsOpen();
        // Counted after the camp has run for a second, so keys written while it starts are already
        // included and only the dialog could change the number.
        int keys = game.Store.Count;

        game.Click(DeleteButton);
        Assert.True(game.Panel("modals/deleteask").Active);
        game.Host.RunFor(1);
        Assert.Equal(120, game.Store.GetInt(SaveKeys.Scrap));

        game.Click("modals/deleteask/card/cancel");
        Assert.False(game.Panel("modals/deleteask").Active);
        game.Host.RunFor(1);
        Assert.Equal(keys, game.Store.Count);
        Assert.Equal(1, game.Store.GetInt(SaveKeys.PlayerMade));
        Assert.Equal("Ashfall", game.Store.GetString(SaveKeys.CampName));
    }

    [Fact]
    public void A_confirmed_delete_wipes_the_save_in_place_and_the_next_start_makes_a_new_survivor()
    {
        var game = CampWithStatsOpen();
        game.Click(DeleteButton);
        game.Click("modals/deleteask/card/confirm");

        // Read before another frame runs, because the camp stays loaded and its scripts may write
        // keys again.
        Assert.Equal(0, game.Store.Count);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.False(game.Panel("modals/deleteask").Active);
        Assert.True(game.Panel(Notice).Active);

        // The camp goes on drawing, now from an empty save: no scene change, no name, no survivor. The
        // naming panel comes up under the notice, which stays on top until dismissed.
        game.Host.RunFor(1);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.Scrap));
        Assert.Equal(0, game.Store.GetInt(SaveKeys.PlayerMade));
        Assert.True(game.Panel("modals/naming").ActiveInHierarchy);
        // Both shades are active here, so only drawing order tells which is on top; dismissing the
        // notice uncovers the naming panel.
        Assert.Equal("town/" + Notice, TopShade(game));
        game.Click(Notice + "/card/ok");
        Assert.False(game.Panel(Notice).Active);
        Assert.Equal("town/modals/naming", TopShade(game));

        // With PlayerMade back at 0, the title leads to survivor creation instead of the camp.
        game.ReopenThroughTitle(TimeSpan.FromMinutes(1));
        Assert.Equal(SceneName.CharCreate, game.Host.SceneName);
    }
}
