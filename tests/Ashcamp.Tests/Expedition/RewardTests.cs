/*
 * Covers what a won fight pays and what a chest gives. The fight's opening draws fix the enemy and
 * the food and water to be won; the weapon draw comes only when the enemy falls, so it is queued
 * after the scene has loaded. The tests then read the save and the REWARDS or ONCHEST panel.
 * Payouts must happen once, although the panels stay up for many frames.
 */
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Expedition;

public class RewardTests
{
    /// <summary>A fight at the docks whose enemy has just fallen; the payout's weapon draw is <paramref name="winn"/>.</summary>
    private static CampGame WonFight(int level, int food, int water, int winn, params (string Key, int Value)[] more)
    {
        // The damage queued is the least of the level's enemy band, so it suits whichever level
        // the test asks for.
        var game = Outing.Survivor(level).With(more)
            .Fight(Places.Docks, choice: 40, dmg: EnemyBand.Of(level).MinDamage, food: food, water: water);
        game.Run();
        // Queued only now, because Fight asserts that no draw is left over once the scene has
        // loaded.
        game.Random.Enqueue(winn);
        // Setting the health to zero skips the blows and their draws, leaving the weapon draw as
        // the next one taken.
        BANDITHPDM.instance.hp = 0;
        game.Run();
        Assert.Equal(1, game.Host.Find<REWARDS>()!.rewarded);
        return game;
    }

    /// <summary>
    /// The two rows are the least and the most that can be won: 3 and 9 food, 5 and 14 water.
    /// </summary>
    [Theory]
    [InlineData(3, 3, 5)]
    [InlineData(3, 9, 14)]
    public void A_level_three_win_pays_the_food_and_water_shown_before_the_fight_ten_experience_and_five_bux(int level, int food, int water)
    {
        // The buzzsaw held: a blow of 3 to 5 plus 10 fells the 5-health enemy at once.
        var game = Outing.Survivor(level, (SaveKeys.Equip, 5), (SaveKeys.Food, 1), (SaveKeys.Water, 2), (SaveKeys.Bux, 7))
            .Fight(Places.Docks, choice: 40, food: food, water: water);
        game.Run();
        var rewards = game.Host.Find<REWARDS>()!;
        // The amounts are on show before a blow is struck, while the panel that holds the payout
        // is still closed.
        Assert.Equal(("+ " + food, "+ " + water, "XP + 10", "+ 5"), (rewards.food.Text, rewards.water.Text, rewards.XP.Text, rewards.bux.Text));
        Assert.False(rewards.menu.Active);

        game.Random.Enqueue(4, 50);       // the blow, then the weapon draw: nothing
        game.Click(CLICKTOATTACK.instance.attack);
        game.Host.RunFor(2.05f);
        Assert.True(rewards.menu.ActiveInHierarchy);
        // The store began with 1 food, 2 water and 7 bux, so the win adds to what is there: with 3
        // food won the count is 4, and the bux come to 7 + 5 = 12.
        Assert.Equal(1 + food, game.Int(SaveKeys.Food));
        Assert.Equal(2 + water, game.Int(SaveKeys.Water));
        Assert.Equal(10, game.Int(SaveKeys.SurvivorExp));
        Assert.Equal(12, game.Int(SaveKeys.Bux));
        Assert.False(rewards.weapon.Active);
    }

    [Fact]
    public void The_payout_happens_once_however_long_the_panel_stays_and_done_goes_home()
    {
        var game = WonFight(1, 4, 6, 0);
        // Thirty seconds of frames with the panel open; a payout made on each of them would raise
        // the counts far above one win's worth.
        game.Host.RunFor(30);
        Assert.Equal((4, 6, 10, 5), (game.Int(SaveKeys.Food), game.Int(SaveKeys.Water), game.Int(SaveKeys.SurvivorExp), game.Int(SaveKeys.Bux)));
        Assert.Equal(0, game.Random.Pending);
        game.Click(game.Host.Find<REWARDS>()!.done);
        game.Run();
        Assert.Equal(SceneName.Town, game.Host.SceneName);
    }

