using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.Expedition;

public class FightTests
{
    /// <summary>
    /// Read anew at each use, so it follows the instance of the fight that is loaded at that time.
    /// </summary>
    private static Button Attack => CLICKTOATTACK.instance.attack;

    [Fact]
    public void Equal_damage_bounds_deal_the_lower_bound_and_the_weapon_without_a_draw()
    {
        // The shiv held: its bonus of 3 is what the fight's figure publishes.
        var game = Outing.Survivor(0, (SaveKeys.PlayerHp, 40), (SaveKeys.MaxPlayerHp, 40), (SaveKeys.Equip, 2))
            .Fight(Places.Docks);
        game.Run();
        game.Click(Attack);
        Assert.Equal(3, CLICKTOATTACK.instance.totdmg);
        Assert.Equal(0, game.Random.Pending);
        game.Host.RunFor(2.1f);
        // Level 0 adds nothing of its own, so the blow is the shiv's 3 and leaves 5 - 3 = 2.
        Assert.Equal(2, BANDITHPDM.instance.hp);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(5, true)]
    [InlineData(6, false)]   // the upper bound itself is never dealt
    [InlineData(2, false)]
    public void With_three_levels_the_roll_is_three_four_or_five_before_the_weapon(int roll, bool possible)
    {
        var game = Outing.Survivor(3, (SaveKeys.Equip, 1)).Fight(Places.Docks);   // the pole: + 2
        game.Run();
        game.Random.Enqueue(roll);
        if (!possible)
        {
            // The roll is drawn during the click, and a queued number outside the asked range
            // throws, so the refusal comes out of Click itself.
            Assert.Throws<InvalidOperationException>(() => game.Host.Click(Attack));
            return;
        }
        game.Click(Attack);
        // The pole's bonus is added after the roll: 3 gives 5 and 5 gives 7.
        Assert.Equal(roll + 2, CLICKTOATTACK.instance.totdmg);
    }

    [Fact]
    public void One_exchange_keeps_the_attack_off_for_eight_point_six_seconds_plus_a_frame_and_every_blow_deals_the_same()
    {
        // Level 1 against 5 health: a blow of 1 leaves the enemy standing for a second exchange.
        var game = Outing.Survivor(1, (SaveKeys.PlayerHp, 30), (SaveKeys.MaxPlayerHp, 30)).Fight(Places.BanditCamp, dmg: 2);
        game.Run();
        for (int exchange = 1; exchange <= 2; exchange++)
        {
            game.Click(Attack);
            Assert.False(Attack.Interactable);
            // At 8.6 seconds the button must still be off, and one frame later on. The second
            // round shows that the clock starts afresh with each click.
            game.Host.RunFor(8.6f);
            Assert.False(Attack.Interactable);
            game.Run(1);
            Assert.True(Attack.Interactable);
            // After the first exchange 28 and 4 are left, after the second 26 and 3.
            Assert.Equal(30 - 2 * exchange, game.Int(SaveKeys.PlayerHp));
            Assert.Equal(5 - exchange, BANDITHPDM.instance.hp);
        }
    }

    [Fact]
    public void The_bodies_walk_up_stop_in_front_of_the_opponent_and_stop_again_back_at_their_place()
    {
        var game = Outing.Survivor(1, (SaveKeys.PlayerHp, 30), (SaveKeys.MaxPlayerHp, 30)).Fight(Places.BanditCamp);
        game.Run();
        var you = CLICKTOATTACK.instance;
        var them = game.Host.Find<banditattack>()!;
        // The checks follow one exchange by the seconds since this click: survivor in front at
        // 1.95, kicking at 2.05, home at 4.15, bandit striking at 6.15, walking back at 7.15, home
        // at 9.15.
        game.Click(Attack);
        Assert.Equal("walk", you.playerr.State);
        game.Host.RunFor(1.95f);
        Assert.Equal(FightFigures.SurvivorFront, you.player.X);
        Assert.Equal(0, you.player.Velocity.X);
        game.Host.RunFor(0.1f);
        Assert.Equal("kick", you.playerr.State);
        game.Host.RunFor(2.1f);
        Assert.Equal(FightFigures.SurvivorHome, you.player.X);
        // The second survivor figure is moved along with the first, so both must be back at the
        // same place.
        Assert.Equal(FightFigures.SurvivorHome, you.fplayer.X);
        Assert.Equal("idle", you.playerr.State);
        Assert.False(you.pplayer.LooksLeft);

        game.Host.RunFor(2);
        Assert.Equal(them.bandit.MinX, them.bandit.X);
        Assert.Equal("hit", them.bbandit.State);
        Assert.True(them.bbbandit.LooksLeft);
        game.Host.RunFor(1);
        Assert.False(them.bbbandit.LooksLeft);   // walking home
        game.Host.RunFor(2);
        Assert.Equal(FightFigures.EnemyHome, them.bandit.X);
        Assert.True(them.bbbandit.LooksLeft);
        Assert.Equal("idle", them.bbandit.State);
    }

