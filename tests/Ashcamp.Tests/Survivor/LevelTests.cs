/*
 * Checks how stored experience turns into survivor and leader levels, what a survivor level adds
 * to health and damage, and what the bars and labels show. Tests write level and experience keys,
 * run frames so that the level scripts compare them with their threshold tables, and read the same
 * keys back. A level-up sets experience to 0, so a surplus is not carried into the next level.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.Survivor;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Survivor;

public class LevelTests
{
    // Survivor level 3 needs 40; leader level 3 needs 30.
    [Theory]
    [InlineData(SurvivorLevel, SurvivorExp, 39, 3, 39)]
    [InlineData(SurvivorLevel, SurvivorExp, 40, 4, 0)]
    [InlineData(SurvivorLevel, SurvivorExp, 120, 4, 0)]
    [InlineData(LeaderLevel, LeaderExp, 29, 3, 29)]
    [InlineData(LeaderLevel, LeaderExp, 30, 4, 0)]
    [InlineData(LeaderLevel, LeaderExp, 90, 4, 0)]
    public void A_level_rises_once_its_threshold_is_reached_and_drops_the_rest(string levelKey, string expKey, int exp,
        int level, int left)
    {
        // With 120 experience against a threshold of 40, a carried surplus could raise more
        // levels; over three frames the level still goes only from 3 to 4.
        var game = CampGame.Camp((levelKey, 3), (expKey, exp)).Enter();
        game.Run(3);
        Assert.Equal((level, left), (game.Int(levelKey), game.Int(expKey)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(25)]
    public void Each_survivor_level_adds_ten_health_one_base_damage_and_two_damage_bound(int levels)
    {
        // A new survivor: threshold 0 gives level 1 on the first frame.
        var game = CampGame.Camp().Enter();
        for (int l = 1; l < levels; l++)
        {
            // The entry at index l is the cost of going from level l to l + 1, so exactly one
            // level is gained per pass. It has to be set anew each time because the level-up
            // clears it.
            game.Set((SurvivorExp, CampHud.SurvivorThresholds[l]));
            game.Run();
        }
        game.Run();

        Assert.Equal(levels, game.Int(SurvivorLevel));
        // For 6 levels this means 60 maximum and current health, 6 base damage and a damage bound
        // of 12.
        Assert.Equal((10 * levels, 10 * levels, levels, 2 * levels),
            (game.Int(MaxPlayerHp), game.Int(PlayerHp), game.Int(BaseDamage), game.Int(MaxDamage)));
    }

    [Fact]
    public void A_wounded_survivor_still_gains_ten_current_health_per_level()
    {
        var game = CampGame.Camp((SurvivorLevel, 2), (SurvivorExp, 0), (MaxPlayerHp, 20), (PlayerHp, 20)).Enter();
        // The wound is set after entering, so a single level-up is measured: health goes from 5 to
        // 15 and the maximum from 20 to 30, without a full heal.
        game.Set((PlayerHp, 5), (SurvivorExp, 30));
        game.Run();
        Assert.Equal((15, 30), (game.Int(PlayerHp), game.Int(MaxPlayerHp)));
    }

    [Theory]
    [InlineData(SurvivorLevel, SurvivorExp, 25)]
    [InlineData(LeaderLevel, LeaderExp, 12)]
    public void A_level_at_the_end_of_its_table_stops_rising_and_shows_full_bars(string levelKey, string expKey, int top)
    {
        var game = CampGame.Camp((levelKey, top), (expKey, 100000)).Enter();
        game.Run(3);

        // Past the last threshold the experience is neither spent nor cleared, and the level is
        // not raised beyond the table.
        Assert.Equal((top, 100000), (game.Int(levelKey), game.Int(expKey)));
        string block = levelKey == SurvivorLevel ? "survivor" : "leader";
        Assert.Equal(1f, game.Node<Bar>($"panels/stats/{block}/bar").Fill);
        Assert.Equal(1f, game.Node<Bar>($"hud/menu/{block}/bar").Fill);
        Assert.Equal("MAX", game.Node<Label>($"panels/stats/{block}/exp").Text);
    }

    [Fact]
    public void Both_bars_show_the_share_of_the_threshold_and_both_labels_the_level()
    {
        // Survivor level 8 needs 120: 30 of it fills a quarter. Leader level 2 needs 20: 5 fills a quarter.
        var game = CampGame.Camp((SurvivorLevel, 8), (SurvivorExp, 30), (LeaderLevel, 2), (LeaderExp, 5)).Enter();

        var sur = game.Host.Find<surlevel>()!;
        var lead = game.Host.Find<leadlevel>()!;
        // Each level script drives two bars, one in the stats panel and one in the menu, and they
        // must agree.
        Assert.Equal((0.25f, 0.25f, 0.25f, 0.25f), (sur.bar.Fill, sur.bara.Fill, lead.bar.Fill, lead.bara.Fill));
        var shown = game.Host.Find<leveldisplay>()!;
        Assert.Equal(("8", "8", "2", "2"), (shown.slvl.Text, shown.slvl2.Text, shown.llvl.Text, shown.llvla.Text));
        Assert.Equal("30 / 120 XP", game.Node<Label>("panels/stats/survivor/exp").Text);
    }

    [Fact]
    public void Two_completions_against_a_threshold_of_fifteen_give_one_leader_level_and_drop_the_rest()
    {
        var game = CampGame.Camp((LeaderLevel, 0)).Enter();
        var lead = game.Host.Find<leadlevel>()!;
        // Replaces the table before any experience is given. At level 0 the entry 15 applies: 20
        // reaches it, the level becomes 1 and the remaining 5 are dropped.
        lead.toLLevelUp = new[] { 15, 100 };
        game.Set((LeaderExp, 20));
        game.Run();
        Assert.Equal((1, 0), (game.Int(LeaderLevel), game.Int(LeaderExp)));
    }
}
