using Ashcamp.Desktop;

namespace Ashcamp.Tests.Desktop;

public class NoticeLaneTests
{
    // Notices posted (oldest first), seconds passed, and what stands in the lane (newest first).
    [Theory]
    [InlineData(new[] { "a", "b" }, 0f, new[] { "b", "a" })]
    [InlineData(new[] { "a", "b", "c" }, 0f, new[] { "c", "b", "a" })]
    [InlineData(new[] { "a", "b", "c", "d" }, 0f, new[] { "d", "c", "2 more: b, a" })]
    [InlineData(new[] { "a", "b", "c", "d", "e" }, 0f, new[] { "e", "d", "3 more: c, b, a" })]
    [InlineData(new[] { "a", "b", "c", "d" }, 5.5f, new string[0])]
    public void At_most_three_stand_at_once_and_older_ones_fold_into_one_line(string[] posted, float after, string[] shown)
    {
        var stack = new NoticeStack(seconds: 5);
        foreach (string line in posted) stack.Show(line);
        stack.Tick(after);
        Assert.Equal(shown, stack.Shown.Select(s => s.Text).ToArray());
    }

    [Fact]
    public void The_folded_line_lasts_as_long_as_the_newest_it_holds_and_unfolds_as_they_go()
    {
        var stack = new NoticeStack(seconds: 5);
        stack.Show("a");
        stack.Tick(2);
        stack.Show("b");
        stack.Show("c");
        stack.Show("d");
        Assert.Equal(5, stack.Shown[2].Left, 3);

        stack.Tick(3.5f);   // "a" is gone: three are left, each in its own box
        Assert.Equal(["d", "c", "b"], stack.Shown.Select(s => s.Text).ToArray());
    }

    [Fact]
    public void A_long_fold_is_cut_short_with_an_ellipsis()
    {
        string folded = NoticeStack.Fold(Enumerable.Repeat("Residential area reached level 9", 4).ToList());
        Assert.True(folded.Length <= 90);
        Assert.StartsWith("4 more: Residential area reached level 9, ", folded);
        Assert.EndsWith("\u2026", folded);
    }

    // The lane lies in the counter bar, above every card (which start at y 68) and clear of the menu bar.
    [Fact]
    public void The_lane_lies_above_every_card()
    {
        for (int i = 0; i < NoticeStack.Most; i++)
        {
            var slot = NoticeLane.Slot(i);
            Assert.True(slot.Y >= 0 && slot.Y + slot.Height <= 56, $"slot {i}");
            Assert.True(slot.X >= 0 && slot.X + slot.Width <= 1280, $"slot {i}");
        }
    }
}
