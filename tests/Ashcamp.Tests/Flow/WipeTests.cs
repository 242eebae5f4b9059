/*
 * Walks through deleting the camp from the stats panel: the question, its cancel and confirm
 * buttons, and the note that follows. A confirmed delete empties the store at the click, while the
 * town scene stays loaded and goes on drawing from the empty save. Only the next start through the
 * title notices that no survivor is left and goes to character creation.
 */
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Flow;

public class WipeTests
{
    private const string DeleteButton = "panels/stats/footer/delete";

    private static CampGame CampWithStatsOpen()
    {
        var game = new CampGame().Made().With((SaveKeys.Scrap, 120), (SaveKeys.TownHallLevel, 2));
        game.Store.SetString(SaveKeys.CampName, "Ashfall");
        game.Start();
        // A second of frames lets the camp settle and write what it writes by itself before a test
        // counts the keys.
        game.Host.RunFor(1);
        game.Panel("panels/stats").Show();
        return game;
    }

    [Fact]
    public void Delete_camp_asks_first_and_cancel_keeps_every_key()
    {
        var game = CampWithStatsOpen();
        int keys = game.Store.Count;

        game.Click(DeleteButton);
        Assert.True(game.Panel("modals/deleteask").Active);
        // Time passes with the question open, to show that asking alone erases nothing.
        game.Host.RunFor(1);
        Assert.Equal(120, game.Store.GetInt(SaveKeys.Scrap));

        game.Click("modals/deleteask/card/cancel");
        Assert.False(game.Panel("modals/deleteask").Active);
        game.Host.RunFor(1);
        // The count is compared as well as single values, so a lost key that is not named here
        // still fails the test.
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

        // Checked before a frame runs: the wipe belongs to the click and does not wait for a scene
        // change.
        Assert.Equal(0, game.Store.Count);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.False(game.Panel("modals/deleteask").Active);
        Assert.True(game.Panel("modals/deleted").Active);

        // The camp goes on drawing, now from an empty save: no scene change, no name, no survivor.
        game.Host.RunFor(1);
        // This second is the risky part: the camp's scripts now read missing keys, which must come
        // back as 0 and not be filled in again as a survivor.
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.Scrap));
        Assert.Equal(0, game.Store.GetInt(SaveKeys.PlayerMade));
        game.Click("modals/deleted/card/ok");
        Assert.False(game.Panel("modals/deleted").Active);

        game.ReopenThroughTitle(TimeSpan.FromMinutes(1));
        Assert.Equal(SceneName.CharCreate, game.Host.SceneName);
    }
}
