using Ashcamp.Engine.Save;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.Scenes;
using Ashcamp.Game.State;

namespace Ashcamp.Tests.State;

/// <summary>
/// Every line of the building and crafting lists reaches everything that loops over its kind: its
/// range, its journal count, its share of the milestones, its rush and its place in the camp.
/// </summary>
public class EveryLineTests
{
    public static TheoryData<string> Buildings => new(BuildingList.All.Select(b => b.Id));
    public static TheoryData<string> Lines => new(CraftingList.All.Select(c => c.Name));

    [Theory]
    [MemberData(nameof(Buildings))]
    public void Every_building_has_its_ranges_its_journal_count_its_milestone_share_its_rush_and_its_plot(string id)
    {
        var line = BuildingList.All.Single(b => b.Id == id);

        // Ranges: the level to its top, the flag 0 or 1, the countdown as long as its longest upgrade.
        Assert.Equal((0, line.Top), SaveRanges.IntRanges[line.Level]);
        Assert.Equal((0, 1), SaveRanges.IntRanges[line.Flag]);
        Assert.True(SaveRanges.LongestPhase[line.Countdown] >= line.Table().Max(r => r.Seconds));
        Assert.Equal(line.Top, line.Table().Count);
        Assert.Equal((0, int.MaxValue), SaveRanges.IntRanges[line.Journal]);

        // The journal: a level gained counts one upgrade of this building and of no other.
        var frame = Frame((line.Level, 3), (line.Level, 4));
        var counted = JournalTable.All.Where(t => t.Count(frame) > 0).Select(t => (t.Key, t.Count(frame)));
        Assert.Equal([(line.Journal, 1)], counted);
        Assert.Contains(JournalTable.All, t => t.Key == line.Journal && t.Group == JournalTable.Upgrades);

        // The milestones: this building alone at its top is one of those at the top; its one upgrade is the first.
        Assert.Equal(1, Progress("everytop", (line.Level, line.Top)));
        Assert.Equal(0, Progress("everytop", (line.Level, line.Top - 1)));
        Assert.Equal(1, Progress("firstupgrade", (line.Journal, 1)));

        // The rush and the guard reach it; the camp builds its plot and its component from its description.
        Assert.Single(buyupgrade.Order, line);
        Assert.Contains(line.Flag, TimerFlags.All);
        Assert.Equal(id, line.Describe().Name);
        var game = CampGame.Camp().Enter();
        Assert.Equal(line.Level, line.Slot()!.Keys.Level);
        Assert.True(game.Node($"plots/{id}").Active);
        Assert.True(game.Host.Find<ONEATATIMEUPGRADE>() is not null);
    }

    [Theory]
    [MemberData(nameof(Lines))]
    public void Every_crafting_line_has_its_ranges_its_journal_count_and_its_milestone_share(string name)
    {
        var entry = CraftingList.All.Single(c => c.Name == name);
        var keys = entry.Keys;

        Assert.Equal((0, 1), SaveRanges.IntRanges[keys.Flag]);
        Assert.All(keys.Selections, s => Assert.Equal((0, 1), SaveRanges.IntRanges[s]));
        Assert.True(SaveRanges.LongestPhase[keys.Countdown] >= entry.Recipes.Max(r => r.Seconds));
        Assert.Equal((0, int.MaxValue), SaveRanges.IntRanges[entry.Journal]);

        var frame = Frame((keys.Flag, 1), (keys.Flag, 0));
        var counted = JournalTable.All.Where(t => t.Count(frame) > 0).Select(t => (t.Key, t.Count(frame)));
        Assert.Equal([(entry.Journal, 1)], counted);
        Assert.Contains(JournalTable.All, t => t.Key == entry.Journal && t.Group == JournalTable.Crafting);

        Assert.Equal(1, Progress("everyline", (entry.Journal, 1)));
        Assert.Equal(1, Progress("firstrecipe", (entry.Journal, 1)));
    }

    [Fact]
    public void The_orders_of_the_camp_are_the_rules_own()
    {
        Assert.Equal(["residential", "townhall", "sciencelab", "barracks", "farm", "wall"], BuildingList.All.Select(b => b.Id));
        // The rush's offers A to F, the plots and tabs, the journal's rows.
        Assert.Equal(["residential", "townhall", "sciencelab", "farm", "barracks", "wall"], buyupgrade.Order.Select(b => b.Id));
        Assert.Equal(["townhall", "residential", "sciencelab", "farm", "barracks", "wall"], CampBuildings.Descriptions().Select(d => d.Name));
        Assert.Equal(["Town hall", "Farm", "Barracks", "Wall", "Science lab", "Residential area"],
            JournalTable.All.Where(t => t.Group == JournalTable.Upgrades).Select(t => t.Caption));
        Assert.Equal(["Medicine", "Gas masks", "Tech", "Tools", "Weapons", "Soldiers"],
            JournalTable.All.Where(t => t.Group == JournalTable.Crafting).Select(t => t.Caption));
        Assert.Equal((6, 6), (Milestones.All.Single(m => m.Id == "everytop").Target, Milestones.All.Single(m => m.Id == "everyline").Target));
    }

    private static JournalFrame Frame((string Key, int Value) before, (string Key, int Value) after)
    {
        var was = SaveStore.InMemory();
        was.SetInt(before.Key, before.Value);
        var now = SaveStore.InMemory();
        now.SetInt(after.Key, after.Value);
        return new JournalFrame(StoreSnapshot.Take(was, JournalTable.Watched), StoreSnapshot.Take(now, JournalTable.Watched),
            SceneName.Town);
    }

    private static int Progress(string milestone, params (string Key, int Value)[] camp)
    {
        var store = SaveStore.InMemory();
        foreach (var (key, value) in camp) store.SetInt(key, value);
        var m = Milestones.All.Single(x => x.Id == milestone);
        return m.Progress(new MilestoneView(store, CampGame.Noon));
    }
}
