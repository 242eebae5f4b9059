/*
 * Runs the six crafting lines, each with recipes A, B and C, through the real camp. The Rows table
 * holds the expected store keys, costs, yields and lengths, and feeds the theories one case per
 * recipe or per recipe input. A test stocks a camp, opens the line's card, presses a start, then
 * moves time with single long frames or RunFor and reads the store and the line's own nodes.
 * Inputs are paid at the start and the output lands when the time is up; button states are read
 * after a frame has refreshed them.
 */
using Ashcamp.Game.Crafting;

namespace Ashcamp.Tests.Crafting;

public class CraftingLineTests
{
    /// <summary>One recipe of one line, as the game's tables give it.</summary>
    public sealed record Row(string Line, char Recipe, string Unlock, string Countdown, string Flag, string Selection,
        string Output, int Yield, int Seconds, (string Key, int Amount)[] Pay, (string Key, int Amount)[] Gain)
    {
        /// <summary>
        /// Names a theory case briefly, such as "medicine A", where a record would otherwise print
        /// all its members.
        /// </summary>
        public override string ToString() => $"{Line} {Recipe}";
    }

    /// <summary>
    /// Must stay above Rows: static fields are set in the order they are written, so below it each
    /// row would take a null Gain and the loops over Gain would throw.
    /// </summary>
    private static readonly (string Key, int Amount)[] None = [];

    /// <summary>Enough of every input for any recipe, so only the levels decide what is offered.</summary>
    private static readonly (string Key, int Value)[] Plenty =
        [("food", 100), ("water", 100), ("tools", 100), ("scrap", 100), ("unemployed", 100)];

    /// <summary>
    /// Pay is taken and Gain given at the start, while Output grows by Yield only at the end. Only
    /// soldiers have a Gain: the workers paid from "unemployed" move to "employed" at once, and
    /// "defense" follows later. Lengths are in seconds and the same on each line: 600 for A, 3600
    /// for B, 10800 for C. Output need not match the line's name, as the soldiers show.
    /// </summary>
    public static readonly Row[] Rows =
    [
        new("medicine", 'A', "sciencelvl", "timea", "timerstartmedicine", "Msela", "medicine", 1, 600, [("food", 1), ("water", 2)], None),
        new("medicine", 'B', "sciencelvl", "timea", "timerstartmedicine", "Mselb", "medicine", 10, 3600, [("food", 10), ("water", 20)], None),
        new("medicine", 'C', "sciencelvl", "timea", "timerstartmedicine", "Mselc", "medicine", 30, 10800, [("food", 25), ("water", 40)], None),
        new("gasmasks", 'A', "sciencelvl", "timeC", "timerstartgas", "Gsela", "gasmasks", 1, 600, [("tools", 2)], None),
        new("gasmasks", 'B', "sciencelvl", "timeC", "timerstartgas", "Gselb", "gasmasks", 8, 3600, [("tools", 20)], None),
        new("gasmasks", 'C', "sciencelvl", "timeC", "timerstartgas", "Gselc", "gasmasks", 25, 10800, [("tools", 50)], None),
        new("tech", 'A', "sciencelvl", "timeb", "timerstarttech", "Tsela", "tech", 1, 600, [("scrap", 10)], None),
        new("tech", 'B', "sciencelvl", "timeb", "timerstarttech", "Tselb", "tech", 5, 3600, [("scrap", 50)], None),
        new("tech", 'C', "sciencelvl", "timeb", "timerstarttech", "Tselc", "tech", 10, 10800, [("scrap", 80)], None),
        new("tools", 'A', "barrackslvl", "timef", "timerstarttool", "tosela", "tools", 1, 600, [("scrap", 10)], None),
        new("tools", 'B', "barrackslvl", "timef", "timerstarttool", "toselb", "tools", 5, 3600, [("scrap", 50)], None),
        new("tools", 'C', "barrackslvl", "timef", "timerstarttool", "toselc", "tools", 10, 10800, [("scrap", 80)], None),
        new("weapons", 'A', "barrackslvl", "timeg", "timerstartw", "wsela", "weapons", 1, 600, [("scrap", 10), ("tools", 1)], None),
        new("weapons", 'B', "barrackslvl", "timeg", "timerstartw", "wselb", "weapons", 5, 3600, [("scrap", 40), ("tools", 5)], None),
        new("weapons", 'C', "barrackslvl", "timeg", "timerstartw", "wselc", "weapons", 10, 10800, [("scrap", 70), ("tools", 10)], None),
        new("soldiers", 'A', "barrackslvl", "timeh", "timerstarts", "ssela", "defense", 1, 600, [("unemployed", 1)], [("employed", 1)]),
        new("soldiers", 'B', "barrackslvl", "timeh", "timerstarts", "sselb", "defense", 10, 3600, [("unemployed", 10)], [("employed", 10)]),
        new("soldiers", 'C', "barrackslvl", "timeh", "timerstarts", "sselc", "defense", 30, 10800, [("unemployed", 30)], [("employed", 30)]),
    ];

