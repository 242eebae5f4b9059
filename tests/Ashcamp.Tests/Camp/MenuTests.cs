/*
 * Checks how the camp's cards open, close and give way to one another. The tests press the menu's
 * buttons, tap buildings or call the methods of MENUOPENANDCLOSES, then look at which panels are
 * active. Whether frames run in between matters: the tests that expect one card to close another
 * run the game after each step, while the test of cards side by side runs no frame at all.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;

namespace Ashcamp.Tests.Camp;

public class MenuTests
{
    /// <summary>
    /// Button and card are named apart because they can differ: the "build" button opens the
    /// "upgrade" card.
    /// </summary>
    [Theory]
    [InlineData("stats", "stats", "Camp Stats")]
    [InlineData("build", "upgrade", "Build")]
    [InlineData("crafting", "crafting", "Crafting")]
    [InlineData("barracks", "barracks", "Barracks")]
    [InlineData("map", "map", "Expedition Map")]
    [InlineData("storage", "storage", "Storage")]
    [InlineData("cosmetics", "cosmetics", "Cosmetics")]
    [InlineData("energy", "energy", "Energy")]
    public void Each_menu_button_opens_its_card_and_the_card_closes_itself(string button, string card, string title)
    {
        var game = CampGame.Camp().Enter();
        var panel = game.Node<Panel>($"panels/{card}");
        Assert.False(panel.Active);
        Assert.Equal(title, panel.Title);

        Assert.True(game.Host.Click(game.Node<Button>($"hud/menu/{button}")));
        Assert.True(panel.ActiveInHierarchy);
        // Opening it again changes nothing.
        game.Host.Click(game.Node<Button>($"hud/menu/{button}"));
        Assert.True(panel.Active);

        Assert.NotNull(panel.CloseButton);
        // The card is closed through its own button, not by a second press in the menu, which has
        // just been shown to leave it open.
        Assert.True(game.Host.Click(panel.CloseButton!));
        Assert.False(panel.Active);
    }

    /// <summary>
    /// Both cards are opened by direct calls with no frame in between, so they are open together.
    /// This shows that each method touches its own card alone.
    /// </summary>
    [Fact]
    public void Panels_open_side_by_side_and_close_only_themselves()
    {
        var game = CampGame.Camp().Enter();
        var menu = game.Host.Find<MENUOPENANDCLOSES>()!;
        menu.ONCRAFT();
        menu.ONMAP();
        Assert.True(menu.crafting.Active && menu.map.Active);

        menu.ONMAPCLOSE();
        // The second call finds the map closed already and must leave it so; a method that toggled
        // would open it again.
        menu.ONMAPCLOSE();
        Assert.True(menu.crafting.Active);
        Assert.False(menu.map.Active);
    }

    // How a card comes up while another is open; only the last one stays.
    [Theory]
    [InlineData("a menu press", "stats", "menu:build", "upgrade")]
    [InlineData("a menu press over the map", "map", "menu:energy", "energy")]
    [InlineData("a building tapped beside the card", "energy", "plot:wall", "upgrade")]
    [InlineData("the day's situation drawn", "crafting", "situation", "sit")]
    public void A_card_opening_while_another_is_open_closes_the_other_in_the_same_frame(string how, string first,
        string then, string stays)
    {
        var game = CampGame.Camp().Enter();
        var menu = game.Host.Find<MENUOPENANDCLOSES>()!;
        game.Click($"hud/menu/{first}");
        game.Run();
        // Both prefixes are five characters long, so the same slice leaves the menu button's name
        // or the building's id. Without a prefix, the day's situation is shown directly.
        if (then.StartsWith("menu:")) game.Click($"hud/menu/{then[5..]}");
        else if (then.StartsWith("plot:")) game.Open(then[5..]);
        else menu.sit!.Show();
        game.Run();

        Panel[] cards = [menu.stats, menu.upgrade, menu.crafting, menu.energy, menu.barracks, menu.map, menu.STORAGE, menu.COS, menu.sit!];
        // Comparing the whole list of open names checks two things at once: the new card is open
        // and none of the others is.
        Assert.True(cards.Where(c => c.ActiveInHierarchy).Select(c => c.Name).SequenceEqual([stays]), how);
        // The closed card shut as its own close button shuts it, and opens again, alone, from the menu.
        game.Click($"hud/menu/{first}");
        game.Run();
        Assert.True(cards.Where(c => c.ActiveInHierarchy).Select(c => c.Name).SequenceEqual([first]), how);
    }

    /// <summary>
    /// The journal is the exception to one card at a time: opened from the stats, it leaves them
    /// open beneath it. A card from the menu then has to close both, or the journal would be left
    /// hanging without its parent.
    /// </summary>
    [Fact]
    public void The_journal_stacks_over_the_stats_and_goes_with_them_when_another_card_opens()
    {
        var game = CampGame.Camp().Enter();
        game.Click("hud/menu/stats");
        game.Run();
        game.Click("panels/stats/footer/journal");
        game.Run();
        Assert.True(game.Panel("panels/journal").ActiveInHierarchy && game.Panel("panels/stats").ActiveInHierarchy);

        game.Click("hud/menu/build");
        game.Run();
        Assert.False(game.Panel("panels/journal").Active);
        Assert.False(game.Panel("panels/stats").Active);
        Assert.True(game.Panel("panels/upgrade").Active);
    }

    [Fact]
    public void The_situation_card_closes_through_the_menu()
    {
        var game = CampGame.Camp().Enter();
        var menu = game.Host.Find<MENUOPENANDCLOSES>()!;
        Assert.NotNull(menu.sit);
        menu.sit!.Show();

        // Delegates are equal when target and method are the same, so this proves that the button
        // is wired to this very menu.
        Assert.Equal(menu.ONSITCLOSE, menu.sit.CloseButton!.OnClick);
        Assert.True(game.Host.Click(menu.sit.CloseButton!));
        Assert.False(menu.sit.Active);
    }

    /// <summary>
    /// The plot's id is also the name of its section in the upgrade card. A new camp stands at
    /// level 0, and the number after the slash is the building's top level.
    /// </summary>
    [Theory]
    [InlineData("townhall", "Town Hall", "Level 0 / 5")]
    [InlineData("residential", "Residential Area", "Level 0 / 9")]
    [InlineData("sciencelab", "Science Lab", "Level 0 / 10")]
    [InlineData("farm", "Farm", "Level 0 / 5")]
    [InlineData("barracks", "Barracks", "Level 0 / 10")]
    [InlineData("wall", "Wall", "Level 0 / 10")]
    public void Tapping_a_building_opens_the_upgrade_card_at_its_section(string plot, string name, string level)
    {
        var game = CampGame.Camp().Enter();
        game.Open(plot);
        game.Run();

        var card = game.Node<Panel>("panels/upgrade");
        Assert.True(card.Active);
        // Goes through all buildings, so the section that was tapped must be showing and the rest
        // must be hidden.
        foreach (var section in Game.Buildings.BuildingList.All.Select(b => b.Id))
            Assert.Equal(section == plot, game.Node($"panels/upgrade/{section}").Active);
        Assert.Equal(name, game.Node<Label>($"panels/upgrade/{plot}/name").Text);
        Assert.Equal(level, game.Node<Label>($"panels/upgrade/{plot}/level").Text);
    }
}
