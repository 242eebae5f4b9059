using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Expedition;

/// <summary>Ways into an expedition for the tests: straight into a scavenge run or a fight at a place.</summary>
internal static class Outing
{
    /// <summary>A made camp whose survivor has <paramref name="level"/> levels: health, damage bounds as gained.</summary>
    public static CampGame Survivor(int level, params (string Key, int Value)[] more)
    {
        var game = CampGame.Camp(
            (SaveKeys.SurvivorLevel, level), (SaveKeys.PlayerHp, 10 * level), (SaveKeys.MaxPlayerHp, 10 * level),
            (SaveKeys.BaseDamage, level), (SaveKeys.MaxDamage, 2 * level));
        return game.With(more);
    }

    /// <summary>The scavenge scene at a place, with this visit's layout drawn as <paramref name="layout"/>.</summary>
    public static CampGame Scavenge(this CampGame game, int place, int layout = 0)
    {
        game.Store.SetInt(SaveKeys.SelectedPlace, place);
        game.Random.Enqueue(layout);
        game.Host.Load(SceneName.Scavenge);
        Assert.Equal(0, game.Random.Pending);
        return game;
    }

    /// <summary>
    /// The fight at a place. The draws as the fight starts, in order: the enemy draw, the enemy's damage
    /// (not drawn where the band's range is one value), the food and the water to be won.
    /// </summary>
    public static CampGame Fight(this CampGame game, int place, int choice = 0, int dmg = 1, int food = 3, int water = 5)
    {
        game.Store.SetInt(SaveKeys.SelectedPlace, place);
        game.Random.Enqueue(choice, dmg, food, water);
        game.Host.Load(SceneName.Fight);
        Assert.Equal(0, game.Random.Pending);
        return game;
    }

    public static void Click(this CampGame game, Button button) => Assert.True(game.Host.Click(button), $"{button.Path} could not be clicked.");
}