    public static TheoryData<Row> Recipes()
    {
        var data = new TheoryData<Row>();
        foreach (var row in Rows) data.Add(row);
        return data;
    }

    /// <summary>
    /// One case for each input of each recipe, so a recipe with two inputs is tested short of one
    /// and then of the other: 24 cases from the 18 rows.
    /// </summary>
    public static TheoryData<Row, string> Shortfalls()
    {
        var data = new TheoryData<Row, string>();
        foreach (var row in Rows)
            foreach (var (key, _) in row.Pay) data.Add(row, key);
        return data;
    }

    /// <summary>
    /// Level 10 opens all three recipes, so only stocks can hold a start back. The 4 employed are a
    /// base that lets a Gain be seen as added to what was there, not written over it. The counts
    /// are stored before Enter, so the first frame already sees them.
    /// </summary>
    private static CampGame Unlocked(Row row, params (string Key, int Value)[] counts)
    {
        var game = CampGame.Camp((row.Unlock, 10), ("employed", 4)).With(counts).Enter();
        game.OpenCard(row.Line);
        return game;
    }

    /// <summary>
    /// Takes every stock the recipe could touch, so that two snapshots compare equal only if
    /// nothing was paid, given or made.
    /// </summary>
    private static (string, int)[] Stocks(CampGame game, Row row) =>
        row.Pay.Concat(row.Gain).Select(p => (p.Key, game.Int(p.Key))).Append((row.Output, game.Int(row.Output))).ToArray();

    [Theory]
    [MemberData(nameof(Recipes))]
    public void Exact_inputs_start_the_recipe_pay_it_and_the_yield_lands_after_exactly_its_length(Row row)
    {
        // The stocks are exactly the price, which proves that a price just met is enough and
        // leaves each input at 0.
        var game = Unlocked(row, row.Pay);
        var line = CraftingLines.Line(row.Line);
        var rush = game.Rush(row.Line);

        Assert.True(game.Press(row.Line, row.Recipe));

        Assert.All(row.Pay, p => Assert.Equal(0, game.Int(p.Key)));
        // The Gain is already there, before any time has passed.
        Assert.All(row.Gain, g => Assert.Equal(4 + g.Amount, game.Int(g.Key)));
        Assert.Equal((1, 1), (game.Int(row.Flag), game.Int(row.Selection)));
        Assert.Equal((row.Seconds, row.Seconds), ((int)line.time, line.maxtime));

        // One frame of all but one second, then one of a single second: for recipe A, 599 and 1.
        // Together they place the yield exactly at the recipe's length, not merely by then.
        game.Host.Frame(row.Seconds - 1);
        // The stored countdown still holds the full length here, although only one second is left
        // to run.
        Assert.Equal(row.Seconds, game.Store.GetFloat(row.Countdown));
        Assert.True(line.bar.Active);
        Assert.True(rush.ActiveInHierarchy);
        Assert.Equal((false, false, false), CraftingLines.Offered(line));
        Assert.Equal(0, game.Int(row.Output));

        game.Host.Frame(1);
        Assert.Equal(row.Yield, game.Int(row.Output));
        Assert.Equal((0, 0), (game.Int(row.Flag), game.Int(row.Selection)));

        // The flags are cleared in the frame that pays out; the bar, the rush button and the
        // starts are checked after one more frame.
        game.Run();
        Assert.False(line.bar.Active);
        Assert.False(rush.Active);
        // Paid out, the recipe is not offered again until the stocks are back.
        var start = line.Start(CraftingLines.Index(row.Recipe));
        Assert.False(start.Interactable);
        game.Set(row.Pay).Run();
        Assert.True(start.Interactable);
        // Getting the stocks back only offers the recipe again. The yield is unchanged, so nothing
        // was started or paid a second time.
        Assert.Equal(row.Yield, game.Int(row.Output));
    }

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void One_short_of_any_input_is_not_offered_and_a_start_anyway_pays_nothing_and_shows_the_notice_for_two_seconds(Row row, string shortKey)
    {
        var game = Unlocked(row, row.Pay);
        // Every other input stays at its exact price. For medicine A short of water that means 1
        // food and 1 water against a price of 1 and 2.
        game.Set((shortKey, game.Int(shortKey) - 1)).Run();
        var line = CraftingLines.Line(row.Line);
        var before = Stocks(game, row);

        Assert.False(game.Press(row.Line, row.Recipe));
        var amount = game.Node<Ashcamp.Engine.Ui.Label>($"panels/{CraftingLines.Card(row.Line)}/{row.Line}/recipe{row.Recipe}/in.{shortKey}.amount");
        Assert.Equal(Game.Scenes.Palette.Danger, amount.Color);
        // Marked by more than its colour, and said on hover over the start.
        Assert.EndsWith(Game.Crafting.RecipeMarks.ShortMark, amount.Text);
        Assert.StartsWith("Not enough ", line.Start(CraftingLines.Index(row.Recipe)).OffHint);
        // The refused press must not raise the notice; only the start forced below does.
        Assert.False(line.@not.Active);

        // Begins the recipe without the button, so the line's own check of the stocks is tested
        // too.
        CraftingLines.Begin(line, row.Recipe);
        Assert.Equal(before, Stocks(game, row));
        Assert.Equal((0, 0), (game.Int(row.Flag), game.Int(row.Selection)));
        Assert.True(line.@not.ActiveInHierarchy);
        // 1.9 and 0.1 seconds bracket the two-second limit: still shown just before it, gone once
        // it is reached.
        game.Host.RunFor(1.9f);
        Assert.True(line.@not.Active);
        game.Host.RunFor(0.1f);
        Assert.False(line.@not.Active);
        Assert.Equal(before, Stocks(game, row));

        // Giving back the one missing unit restores the exact price, and the mark must go with the
        // next frame.
        game.Set((shortKey, game.Int(shortKey) + 1)).Run();
        Assert.False(amount.Text.EndsWith(Game.Crafting.RecipeMarks.ShortMark, StringComparison.Ordinal), amount.Text);
    }