    [Theory]
    // The survivor faces the enemy at a negative scale, the bandit faces the survivor at a negative one,
    // the fish (drawn looking left) at a positive one.
    [InlineData(true, false, -0.2f, false, false)]
    [InlineData(true, false, 0.2f, true, true)]
    [InlineData(false, false, -0.5f, true, true)]
    [InlineData(false, false, 0.5f, false, false)]
    [InlineData(true, true, 1f, true, false)]
    [InlineData(true, true, -1f, false, true)]
    public void A_scale_turns_the_figure_and_mirrors_the_drawing_only_when_it_would_look_the_wrong_way(
        bool leftAtPositive, bool drawnLeft, float x, bool looksLeft, bool mirrored)
    {
        // The sign of x against leftAtPositive gives the direction, and the drawing is mirrored
        // when that differs from drawnLeft. With true, true and -1 the figure looks right but is
        // drawn looking left, so it is mirrored.
        var view = new FigureView("look", leftAtPositive, drawnLeft);
        view.SetScale(x, Math.Abs(x), 1);
        Assert.Equal((looksLeft, mirrored), (view.LooksLeft, view.FlipX));
    }

    [Fact]
    public void A_weapon_strikes_with_its_pose_and_a_blade_stabs()
    {
        var game = Outing.Survivor(1, (SaveKeys.Equip, 2)).Fight(Places.Docks);
        game.Run();
        game.Click(Attack);
        game.Host.RunFor(2.05f);
        var you = CLICKTOATTACK.instance;
        Assert.Equal(("wep", "wep"), (you.playerr.State, you.fplayerr.State));
        // The shiv plays the stab sound in place of the punch, and once.
        Assert.Equal((0, 1), (you.puch.Plays, you.stab.Plays));
    }

    [Fact]
    public void A_killing_blow_has_no_enemy_turn_and_the_attack_stays_off()
    {
        var game = Outing.Survivor(1, (SaveKeys.Equip, 3), (SaveKeys.PlayerHp, 10), (SaveKeys.MaxPlayerHp, 10))
            .Fight(Places.Docks);   // the pickaxe: 1 + 5 against 5 health
        game.Run();
        game.Random.Enqueue(0);          // the weapon draw of the payout finds nothing
        game.Click(Attack);
        game.Host.RunFor(2.05f);
        // Health is not stopped at zero: 5 - 6 = -1.
        Assert.Equal(-1, BANDITHPDM.instance.hp);
        var them = game.Host.Find<banditattack>()!;
        Assert.Equal(1, them.dead);
        Assert.Equal("ded", them.ffish.State);
        // This reaches 12.05 seconds after the click, past both the time of an enemy blow and the
        // time the button would return, so their absence is not just a matter of stopping early.
        game.Host.RunFor(10);
        Assert.False(Attack.Interactable);
        Assert.Equal(10, game.Int(SaveKeys.PlayerHp));
        Assert.Equal(0, them.fish.Velocity.X);
        Assert.Equal(FightFigures.EnemyHome, them.fish.X);
        // The fallen pose is not started again by the trigger set every frame.
        Assert.True(them.ffish.StateTime > 9);
    }

