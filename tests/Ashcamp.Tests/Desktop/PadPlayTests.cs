/*
 * Drives the game by gamepad buttons through KeyPlayer and checks what the scenes and the save
 * hold afterwards. The long test is one continuous session: each stage starts from the scene and
 * focus the stage before it left, so a press added or dropped early shifts those that follow. The
 * shorter tests cover START and B on open cards, and how a stick position becomes a direction.
 */
using Ashcamp.Engine.Scripting;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.Settings;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Desktop;

public class PadPlayTests
{
    /// <summary>
    /// A subclass of Button passes too, because the match is not exact. A target that finds nothing
    /// gives null and fails here, before any steering starts.
    /// </summary>
    private static Button Target(KeyPlayer player, string target) =>
        Assert.IsType<Button>(ScriptTargets.Find(player.Host.Scene!, target), exactMatch: false);

    [Fact]
    public void The_pad_alone_plays_from_the_title_through_a_won_fight_and_back_to_the_camp()
    {
        var game = new CampGame();
        var player = new KeyPlayer(game);
        game.Host.LoadTitle();
        player.Wait(3);
        player.Button("A");
        player.Wait(2.5f);
        Assert.Equal(SceneName.CharCreate, game.Host.SceneName);

        // The name spelt in place: A starts on "A", up turns it to "B", right adds "a", up twice makes it "c".
        player.Button("A");
        player.Button("UP");
        player.Button("RIGHT");
        player.Button("UP");
        player.Button("UP");
        player.Button("A");
        player.Wait(0.5f);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.Equal("Bc", game.Store.GetString(SaveKeys.PlayerName));

        player.Button("A");         // spelling the camp's name: "A"
        player.Button("RIGHT");     // "Aa"
        player.Button("LEFT");      // "A" again
        player.Button("A");
        player.Frame();
        Assert.Equal("A", game.Store.GetString(SaveKeys.CampName));
        // Nine presses of A go through the tutorial, after which TutorialDone must be 1 and the
        // controls card must be up.
        for (int page = 0; page < 9; page++) player.Button("A");
        Assert.Equal(1, game.Store.GetInt(SaveKeys.TutorialDone));
        Assert.True(game.Node("controls").ActiveInHierarchy);
        player.Button("B");
        Assert.False(game.Node("controls").Active);

        // Damage of 90 to 91 lets the fight end within the five blows allowed below. It is set
        // before the map is opened, so the fight starts with it.
        game.Store.SetInt(SaveKeys.BaseDamage, 90);
        game.Store.SetInt(SaveKeys.MaxDamage, 91);
        game.Store.SetInt(SaveKeys.Energy, 5);
        player.SteerTo(Target(player, "town/hud/menu/map"));
        player.Button("A");
        player.SteerTo(Target(player, "MapRoute.OPEN"));
        player.Button("A");
        player.SteerTo(Target(player, "MAP.FOREST"));
        player.Button("A");
        player.Wait(0.5f);
        Assert.Equal(SceneName.Fight, game.Host.SceneName);

        player.SteerTo(CLICKTOATTACK.instance.attack);
        // Stops at the first winning blow, and lets nine seconds pass after each one before
        // looking again. The cap turns a fight that cannot be won into a failed assertion instead
        // of an endless loop.
        for (int blow = 0; blow < 5 && !Won(player); blow++)
        {
            player.Button("A");
            player.Wait(9);
        }
        Assert.True(Won(player), "the fight was not won");
        player.Button("A");
        player.Wait(0.5f);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
    }

    [Fact]
    public void Start_opens_and_closes_the_settings_and_b_closes_the_top_card_and_stops_spelling()
    {
        var player = new KeyPlayer(CampGame.Camp().Enter());
        var settings = player.Host.Find<SettingsCard>()!;
        player.Button("START");
        Assert.True(settings.panel.ActiveInHierarchy);
        player.Button("START");
        Assert.False(settings.panel.ActiveInHierarchy);

        // Storage is opened by calling its handler directly, so this half depends on the pad only
        // for closing the card.
        player.Host.Find<Game.Camp.MENUOPENANDCLOSES>()!.ONSTORAGE();
        player.Frame();
        var storage = player.Host.Scene!.Root.Find("panels/storage")!;
        Assert.True(storage.ActiveInHierarchy);
        player.Button("B");
        Assert.False(storage.ActiveInHierarchy);
    }

    /// <summary>
    /// Positive y points down: (0.1, 1) gives DOWN, while (0.4, -0.7) gives UP because 0.7
    /// outweighs 0.4. A null way means the stick gives no direction.
    /// </summary>
    [Theory]
    [InlineData(0.2f, -0.3f, null)]          // inside the dead zone
    [InlineData(0.9f, 0.3f, "RIGHT")]
    [InlineData(-0.6f, 0.5f, "LEFT")]         // the stronger axis wins
    [InlineData(0.4f, -0.7f, "UP")]
    [InlineData(0.1f, 1f, "DOWN")]
    public void The_stick_points_one_way_once_it_is_pushed_past_its_dead_zone(float x, float y, string? way)
    {
        Assert.Equal(way, Ashcamp.Desktop.Gamepad.StickWay(x, y));
    }

    /// <summary>
    /// The pattern is also false when no REWARDS component is found, so this can be asked before
    /// the reward card exists.
    /// </summary>
    private static bool Won(KeyPlayer player) => player.Host.Find<REWARDS>() is { menu.ActiveInHierarchy: true };
}
