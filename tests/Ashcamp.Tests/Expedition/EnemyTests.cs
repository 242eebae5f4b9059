/*
 * Checks the enemy of a fight: its health, damage, name, drawing and bar colour, as they follow
 * from the saved level, the place and the random draws. Outing makes the survivor and Fight loads
 * the scene with the wanted draws. The tests then read the enemy and the scene's nodes through the
 * static instances of BANDITHPDM and MAPTOLOAD, so a fight has to be loaded before they are used.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Expedition;

public class EnemyTests
{
    [Theory]
    [InlineData(0, 5, 1, 2)]
    [InlineData(4, 5, 1, 2)]
    [InlineData(5, 35, 5, 9)]
    [InlineData(9, 35, 5, 9)]
    [InlineData(10, 50, 10, 13)]
    [InlineData(14, 50, 10, 13)]
    [InlineData(15, 75, 12, 15)]
    [InlineData(20, 100, 10, 19)]
    [InlineData(25, 100, 10, 19)]
    public void The_level_band_sets_health_and_a_damage_drawn_once_within_its_range(int level, int health, int low, int high)
    {
        foreach (int dmg in new[] { low, high })
        {
            // The survivor is made at level 1 or above and the saved level is then overwritten, so
            // level 0 is tested through the saved value.
            var game = Outing.Survivor(Math.Max(level, 1)).With((SaveKeys.SurvivorLevel, level)).Fight(Places.Docks, dmg: dmg);
            var enemy = BANDITHPDM.instance;
            Assert.Equal((health, health, dmg), (enemy.hp, enemy.maxhp, enemy.dmg));
        }
        // Just outside the range is never asked for.
        Assert.Throws<InvalidOperationException>(() => Outing.Survivor(1).With((SaveKeys.SurvivorLevel, level)).Fight(Places.Docks, dmg: high + 1));
        // A queued number outside the range the game asks for makes the draw throw. For level 5,
        // with damage 5 to 9, both 10 and 4 must be refused.
        Assert.Throws<InvalidOperationException>(() => Outing.Survivor(1).With((SaveKeys.SurvivorLevel, level)).Fight(Places.Docks, dmg: low - 1));
    }

    /// <summary>
    /// The draw splits into 0 to 32 bandit, 33 to 66 fish, 67 to 98 bird and 99 chest. The level
    /// shown is the start of the band, so 9 reads as 5 and 25 as 20.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Bandit - Level 1")]
    [InlineData(3, 32, "Bandit - Level 1")]
    [InlineData(4, 33, "Fishy - Level 1")]
    [InlineData(5, 66, "Fishy - Level 5")]
    [InlineData(9, 67, "Buff Eagle - Level 5")]
    [InlineData(10, 98, "Buff Eagle - Level 10")]
    [InlineData(15, 0, "Bandit - Level 15")]
    [InlineData(20, 40, "Fishy - Level 20")]
    [InlineData(25, 80, "Buff Eagle - Level 20")]
    [InlineData(0, 99, "Chest")]
    [InlineData(12, 99, "Chest")]
    [InlineData(25, 99, "Chest")]
    public void The_name_follows_the_band_and_the_draw(int level, int choice, string name)
    {
        var game = Outing.Survivor(1).With((SaveKeys.SurvivorLevel, level));
        game.Store.SetInt(SaveKeys.SelectedPlace, Places.Cafe);
        game.Random.Enqueue(choice);
        game.Host.Load(SceneName.Fight);
        Assert.Equal(name, BANDITHPDM.instance.name.Text);
    }

    /// <summary>
    /// Outside the forest the place decides: a draw of 10 at the cafe gives the bird, although 10
    /// lies in the bandit's share of the forest draw.
    /// </summary>
    [Theory]
    [InlineData(Places.BanditCamp, 0, "camp", "bandit")]
    [InlineData(Places.BanditCamp, 50, "camp", "bandit")]
    [InlineData(Places.Cafe, 10, "cafe", "bird")]
    [InlineData(Places.GasStation, 70, "gas", "bandit")]
    [InlineData(Places.Docks, 0, "docks", "fish")]
    [InlineData(Places.Forest, 32, "forest", "bandit")]
    [InlineData(Places.Forest, 33, "forest", "fish")]
    [InlineData(Places.Forest, 66, "forest", "fish")]
    [InlineData(Places.Forest, 67, "forest", "bird")]
    [InlineData(Places.Forest, 98, "forest", "bird")]
    [InlineData(Places.Forest, 99, "forest", "chest")]
    public void Each_place_shows_its_backdrop_and_its_enemy(int place, int choice, string backdrop, string enemy)
    {
        var game = Outing.Survivor(1).Fight(place, choice);
        game.Run();
        var map = MAPTOLOAD.instance;
        var shown = new[] { map.gas, map.docks, map.cafe, map.forest, map.camp }.Where(n => n.Active).Select(n => n.Name);
        // Comparing the whole list also catches a second backdrop left switched on.
        Assert.Equal(new[] { backdrop }, shown);
        var enemies = new (string Name, Node Node)[] { ("bandit", map.bandit), ("bird", map.bird), ("fish", map.fish), ("chest", map.chest) };
        Assert.Equal(new[] { enemy }, enemies.Where(e => e.Node.Active).Select(e => e.Name));
    }

    /// <summary>
    /// The order of the steps matters, since they are applied to one enemy in turn: 49 of 100 is
    /// green coming down from 50 but yellow coming up from 48.
    /// </summary>
    public static TheoryData<int, int[], string[]> Colours => new()
    {
        // 5 health: 3 green, 2 yellow, 1 and 0 red.
        { 5, [5, 3, 2, 1, 0], ["green", "green", "yellow", "red", "red"] },
        // 100 health: 49 keeps the last colour (green from 50, yellow after 48), 24 is red.
        { 100, [100, 50, 49, 48, 25, 24], ["green", "green", "green", "yellow", "yellow", "red"] },
        { 100, [48, 49, 25, 24, -10], ["yellow", "yellow", "yellow", "red", "red"] },
        // 75 health: 37 (between 0.49 and 0.5) keeps green, 18 (12/50 and 18/75 sit a hair under 0.24) is red.
        { 75, [75, 37, 19, 18], ["green", "green", "yellow", "red"] },
        { 50, [50, 12], ["green", "red"] },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void The_health_bar_colour_follows_its_fill(int health, int[] steps, string[] colours)
    {
        // Picks a level whose band has the wanted health. Other values fall through to level 20
        // with its 100, and the check on maxhp below catches a row that does not fit.
        int level = health switch { 5 => 1, 50 => 10, 75 => 15, _ => 20 };
        var game = Outing.Survivor(level).Fight(Places.Docks, choice: 50, dmg: EnemyBand.Of(level).MinDamage);
        var enemy = BANDITHPDM.instance;
        Assert.Equal(health, enemy.maxhp);
        var names = new Dictionary<Rgba, string> { [FightScene.Green] = "green", [FightScene.Yellow] = "yellow", [FightScene.Red] = "red" };
        for (int i = 0; i < steps.Length; i++)
        {
            enemy.hp = steps[i];
            game.Run();
            // The step stands on both sides so that a failure message tells which health it was. A
            // tint outside the three colours throws at the lookup.
            Assert.Equal((steps[i], colours[i]), (steps[i], names[enemy.bar.Tint]));
        }
        // The label is not clamped: the row that ends at -10 expects "-10 / 100".
        Assert.Equal($"{steps[^1]} / {health}", enemy.hpd.Text);
    }

    [Fact]
    public void The_victory_sound_plays_once_when_the_enemy_falls()
    {
        var game = Outing.Survivor(1).Fight(Places.Docks, dmg: 1);
        game.Run(3);
        Assert.Equal(0, BANDITHPDM.instance.win.Plays);
        // Health is set to 0 and later to -4, with 30 frames after each, so a sound started again
        // on later frames or by a further drop would be counted.
        BANDITHPDM.instance.hp = 0;
        game.Run(30);
        BANDITHPDM.instance.hp = -4;
        game.Run(30);
        Assert.Equal(1, BANDITHPDM.instance.win.Plays);
    }
}
