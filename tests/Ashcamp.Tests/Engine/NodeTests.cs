/*
 * Exercises the node tree without a host: cards that move to the front when shown, visibility that
 * depends on ancestors, and labels that take their text as characters or as a string.
 */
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

        // Showing moves a card to the end of the child list, where it lies on top: this gives
        // stats, fixed, build, and the next Show gives fixed, build, stats.
        build.Show();
        stats.Show();
        Assert.Equal(new[] { "fixed", "build", "stats" }, layer.Children.Select(c => c.Name));

        stats.Show();   // already shown: nothing moves
        // Hiding leaves the card in its place, and Find still returns it.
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
        // Hiding the card leaves the label's own flag alone, so the label comes back when the card
        // does.
        Assert.True(label.Active);
    }

    [Fact]
    public void A_label_set_from_characters_reads_as_that_text_until_set_again()
    {
        var label = new Label("timer", "30");
        Assert.Equal("30", label.Chars.ToString());

        label.SetChars("29.98333");
        Assert.Equal("29.98333", label.Chars.ToString());
        string text = label.Text;
        Assert.Equal("29.98333", text);
        // The same characters again keep the string already made; others replace it.
        label.SetChars("29.98333".AsSpan());
        Assert.Same(text, label.Text);
        label.SetChars("9.966667 and a longer tail than the buffer had");
        Assert.Equal("9.966667 and a longer tail than the buffer had", label.Text);
        label.SetChars("");
        Assert.Equal("", label.Text);
        Assert.True(label.Chars.IsEmpty);

        // The string has to replace the empty characters set just before, or Chars would still
        // read as empty.
        label.Text = "RETURN";
        Assert.Equal("RETURN", label.Chars.ToString());
        label.SetChars("RETURN");
        Assert.Equal("RETURN", label.Text);
    }
}
