using Ashcamp.Engine.Scripting;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Desktop;

public class KeyboardPlayTests
{
    private static Button Target(KeyPlayer player, string target) =>
        Assert.IsType<Button>(ScriptTargets.Find(player.Host.Scene!, target), exactMatch: false);

    [Fact]
    public void The_keys_alone_play_from_the_title_through_a_won_fight_and_back_to_the_camp()
    {
        var game = new CampGame();
        var player = new KeyPlayer(game);
        game.Host.LoadTitle();
        player.Wait(3);
        player.Key("ENTER");
        player.Wait(2.5f);   // the blast
        Assert.Equal(SceneName.CharCreate, game.Host.SceneName);

        // A body picked by the keys, then the name typed: Enter confirms the name, it does not press the body again.
        player.Key("UP");       // from the name field to the skin tone above it, then to the body above that
        Assert.Equal("pick.brown", player.Focused?.Name);
        player.Key("UP");
        Assert.Equal("female", player.Focused?.Name);
        player.Key("ENTER");
        Assert.Equal(1, game.Store.GetInt(SaveKeys.Gender));
        player.Type("Mara");
        player.Key("ENTER");
        player.Wait(0.5f);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.Equal("Mara", game.Store.GetString(SaveKeys.PlayerName));

        player.Type("Keyhold");
        player.Key("ENTER");
        player.Frame();
        // Every page of the tutorial turns on Enter, its default button.
        for (int page = 0; page < 9; page++) player.Key("ENTER");
        Assert.Equal(1, game.Store.GetInt(SaveKeys.TutorialDone));
        // The controls come up once at the tutorial's end; Enter is their Done.
        Assert.True(game.Node("controls").ActiveInHierarchy);
        player.Key("ENTER");
        Assert.False(game.Node("controls").Active);

        // Strong enough to win in one blow: this is about the keys, not the fight.
        game.Store.SetInt(SaveKeys.BaseDamage, 90);
        game.Store.SetInt(SaveKeys.MaxDamage, 91);
        game.Store.SetInt(SaveKeys.Energy, 5);
        var map = Target(player, "town/hud/menu/map");
        player.TabTo(map);
        player.Key("ENTER");
        player.TabTo(Target(player, "MapRoute.OPEN"));
        player.Key("ENTER");
        player.TabTo(Target(player, "MAP.FOREST"));
        player.Key("ENTER");
        player.Wait(0.5f);
        Assert.Equal(SceneName.Fight, game.Host.SceneName);

        var attack = CLICKTOATTACK.instance.attack;
        player.TabTo(attack);
        for (int blow = 0; blow < 5 && !Won(player); blow++)
        {
            player.Key("ENTER");
            player.Wait(9);
            if (attack.Interactable) Assert.Same(attack, player.Focused);   // back after the enemy's turn, still focused
        }
        Assert.True(Won(player), "the fight was not won");
        player.Key("ENTER");    // the rewards card opened on its only button: back to camp
        player.Wait(0.5f);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
    }

    private static bool Won(KeyPlayer player) => player.Host.Find<REWARDS>() is { menu.ActiveInHierarchy: true };
}
