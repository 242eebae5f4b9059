using Ashcamp.Desktop;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Desktop;

public class TabOrderTests
{
    // The camp's stops as Tab visits them, with where each stands: the upper row of buildings left to right,
    // the lower row, then the menu bar.
    private static readonly (string Path, float X, float Y)[] Camp =
    [
        ("town/plots/residential/tap", 170, 120), ("town/plots/townhall/tap", 535, 92),
        ("town/plots/survivor/tap", 756, 160), ("town/plots/sciencelab/tap", 910, 120),
        ("town/plots/farm/tap", 120, 378), ("town/plots/barracks/tap", 540, 370), ("town/plots/wall/tap", 910, 380),
        ("town/hud/menu/stats", 174, 662), ("town/hud/menu/build", 278, 662), ("town/hud/menu/crafting", 382, 662),
        ("town/hud/menu/barracks", 486, 662), ("town/hud/menu/map", 590, 662), ("town/hud/menu/storage", 694, 662),
        ("town/hud/menu/cosmetics", 798, 662), ("town/hud/menu/energy", 902, 662), ("town/hud/menu/settings", 1006, 662),
    ];

    [Fact]
    public void Tab_walks_the_camp_top_to_bottom_and_left_to_right_and_round_again()
    {
        var player = new KeyPlayer(CampGame.Camp().Enter());
        var root = player.Host.Scene!.Root;
        var visited = new List<(string, float, float)>();
        for (int i = 0; i < Camp.Length; i++)
        {
            player.Key("TAB");
            var at = FocusRing.Place(root, player.Focused!)!.Value;
            visited.Add((player.Focused!.Path, at.X, at.Y));
        }
        Assert.Equal(Camp, visited);
        player.Key("TAB");
        Assert.Equal(Camp[0].Path, player.Focused!.Path);
        player.Key("SHIFT+TAB");
        Assert.Equal(Camp[^1].Path, player.Focused!.Path);
    }

    [Theory]
    [InlineData("town/plots/townhall/tap", "RIGHT", "town/plots/survivor/tap")]
    [InlineData("town/plots/townhall/tap", "DOWN", "town/plots/barracks/tap")]
    [InlineData("town/plots/townhall/tap", "LEFT", "town/plots/residential/tap")]
    [InlineData("town/plots/barracks/tap", "DOWN", "town/hud/menu/map")]
    [InlineData("town/hud/menu/map", "UP", "town/plots/barracks/tap")]
    [InlineData("town/hud/menu/stats", "LEFT", "town/hud/menu/stats")]   // nothing further that way: it stays
    public void An_arrow_moves_the_focus_to_the_nearest_stop_that_way(string from, string arrow, string to)
    {
        var player = new KeyPlayer(CampGame.Camp().Enter());
        player.TabTo(player.Host.Scene!.Root.Find(from["town/".Length..])!);
        player.Key(arrow);
        Assert.Equal(to, player.Focused!.Path);
    }

    [Fact]
    public void A_card_opened_from_the_menu_takes_the_focus_and_gives_it_back_when_it_closes()
    {
        // A bought mask, so the storage card has a button of its own to land on.
        var player = new KeyPlayer(CampGame.Camp(("cosgas", 1)).Enter());
        var root = player.Host.Scene!.Root;
        var storage = (Button)root.Find("hud/menu/storage")!;
        player.TabTo(storage);
        player.Key("ENTER");
        var card = (Panel)root.Find("panels/storage")!;
        Assert.True(card.ActiveInHierarchy);
        // On the card's first button, not on its close button in the corner, and Tab keeps within the card.
        Assert.NotNull(player.Focused);
        Assert.NotSame(card.CloseButton, player.Focused);
        Assert.True(IsInside(player.Focused!, card), $"{player.Focused!.Path} is not on the card");
        player.Key("TAB");
        Assert.True(IsInside(player.Focused!, card));

        player.Key("ESCAPE");
        Assert.False(card.ActiveInHierarchy);
        Assert.Same(storage, player.Focused);
    }

    [Fact]
    public void A_card_never_opens_on_its_destroying_button()
    {
        var player = new KeyPlayer(CampGame.Camp().Enter());
        var root = player.Host.Scene!.Root;
        player.TabTo(root.Find("hud/menu/stats")!);
        player.Key("ENTER");
        var card = (Panel)root.Find("panels/stats")!;
        Assert.True(card.ActiveInHierarchy);
        // The stats card holds "Delete camp" and the journal: the focus lands on the journal.
        Assert.Same(root.Find("panels/stats/footer/journal"), player.Focused);
    }

    private static bool IsInside(Node node, Node card)
    {
        for (var n = node.Parent; n != null; n = n.Parent)
            if (ReferenceEquals(n, card)) return true;
        return false;
    }
}
