/*
 * Follows the player between the title, character creation and the camp, and checks which scene is
 * reached and what the save holds on arrival. The first test times the title's blast to the frame
 * after a tap. The others write save values first, enter by starting the game, submitting a name
 * or loading the town, and read the values back.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.State;

public class SceneFlowTests
{
    [Fact]
    public void A_second_tap_during_the_blast_neither_restarts_nor_delays_it()
    {
        var game = new CampGame();
        game.Host.LoadTitle();
        var title = game.Host.Find<CLICKTOPLAY>()!;
        game.Host.RunFor(1);
        Assert.False(title.nuke.Active);

        // The tap is handled in the next frame, and the blast's time is counted from there.
        game.Host.Tap();
        game.Host.Frame(CampGame.Frame);
        Assert.True(title.nuke.Active);
        Assert.False(title.canas.Active);

        game.Host.RunFor(0.5f);
        game.Host.Tap();
        game.Host.RunFor(0.5f);

        // One second after the first tap: the flash, the blast, the birds silenced.
        Assert.True(title.canas.Active);
        // A restart by the second tap, half a second in, would have made this 2.
        Assert.Equal(1, title.nukee.Plays);
        Assert.False(title.bird.Enabled);

        // This stops one frame short of two seconds after the tap was handled. The next frame must
        // change the scene; a delay caused by the second tap would leave the title showing.
        game.Host.RunFor(1f - CampGame.Frame);
        Assert.Equal(SceneName.Title, game.Host.SceneName);
        game.Host.Frame(CampGame.Frame);
        Assert.Equal(SceneName.CharCreate, game.Host.SceneName);
        Assert.Equal(1, title.nukee.Plays);
    }

    [Theory]
    [InlineData(1, SceneName.Town)]
    [InlineData(0, SceneName.CharCreate)]
    public void The_title_leads_a_returning_player_to_the_camp_and_a_new_one_to_character_creation(int made, string next)
    {
        var game = new CampGame().With((SaveKeys.PlayerMade, made));
        game.Start();
        Assert.Equal(next, game.Host.SceneName);
    }

    [Fact]
    public void Every_entry_into_the_camp_ends_the_expedition_and_restores_full_health()
    {
        var game = new CampGame().Made()
            .With((SaveKeys.SelectedPlace, 3), (SaveKeys.PlayerHp, 0), (SaveKeys.MaxPlayerHp, 40));
        game.Start();
        Assert.Equal(0, game.Store.GetInt(SaveKeys.SelectedPlace));
        Assert.Equal(40, game.Store.GetInt(SaveKeys.PlayerHp));

        // Back from a lost fight at the forest, health at zero: the camp heals the survivor again.
        game.Host.RunFor(1);
        // Written while the camp is already running, so only the new load can put it right. Going
        // from -4 to 50 shows that health is set to the current maximum, not raised by a fixed
        // amount.
        game.With((SaveKeys.SelectedPlace, 2), (SaveKeys.PlayerHp, -4), (SaveKeys.MaxPlayerHp, 50));
        game.Host.Load(SceneName.Town);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.SelectedPlace));
        Assert.Equal(50, game.Store.GetInt(SaveKeys.PlayerHp));
    }

    [Fact]
    public void A_new_survivor_reaches_the_camp_freshly_healed()
    {
        // PlayerMade is left unset, so the start leads to character creation, and the submitted
        // name opens the camp on the next frame.
        var game = new CampGame().With((SaveKeys.MaxPlayerHp, 30), (SaveKeys.SelectedPlace, 5));
        game.Start();
        game.Host.Submit(game.Host.Find<Ashcamp.Game.Survivor.playername>()!.nameField, "Mara");
        game.Host.Frame(CampGame.Frame);

        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.Equal(0, game.Store.GetInt(SaveKeys.SelectedPlace));
        Assert.Equal(30, game.Store.GetInt(SaveKeys.PlayerHp));
    }
}
