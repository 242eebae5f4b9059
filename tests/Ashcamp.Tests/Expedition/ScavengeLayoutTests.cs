/*
 * Guards the scavenge scene's layout against found panels hidden by buttons. For a place with a
 * run it loads the outside view, collects the visible buttons and the panels whose names end in
 * .found, and compares the rectangles pair by pair.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Expedition;

namespace Ashcamp.Tests.Expedition;

public class ScavengeLayoutTests
{
    // Outside every place with a run, what a search finds is shown clear of the buttons beside it.
    [Theory]
    [InlineData(Places.BanditCamp, "bandit")]
    [InlineData(Places.Cafe, "cafe")]
    [InlineData(Places.GasStation, "gas")]
    [InlineData(Places.Docks, "docks")]
    public void No_found_panel_lies_under_a_button(int place, string view)
    {
        var game = Outing.Survivor(1).Scavenge(place);
        game.Run();
        var outside = game.Node($"world/{view}");
        // Invisible buttons are left out: they cover nothing the player could see.
        var buttons = game.Host.Scene!.Root.Descendants().OfType<Button>()
            .Where(b => b.Style != ButtonStyle.Invisible && b.ActiveInHierarchy).ToList();
        var panels = outside.Children.Where(c => c.Name.EndsWith(".found")).ToList();
        // Without this check a changed name ending would leave the loops empty and the test would
        // pass for nothing.
        Assert.NotEmpty(panels);

        foreach (var panel in panels)
            foreach (var button in buttons)
                Assert.False(Overlap(panel, button), $"{panel.Path} lies under {button.Path}");
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that only touch do not overlap: one from 0 to 10
    /// and one starting at 10 give 10 &lt; 10, which is false.
    /// </summary>
    private static bool Overlap(Node a, Node b) =>
        a.WorldX < b.WorldX + b.Width && b.WorldX < a.WorldX + a.Width &&
        a.WorldY < b.WorldY + b.Height && b.WorldY < a.WorldY + a.Height;
}
