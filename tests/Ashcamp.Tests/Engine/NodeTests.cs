using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Engine;

public class NodeTests
{
    [Fact]
    public void A_card_that_raises_on_show_lies_over_the_cards_opened_before_it()
    {
        var layer = new Panel("panels");
        var stats = layer.Add(new Panel("stats") { RaiseOnShow = true, Active = false });
        var build = layer.Add(new Panel("build") { RaiseOnShow = true, Active = false });
        var fixedPanel = layer.Add(new Panel("fixed"));

        build.Show();
        stats.Show();
        Assert.Equal(new[] { "fixed", "build", "stats" }, layer.Children.Select(c => c.Name));

        stats.Show();   // already shown: nothing moves
        build.Hide();
        Assert.Equal(new[] { "fixed", "build", "stats" }, layer.Children.Select(c => c.Name));
        Assert.Same(build, layer.Find("build"));
        Assert.Equal("panels/stats", stats.Path);
    }

    [Fact]
    public void A_node_is_shown_only_while_all_its_ancestors_are()
    {
        var root = new Panel("root");
        var card = root.Add(new Panel("card"));
        var label = card.Add(new Label("label"));
        Assert.True(label.ActiveInHierarchy);
        card.Hide();
        Assert.False(label.ActiveInHierarchy);
        Assert.True(label.Active);
    }
}
