/*
 * Checks how the drawn survivor follows the save: weapon and mask codes become sprites, and the
 * weapon code also sets the damage bonus. Most cases build a tiny scene with a male and female
 * figure dressed as in a fight, where the weapon is read once at the start while the mask is read
 * again on later frames. The last cases look at the figure standing in the camp, with its body,
 * tone, name tag and tap target.
 */
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.Survivor;

namespace Ashcamp.Tests.Survivor;

public class FigureTests
{
    /// <summary>A scene holding only the survivor, dressed as a fight dresses it: the weapon taken when it starts.</summary>
    private static (GameHost Host, SurvivorFigure Male, SurvivorFigure Female) FightFigure(SaveStore store)
    {
        // Assigned inside the scene builder, which runs when the host loads the scene; the null
        // placeholders must not be read before that.
        SurvivorFigure male = null!, female = null!;
        var catalog = new TestCatalog("stage").With("stage", scene =>
        {
            (male, female) = SurvivorFigure.Pair(scene.Root, 100, 100, 100, 200);
            SurvivorFigure.Dress(scene, scene.Root, male, female, followWeapon: false);
        });
        var host = new GameHost(catalog, store, new ManualClock(CampGame.Noon), new ScriptedRandom());
        host.Load("stage");
        // One frame lets the figure's scripts apply the stored codes before a test looks at it.
        host.Frame(CampGame.Frame);
        return (host, male, female);
    }

    [Theory]
    [InlineData(0, "", 0)]
    [InlineData(1, "weapon.pole", 2)]
    [InlineData(2, "weapon.shiv", 3)]
    [InlineData(3, "weapon.pickaxe", 5)]
    [InlineData(4, "weapon.axe", 7)]
    [InlineData(5, "weapon.buzzsaw", 10)]
    public void The_held_weapon_shows_in_both_hands_and_gives_its_bonus(int equip, string sprite, int bonus)
    {
        var store = SaveStore.InMemory();
        store.SetInt("equip", equip);
        // Seeded with a value no row expects, so the row for fists proves that 0 is written and
        // not merely left alone.
        store.SetInt("wepdmg", 99);
        var (_, male, female) = FightFigure(store);
        Assert.Equal(sprite, male.Weapon.Sprite);
        Assert.Equal(sprite, female.Weapon.Sprite);
        Assert.Equal(bonus, store.GetInt("wepdmg"));
    }

    [Fact]
    public void Fists_give_no_bonus_in_the_next_scene_with_the_figure_whatever_was_held_before()
    {
        var game = CampGame.Camp(("axe", 1), ("equip", 4)).Enter();
        Assert.Equal(7, game.Int("wepdmg"));
        // Only the code changes; the bonus of 7 from the axe is still stored until the next figure
        // is dressed.
        game.Store.SetInt("equip", 0);
        game.Store.Commit();

        var (_, male, _) = FightFigure(game.Store);
        Assert.Equal(0, game.Int("wepdmg"));
        Assert.Equal("", male.Weapon.Sprite);
    }

    [Fact]
    public void A_fight_keeps_the_weapon_it_started_with_and_an_unknown_code_changes_nothing()
    {
        var store = SaveStore.InMemory();
        store.SetInt("equip", 2);
        var (host, male, _) = FightFigure(store);
        // Owning the axe plays no part here: the figure ignores the new code because it took its
        // weapon at the start, so the shiv and its bonus of 3 remain.
        store.SetInt("equip", 4);
        host.Frame(CampGame.Frame);
        Assert.Equal("weapon.shiv", male.Weapon.Sprite);
        Assert.Equal(3, store.GetInt("wepdmg"));

        // A fresh figure meets code 9, which matches no weapon: the hands stay empty and the bonus
        // keeps the 4 set beforehand, where code 0 would have written 0.
        store.SetInt("equip", 9);
        store.SetInt("wepdmg", 4);
        var (_, fresh, _) = FightFigure(store);
        Assert.Equal("", fresh.Weapon.Sprite);
        Assert.Equal(4, store.GetInt("wepdmg"));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "mask.gas")]
    [InlineData(2, "mask.skull")]
    [InlineData(3, "mask.clown")]
    public void The_worn_mask_follows_every_frame_on_both_faces(int mequip, string sprite)
    {
        var store = SaveStore.InMemory();
        // Starts with the clown, so the rows for 0, 1 and 2 pass only if a change made after the
        // start is picked up.
        store.SetInt("mequip", 3);
        var (host, male, female) = FightFigure(store);
        store.SetInt("mequip", mequip);
        host.Frame(CampGame.Frame);
        Assert.Equal(sprite, male.Mask.Sprite);
        Assert.Equal(sprite, female.Mask.Sprite);

        // A code no mask has keeps the one shown.
        store.SetInt("mequip", 7);
        host.Frame(CampGame.Frame);
        Assert.Equal(sprite, male.Mask.Sprite);
    }

    [Fact]
    public void The_survivor_stands_by_the_town_hall_as_made_and_a_tap_opens_the_storage()
    {
        var game = CampGame.Camp(("gender", 1), ("malecolor", 2), ("pole", 1), ("equip", 1), ("mequip", 2));
        game.Store.SetString("Playername", "Mara");
        game.Enter();

        Assert.False(game.Node("plots/survivor/male").Active);
        Assert.True(game.Node("plots/survivor/female").ActiveInHierarchy);
        // The tone comes from malecolor even for the female body; code 2 gives this tint.
        Assert.Equal(Rgba.Hex(0xA0673F), game.Node<SpriteRenderer>("plots/survivor/female/head").Tint);
        Assert.Equal("weapon.pole", game.Node<SpriteRenderer>("plots/survivor/female/weapon").Sprite);
        Assert.Equal("mask.skull", game.Node<SpriteRenderer>("plots/survivor/female/mask").Sprite);
        Assert.Equal("Mara", game.Node<Label>("plots/survivor/tag/name").Text);

        game.Click("plots/survivor/tap");
        Assert.True(game.Node("panels/storage").Active);
    }

    [Fact]
    public void A_survivor_without_a_name_shows_no_empty_tag()
    {
        var game = CampGame.Camp().Enter();
        // The whole tag node is switched off, not just its text, so no blank plate is left beside
        // the survivor.
        Assert.False(game.Node("plots/survivor/tag").Active);
        Assert.True(game.Node("plots/survivor/male").ActiveInHierarchy);
    }
}
