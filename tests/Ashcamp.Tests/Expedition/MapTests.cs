/*
 * Covers the map panel in the camp, from the way out being offered to the chosen place's scene
 * being loaded. Choosing a place takes one energy and stores the place's code at once, while the
 * scene changes only when the next frame runs. The tests look at the save on both sides of that
 * frame, since the scene that loads depends on the stored code.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Expedition;

public class MapTests
{
    private const string Card = "panels/map";

    /// <summary>
    /// Energy and camp name are stored before the camp is entered, so the panel opens on the values
    /// under test.
    /// </summary>
    private static CampGame OpenMap(int energy)
    {
        var game = CampGame.Camp((SaveKeys.Energy, energy));
        game.Store.SetString(SaveKeys.CampName, "Rustwater");
        game.Enter();
        game.Click("hud/menu/map");
        return game;
    }

    /// <summary>
    /// One is the least energy that opens the way out; zero and a count below zero both keep it
    /// shut.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(-1, false)]
    public void The_way_out_opens_only_with_energy_left(int energy, bool open)
    {
        var game = OpenMap(energy);
        Assert.Equal("Rustwater", game.Node<Label>(Card + "/cityname").Text);
        Assert.Equal(open, game.Node<Button>(Card + "/scavenger").Interactable);
        // The list of places stays hidden until the way out is clicked, which is why the tests
        // below click it first.
        Assert.False(game.Node(Card + "/frame/places").ActiveInHierarchy);
    }

    [Theory]
    [InlineData("banditcamp", 1, "scavenge")]
    [InlineData("forest", 2, "fight")]
    [InlineData("cafe", 3, "scavenge")]
    [InlineData("gasstation", 4, "scavenge")]
    [InlineData("docks", 5, "scavenge")]
    public void Each_place_costs_one_energy_and_names_itself_before_its_scene_loads(string pin, int code, string scene)
    {
        var game = OpenMap(3);
        game.Click(Card + "/scavenger");
        game.Click($"{Card}/frame/places/{pin}/go");
        // No frame has run since the click: the town is still up, but the code and the energy, 3 -
        // 1 = 2, are already written.
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        Assert.Equal(code, game.Int(SaveKeys.SelectedPlace));
        Assert.Equal(2, game.Int(SaveKeys.Energy));
        game.Run();
        Assert.Equal(scene, game.Host.SceneName);
        Assert.Equal(code, game.Int(SaveKeys.SelectedPlace));
    }

    [Fact]
    public void The_last_energy_spent_on_the_cafe_leaves_the_way_out_shut_back_home_and_return_keeps_it_spent()
    {
        var game = OpenMap(1);
        game.Click(Card + "/scavenger");
        game.Click(Card + "/frame/places/cafe/go");
        game.Run();
        Assert.Equal(SceneName.Scavenge, game.Host.SceneName);
        Assert.Equal(0, game.Int(SaveKeys.Energy));

        game.Click("hud/strip/return");
        game.Run();
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        // The town needs a frame of its own before its button and the cleared place can be read.
        game.Run();
        Assert.Equal(0, game.Int(SaveKeys.Energy));
        Assert.Equal(0, game.Int(SaveKeys.SelectedPlace));
        Assert.False(game.Host.Find<MAP>()!.scavenger.Interactable);
    }

    [Fact]
    public void Two_clicks_on_places_before_the_load_take_one_energy()
    {
        var game = OpenMap(1);
        game.Click(Card + "/scavenger");
        var map = game.Host.Find<MAP>()!;
        // Both handlers are called directly, between two frames, to stand for two quick clicks.
        // The first takes the only energy and stores the cafe; the second must neither bring the
        // energy to -1 nor put the docks in the cafe's place.
        map.CAFE();
        map.DOCKS();
        game.Run();
        Assert.Equal(0, game.Int(SaveKeys.Energy));
        Assert.Equal(Places.Cafe, game.Int(SaveKeys.SelectedPlace));
        Assert.Equal(SceneName.Scavenge, game.Host.SceneName);
    }
}