    [Fact]
    public void A_second_failed_start_within_two_seconds_is_hidden_by_the_first_timer()
    {
        // 5 food and 5 water are too few for B (10 and 20) and for C (25 and 40), so both starts
        // fail.
        var game = CampGame.Camp(("sciencelvl", 10), ("food", 5), ("water", 5)).Enter();
        game.OpenCard("medicine");
        var notice = unlocks.instance.@not;

        CraftingLines.Begin(unlocks.instance, 'B');
        game.Host.RunFor(1.5f);
        CraftingLines.Begin(unlocks.instance, 'C');
        // Two seconds after the first failure but only half a second after the second. The first
        // timer hides the notice, and the later wait passes the second timer's end at 3.5 seconds
        // without the notice coming back.
        game.Host.RunFor(0.5f);
        Assert.False(notice.Active);
        game.Host.RunFor(2);
        Assert.False(notice.Active);
    }

    // Level 0 shows every cover and offers nothing; from level 1 a cover is only hidden, at its level.
    [Theory]
    [InlineData(0, false, false, false, true, true, true)]
    [InlineData(1, true, false, false, false, true, true)]
    [InlineData(4, true, false, false, false, true, true)]
    [InlineData(5, true, true, false, false, false, true)]
    [InlineData(9, true, true, false, false, false, true)]
    [InlineData(10, true, true, true, false, false, false)]
    public void The_unlock_level_opens_recipe_A_at_1_B_at_5_and_C_at_10_on_every_line(
        int level, bool a, bool b, bool c, bool coverA, bool coverB, bool coverC)
    {
        // Both levels are set because medicine, gas masks and tech open by "sciencelvl" and the
        // other three lines by "barrackslvl". The cases sit on each side of the steps, 4 and 5, 9
        // and 10.
        var game = CampGame.Camp([("sciencelvl", level), ("barrackslvl", level), .. Plenty]).Enter();

        foreach (string name in CraftingLines.Names)
        {
            var line = CraftingLines.Line(name);
            Assert.Equal((a, b, c), CraftingLines.Offered(line));
            Assert.Equal((coverA, coverB, coverC), CraftingLines.Covers(line));
            Assert.False(line.bar.Active);
        }
    }

    [Fact]
    public void Below_their_level_the_covers_are_left_as_they_were_and_only_level_0_shows_them_again()
    {
        var game = CampGame.Camp([("sciencelvl", 10), .. Plenty]).Enter();
        var line = unlocks.instance;

        // Falling from 10 to 3 leaves the covers of B and C hidden although only A is offered, so
        // a hidden cover does not mean that a recipe can be started.
        game.Set(("sciencelvl", 3)).Run();
        Assert.Equal((false, false, false), CraftingLines.Covers(line));
        Assert.Equal((true, false, false), CraftingLines.Offered(line));

        game.Set(("sciencelvl", 0)).Run();
        Assert.Equal((true, true, true), CraftingLines.Covers(line));
        Assert.Equal((false, false, false), CraftingLines.Offered(line));
    }

