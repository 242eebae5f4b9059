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
        Assert.True(folded.Length <= 48);
        Assert.StartsWith("4 more: Residential area reached level 9, ", folded);
        Assert.EndsWith("\u2026", folded);
    }

    // Text heights (newest first) and the boxes' tops and heights: stacked from under the tracker down,
    // and one that would run under the menu bar is left out with every older one.
    [Theory]
    [InlineData(new float[] { 18 }, new float[] { 122, 34 })]
    [InlineData(new float[] { 18, 40 }, new float[] { 122, 34, 164, 56 })]
    [InlineData(new float[] { 300, 200, 10 }, new float[] { 122, 316, 446, 0, 446, 0 })]
    [InlineData(new float[] { 100, 100, 100 }, new float[] { 122, 116, 246, 116, 370, 116 })]
    public void Notices_stack_down_the_column_and_never_pass_its_bottom(float[] texts, float[] expected)
    {
        var boxes = new (float Y, float Height)[texts.Length];
        Game.Camp.NoticePlace.Stack(texts, boxes);
        Assert.Equal(expected, boxes.SelectMany(b => new[] { b.Y, b.Height }).ToArray());
    }
}