    [Fact]
    public void A_blow_to_exactly_zero_loses_and_home_restores_full_health()
    {
        var game = Outing.Survivor(1, (SaveKeys.PlayerHp, 2), (SaveKeys.MaxPlayerHp, 10)).Fight(Places.Docks, dmg: 2);
        game.Run();
        game.Click(Attack);              // a blow of 1 leaves the enemy standing
        // 6.2 seconds in all, by which time the enemy's 2 has taken the survivor from 2 to exactly
        // 0.
        game.Host.RunFor(4.1f + 2.1f);
        Assert.Equal(SceneName.Town, game.Host.SceneName);
        // No reward screen may exist after a loss. Health is back at its maximum of 10 and the
        // selected place is cleared.
        Assert.False(game.Host.Find<REWARDS>() is { });
        Assert.Equal(10, game.Int(SaveKeys.PlayerHp));
        Assert.Equal(0, game.Int(SaveKeys.SelectedPlace));
    }

    [Fact]
    public void A_survivor_without_health_is_sent_home_on_the_first_frame()
    {
        // Level 0 with no health passed in starts with none, whereas the level 0 survivor given 40
        // above can fight.
        var game = Outing.Survivor(0).Fight(Places.Forest);
        game.Run();
        Assert.Equal(SceneName.Town, game.Host.SceneName);
    }

    [Fact]
    public void Healing_during_the_wind_up_restores_full_health_before_the_blow()
    {
        var game = Outing.Survivor(4, (SaveKeys.PlayerHp, 3), (SaveKeys.MaxPlayerHp, 40), (SaveKeys.Medicine, 1))
            .Fight(Places.Docks, dmg: 2);
        game.Run();
        var heal = game.Host.Find<HEALL>()!.heal;
        Assert.True(heal.Interactable);
        game.Random.Enqueue(4);
        game.Click(Attack);              // 4 of 5
        game.Host.RunFor(4.1f + 1);      // the enemy is winding up
        // 5.1 seconds after the click the enemy's blow has not landed yet, so health is still the
        // 3 it began with.
        Assert.Equal(3, game.Int(SaveKeys.PlayerHp));
        game.Click(heal);
        Assert.Equal((40, 0), (game.Int(SaveKeys.PlayerHp), game.Int(SaveKeys.Medicine)));
        // The button is updated by the frame, not by the click, so it still takes clicks until the
        // next one. The two tests that follow click twice inside that gap.
        Assert.True(heal.Interactable);
        game.Run();
        Assert.False(heal.Interactable);
        game.Host.RunFor(1.2f);
        // The blow lands on the healed value: 40 - 2 = 38. Unhealed it would have left 1.
        Assert.Equal(38, game.Int(SaveKeys.PlayerHp));
        Assert.Equal(SceneName.Fight, game.Host.SceneName);
    }

    [Fact]
    public void At_full_health_heal_is_off_says_why_and_spends_nothing_until_a_blow_lands()
    {
        var game = Outing.Survivor(4, (SaveKeys.Medicine, 2)).Fight(Places.Docks, dmg: 2);
        game.Run();
        var healer = game.Host.Find<HEALL>()!;
        Assert.Equal((false, "Full health"), (healer.heal.Interactable, healer.heal.Text));
        healer.ONHEAL();                 // called directly, past the button
        Assert.Equal((40, 2), (game.Int(SaveKeys.PlayerHp), game.Int(SaveKeys.Medicine)));

        game.Random.Enqueue(4);
        game.Click(Attack);
        game.Host.RunFor(4.1f + 2.2f);   // the enemy's blow has landed
        Assert.Equal(38, game.Int(SaveKeys.PlayerHp));
        Assert.Equal((true, "Heal"), (healer.heal.Interactable, healer.heal.Text));
        game.Click(healer.heal);
        game.Run();
        Assert.Equal((40, 1), (game.Int(SaveKeys.PlayerHp), game.Int(SaveKeys.Medicine)));
        Assert.Equal((false, "Full health"), (healer.heal.Interactable, healer.heal.Text));
    }