    /// <summary>
    /// The rows sit on the band edges: level 4 still earns 10 and level 5 earns 20, level 14 earns
    /// 30 and level 15 earns 40. Beyond level 20 the amount stays at 50.
    /// </summary>
    [Theory]
    [InlineData(4, "XP + 10", 10)]
    [InlineData(5, "XP + 20", 20)]
    [InlineData(14, "XP + 30", 30)]
    [InlineData(15, "XP + 40", 40)]
    [InlineData(20, "XP + 50", 50)]
    [InlineData(25, "XP + 50", 50)]
    public void Experience_follows_the_level_band(int level, string text, int xp)
    {
        var game = WonFight(level, 3, 5, 0);
        Assert.Equal(text, game.Host.Find<REWARDS>()!.XP.Text);
        Assert.Equal(xp, game.Int(SaveKeys.SurvivorExp));
    }

    /// <summary>
    /// Draws 5 and 10 both give the pole and 11 gives nothing; 89 gives nothing and 90 gives the
    /// pickaxe. Gaps between the weapons are therefore part of the table.
    /// </summary>
    [Theory]
    [InlineData(5, "pole", "You found a wooden pole!")]
    [InlineData(10, "pole", "You found a wooden pole!")]
    [InlineData(11, null, null)]
    [InlineData(35, "shiv", "You found a shiv!")]
    [InlineData(60, "axe", "You found a axe!")]
    [InlineData(90, "pickaxe", "You found a pickaxe!")]
    [InlineData(89, null, null)]
    public void The_weapon_draw_finds_at_most_one_weapon(int winn, string? key, string? text)
    {
        // The pole starts at 0, so a 1 read below can only come from this win.
        var game = WonFight(1, 3, 5, winn, (SaveKeys.Pole, 0));
        var rewards = game.Host.Find<REWARDS>()!;
        Assert.Equal(winn, rewards.winn);
        // The weapon's name is also its save key. Looking at the five of them shows that a draw
        // gives the named weapon and no other.
        foreach (string weapon in new[] { "pole", "shiv", "axe", "pickaxe", "buzzsaw" })
            Assert.Equal(weapon == key ? 1 : 0, game.Int(weapon));
        Assert.Equal(key != null, rewards.weapon.ActiveInHierarchy);
        Assert.Equal(text ?? "", rewards.waponwon.Text);
    }

    [Theory]
    [InlineData(Places.BanditCamp)]
    [InlineData(Places.Forest)]
    [InlineData(Places.Cafe)]
    [InlineData(Places.GasStation)]
    [InlineData(Places.Docks)]
    public void A_chest_at_any_place_gives_the_buzzsaw_and_fifty_bux_once(int place)
    {
        // An enemy draw of 99 brings a chest in place of an enemy, at whichever place the fight
        // is.
        var game = Outing.Survivor(1, (SaveKeys.Bux, 3)).Fight(place, choice: 99);
        var chest = game.Host.Find<ONCHEST>()!;
        Assert.False(chest.attack.Interactable);
        // No click is made: the chest opens by itself as time passes, and its attack button stays
        // shut throughout.
        game.Host.RunFor(20);
        Assert.Equal(1, game.Int(SaveKeys.Buzzsaw));
        Assert.Equal(53, game.Int(SaveKeys.Bux));
        Assert.True(chest.menu.ActiveInHierarchy);
        Assert.False(chest.attack.Interactable);
        // The ordinary payout must stay out of it, or the chest would also pay food, water and
        // experience.
        Assert.Equal(0, game.Host.Find<REWARDS>()!.rewarded);
        Assert.Equal("Chest", BANDITHPDM.instance.name.Text);

        // The flag is written on every frame the panel is up; a wipe under it shows that, and the bux stay paid once.
        game.Store.SetInt(SaveKeys.Buzzsaw, 0);
        game.Run();
        Assert.Equal(1, game.Int(SaveKeys.Buzzsaw));
        Assert.Equal(53, game.Int(SaveKeys.Bux));

        game.Click(game.Node<Ashcamp.Engine.Ui.Button>("modals/chestcard/card/done"));
        game.Run();
        Assert.Equal(SceneName.Town, game.Host.SceneName);
    }
}
