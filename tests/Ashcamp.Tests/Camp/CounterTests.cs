/*
 * Checks that the camp's counter labels follow the store. Counters pairs each key with its top-bar
 * label and, where it has one, a second label on the stats card; the tests write keys, run a frame
 * and compare the text. Energy is kept out of that table, as it shows against a fixed maximum of
 * 5.
 */
using Ashcamp.Engine.Ui;
using static Ashcamp.Game.State.SaveKeys;

namespace Ashcamp.Tests.Camp;

public class CounterTests
{
    // Top-bar chip and, where there is one, the stats card's second label, by the key they show.
    public static TheoryData<string, string, string?> Counters => new()
    {
        { Bux, "hud/counters/bux/amount", null },
        { Scrap, "hud/counters/scrap/amount", null },
        { Tech, "hud/counters/tech/amount", null },
        { Food, "hud/counters/food/amount", "panels/stats/food/amount" },
        { Water, "hud/counters/water/amount", "panels/stats/water/amount" },
        { Medicine, "hud/counters/medicine/amount", "panels/stats/medicine/amount" },
        { GasMasks, "hud/counters/gasmasks/amount", "panels/stats/gasmasks/amount" },
        { Tools, "hud/counters/tools/amount", "panels/stats/tools/amount" },
        { Weapons, "hud/counters/weapons/amount", "panels/stats/weapons/amount" },
        { Defense, "hud/counters/defense/amount", null },
        { Unemployed, "hud/counters/unemployed/amount", "panels/stats/unemployed/amount" },
        { Employed, "hud/counters/employed/amount", "panels/stats/employed/amount" },
    };

    [Fact]
    public void An_empty_store_shows_zero_everywhere_and_energy_as_zero_of_five()
    {
        var game = CampGame.Camp();
        game.Store.DeleteAll();
        game.Enter();

        // A row's third value is null where the stats card has no label, and the type pattern
        // skips it.
        foreach (var row in Counters)
        {
            Assert.Equal("0", game.Node<Label>((string)row[1]).Text);
            if (row[2] is string second) Assert.Equal("0", game.Node<Label>(second).Text);
        }
        Assert.Equal("0 / 5", game.Node<Label>("hud/counters/energy/amount").Text);
    }

    [Theory]
    [MemberData(nameof(Counters))]
    public void A_change_shows_by_the_next_frame_in_both_labels_with_its_sign_and_no_separator(string key, string chip, string? second)
    {
        var game = CampGame.Camp().Enter();
        // One camp takes the values in turn, so each text must replace the last. The skip needs a
        // negative value and one of the two keys together, because the "or" belongs to the
        // pattern: food and water miss only -7 and are still tried with 1000 and 42.
        foreach (var (value, text) in new[] { (1000, "1000"), (-7, "-7"), (42, "42") })
        {
            // The daily situation holds food and water at 0 or more before any counter reads them.
            if (value < 0 && key is Food or Water) continue;
            game.Set((key, value));
            game.Run();
            Assert.Equal(text, game.Node<Label>(chip).Text);
            if (second != null) Assert.Equal(text, game.Node<Label>(second).Text);
        }
    }

    [Theory]
    [InlineData(3, "3 / 5")]
    [InlineData(7, "5 / 5")]     // an edited save is held to the energy's range
    [InlineData(-1, "0 / 5")]
    public void Energy_shows_against_the_fixed_five(int energy, string text)
    {
        var game = CampGame.Camp((Energy, energy)).Enter();
        Assert.Equal(text, game.Host.Find<Ashcamp.Game.Camp.energyy>()!.amount.Text);
        Assert.Equal(5, game.Host.Find<Ashcamp.Game.Camp.energyy>()!.maxenergy);
    }

    [Fact]
    public void An_unchanged_value_keeps_the_same_text_instance()
    {
        var game = CampGame.Camp((Food, 12345)).Enter();
        // Formatting 12345 again would give equal text in a new string, which Assert.Same refuses,
        // so this holds only if frames without a change leave the text alone.
        string first = game.Host.Find<Ashcamp.Game.Camp.FOOD>()!.amount.Text;
        game.Run(5);
        Assert.Same(first, game.Host.Find<Ashcamp.Game.Camp.FOOD>()!.amount.Text);
    }
}