    [Fact]
    public void Two_heals_before_the_next_frame_spend_only_the_medicine_there_is()
    {
        var game = Outing.Survivor(4, (SaveKeys.PlayerHp, 3), (SaveKeys.MaxPlayerHp, 40), (SaveKeys.Medicine, 1))
            .Fight(Places.Docks);
        game.Run();
        var healer = game.Host.Find<HEALL>()!;
        game.Click(healer.heal);
        game.Click(healer.heal);
        // The second click finds the button still enabled but no medicine, and the count must stop
        // at 0 instead of reaching -1.
        Assert.Equal(0, game.Int(SaveKeys.Medicine));
    }

    [Fact]
    public void Two_heals_before_the_next_frame_spend_one_medicine_when_there_are_more()
    {
        var game = Outing.Survivor(4, (SaveKeys.PlayerHp, 3), (SaveKeys.MaxPlayerHp, 40), (SaveKeys.Medicine, 3))
            .Fight(Places.Docks);
        game.Run();
        var healer = game.Host.Find<HEALL>()!;
        game.Click(healer.heal);
        game.Click(healer.heal);
        // The first click fills health to 40 and takes one of three. The second, with health
        // already full, must take none.
        Assert.Equal((40, 2), (game.Int(SaveKeys.PlayerHp), game.Int(SaveKeys.Medicine)));
    }

    [Fact]
    public void The_fight_shows_the_survivor_as_made_with_name_and_level()
    {
        var game = Outing.Survivor(3, (SaveKeys.Gender, 1), (SaveKeys.SkinColor, 3), (SaveKeys.Equip, 4), (SaveKeys.MaskEquip, 2));
        // The name is stored before the fight is loaded, so that the scene has it when it is
        // built.
        game.Store.SetString(SaveKeys.PlayerName, "Mara");
        game.Fight(Places.Docks);
        game.Run();
        // The axe in the hand of every pose, the skull on the face, and the axe's bonus for the blows.
        foreach (string pose in new[] { "idle", "walk", "kick", "wep" })
        {
            // All four poses are checked, including those not on view, because each has its own
            // weapon and mask nodes that must be dressed.
            Assert.Equal("weapon.axe", game.Node<SpriteRenderer>($"stage/fplayer/female/pose/{pose}/weapon").Sprite);
            Assert.Equal("mask.skull", game.Node<SpriteRenderer>($"stage/fplayer/female/pose/{pose}/mask").Sprite);
        }
        Assert.Equal(7, game.Int(SaveKeys.WeaponDamage));
        var you = CLICKTOATTACK.instance;
        Assert.True(you.fpplayer.ActiveInHierarchy);
        Assert.False(you.pplayer.ActiveInHierarchy);
        Assert.Equal(SurvivorFigure.Black, game.Node<SpriteRenderer>("stage/fplayer/female/pose/idle/head").Tint);
        Assert.Equal("Mara - Level 3", playerhp.instance.pname.Text);
        Assert.Equal("30 / 30", playerhp.instance.hpd.Text);

        game.Click(Attack);
        game.Run();
        // One frame after the click the walk pose has replaced the idle one, and its parts must
        // carry the same skin tint.
        Assert.True(game.Node("stage/fplayer/female/pose/walk").ActiveInHierarchy);
        Assert.False(game.Node("stage/fplayer/female/pose/idle").ActiveInHierarchy);
        Assert.Equal(SurvivorFigure.Black, game.Node<SpriteRenderer>("stage/fplayer/female/pose/walk/larm").Tint);
    }

    [Fact]
    public void The_crow_caws_once_four_seconds_in()
    {
        var game = Outing.Survivor(1).Fight(Places.Forest, choice: 50);
        var crow = game.Host.Find<CROWCAWINGG>()!;
        // The checks fall at 3.9, 4.1, 6.2 and 16.2 seconds: silent, cawing, back at rest, and
        // still at one caw, so the sound does not repeat every four seconds.
        game.Host.RunFor(3.9f);
        Assert.Equal(0, crow.crow.Plays);
        game.Host.RunFor(0.2f);
        Assert.Equal(1, crow.crow.Plays);
        Assert.Equal("CAW", crow.crew.State);
        game.Host.RunFor(2.1f);
        Assert.Equal("NOTCAW", crow.crew.State);
        game.Host.RunFor(10);
        Assert.Equal(1, crow.crow.Plays);
    }
}