    [Fact]
    public void While_a_recipe_runs_no_start_is_offered_and_the_bar_shows_even_at_level_0()
    {
        var game = CampGame.Camp(("sciencelvl", 10), ("scrap", 10)).Enter();
        game.OpenCard("tech");
        game.Press("tech", 'A');
        game.Run();
        var line = techunlocks.instance;
        Assert.Equal((false, false, false), CraftingLines.Offered(line));
        Assert.True(line.bar.ActiveInHierarchy);

        // Level 0 brings the covers back but does not stop the running recipe, so its bar stays.
        game.Set(("sciencelvl", 0)).Run();
        Assert.Equal((true, true, true), CraftingLines.Covers(line));
        Assert.True(line.bar.Active);
    }

    [Fact]
    public void Two_starts_that_reach_a_line_in_one_frame_pay_once()
    {
        var game = CampGame.Camp(("sciencelvl", 10), ("food", 100), ("water", 100)).Enter();
        game.OpenCard("medicine");

        // No frame runs between the presses, so all three get through. Only the first pays: 100
        // food and 100 water become 99 and 98, where B would have taken 10 and 20 more.
        Assert.True(game.Press("medicine", 'A'));
        Assert.True(game.Press("medicine", 'A'));
        Assert.True(game.Press("medicine", 'B'));

        Assert.Equal((99, 98), (game.Int("food"), game.Int("water")));
        Assert.Equal((1, 0), (game.Int("Msela"), game.Int("Mselb")));
        // 600 is A's length; had the last press taken over the line, this would be B's 3600.
        Assert.Equal(600, unlocks.instance.maxtime);
        Assert.False(unlocks.instance.@not.Active);
    }

    [Fact]
    public void The_soldier_line_tests_idle_workers_not_scrap_and_never_leaves_them_below_zero()
    {
        // One idle worker short of B's 10, with far more scrap than any recipe asks, so a test of
        // the wrong stock would let the start through.
        var game = CampGame.Camp(("barrackslvl", 5), ("scrap", 500), ("unemployed", 9), ("employed", 2)).Enter();
        game.OpenCard("soldiers");

        Assert.False(game.Press("soldiers", 'B'));
        // Calls B's handler past the button that is off: it must refuse too, leave the counts
        // alone and raise the notice.
        SOLDIERSUNLOCKS.instance.OnCB();
        Assert.Equal((9, 2, 500, 0), (game.Int("unemployed"), game.Int("employed"), game.Int("scrap"), game.Int("timerstarts")));
        Assert.True(SOLDIERSUNLOCKS.instance.@not.Active);

        game.Set(("unemployed", 10)).Run();
        game.Press("soldiers", 'B');
        // All 10 idle workers move across, 2 employed become 12, and the scrap is untouched.
        // Defense waits for the full 3600 seconds.
        Assert.Equal((0, 12, 500, 1), (game.Int("unemployed"), game.Int("employed"), game.Int("scrap"), game.Int("timerstarts")));
        game.Host.Frame(3599);
        Assert.Equal(0, game.Int("defense"));
        game.Host.Frame(1);
        Assert.Equal(10, game.Int("defense"));
    }

    [Fact]
    public void Weapons_and_gas_masks_are_made_of_the_tools_that_the_tool_line_makes()
    {
        var game = CampGame.Camp(("barrackslvl", 10), ("sciencelvl", 10), ("scrap", 120)).Enter();
        game.OpenCard("tools");
        Assert.True(game.Press("tools", 'C'));
        game.Host.Frame(10800);
        // Recipe C turned 80 of the 120 scrap into 10 tools.
        Assert.Equal((10, 40), (game.Int("tools"), game.Int("scrap")));
        // This frame lets the other lines see the new tools before their starts are pressed.
        game.Run();

        Assert.True(game.Press("weapons", 'B'));
        game.OpenCard("gasmasks");
        Assert.True(game.Press("gasmasks", 'A'));
        // Weapons B took the last 40 scrap and 5 tools, then gas masks A took 2 more tools: 10 - 5
        // - 2 = 3.
        Assert.Equal((3, 0), (game.Int("tools"), game.Int("scrap")));
        // Both lines run side by side in this one frame. It is six times as long as gas masks A
        // needs, yet that recipe yields a single mask, as a finished recipe does not start again.
        game.Host.Frame(3600);
        Assert.Equal((5, 1), (game.Int("weapons"), game.Int("gasmasks")));
    }
}
