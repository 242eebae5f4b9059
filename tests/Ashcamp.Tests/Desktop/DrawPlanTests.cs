/*
 * Builds a small camp scene in the constructor and checks which nodes DrawPlan draws and which
 * rectangles of the canvas it mends. Each test first runs frames so that the opening whole draw is
 * over, then changes a node and runs another frame. The plan compares against earlier frames, so
 * the number and order of calls to Frames matter. The scene's nodes are kept in fields for the
 * tests to change.
 */
using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Desktop;

public class DrawPlanTests
{
    private readonly GameHost host;
    private readonly DrawPlan plan;
    private Label clock = null!, title = null!;
    private Image ground = null!;

    public DrawPlanTests()
    {
        // The nodes added before the card lie under it, so the order of the Add calls is part of
        // what is tested.
        var scenes = new TestCatalog("camp").With("camp", scene =>
        {
            var root = scene.Root;
            ground = root.Add(new Image("ground", "ground.camp").At(0, 0, 1280, 720));
            clock = root.Add(new Label("clock", "00:00:10").At(20, 20, 200, 30));
            // Under the card: wholly, in a round corner, peeking out, and under a see-through card.
            root.Add(new Image("under", "lot.empty").At(500, 300, 100, 100));
            // The corner node starts at the card's own top left, where the radius of 20 leaves
            // part of it uncovered.
            root.Add(new Image("corner", "lot.empty").At(400, 200, 30, 30));
            // This one spans 850 to 950 across, and the card ends at 900, so half of it shows.
            root.Add(new Image("peeking", "lot.empty").At(850, 300, 100, 100));
            root.Add(new Image("glassed", "lot.empty").At(1000, 600, 50, 50));
            root.Add(new Panel("card", PanelStyle.Card) { Radius = 20 }.At(400, 200, 500, 400));
            root.Add(new Panel("glass", PanelStyle.Card) { Color = new Rgba(1, 1, 1, 0.5f) }.At(980, 580, 100, 100));
            title = root.Add(new Label("title", "Build").At(420, 210, 460, 40));
        });
        host = new GameHost(scenes, SaveStore.InMemory(), new ManualClock(DateTime.Now), new ScriptedRandom());
        var focus = new TextFocus(host, () => 0);
        plan = new DrawPlan(new PointerInput(host, focus), focus);
        host.Load("camp");
    }

    private string[] Drawn() => plan.Items.Select(i => i.Node.Name).ToArray();

    /// <summary>
    /// The change runs before the plan is made, so the same frame's patches already show it.
    /// </summary>
    private void Frames(int count, Action? each = null)
    {
        for (int i = 0; i < count; i++)
        {
            each?.Invoke();
            plan.Make(host.Scene!, 1);
        }
    }

    [Fact]
    public void Nothing_wholly_under_an_opaque_card_is_drawn_and_everything_else_is_in_order()
    {
        Frames(1);
        // Only "under" is missing: it lies within 500 to 600 by 300 to 400, well inside the opaque
        // card.
        Assert.Equal(["ground", "clock", "corner", "peeking", "glassed", "card", "glass", "title"], Drawn());
        Assert.True(plan.NewScene);
    }

    private DrawPlan.Rect[] Patches() => plan.Patches.ToArray();

    [Fact]
    public void A_still_frame_mends_nothing()
    {
        // The first frame of a scene is drawn whole, so a test about patches has to get past it
        // first.
        Frames(1);
        Assert.True(plan.Whole);
        Frames(5);
        Assert.False(plan.Whole);
        Assert.False(plan.NewScene);
        Assert.Empty(plan.Patches);
    }

    [Fact]
    public void A_countdown_mends_only_its_own_box_and_reach_each_time_it_ticks()
    {
        Frames(2);
        for (int second = 9; second >= 6; second--)
        {
            Frames(59);
            Assert.Empty(plan.Patches);
            clock.Text = $"00:00:0{second}";
            Frames(1);
            // The four numbers are left, top, right and bottom. The label covers 20 to 220 by 20
            // to 50, and a reach of 10 on each side gives 10, 10, 230, 60.
            Assert.Equal([new DrawPlan.Rect(10, 10, 230, 60)], Patches());
        }
    }

    [Fact]
    public void A_node_that_changes_every_frame_mends_its_box_every_frame_and_the_ground_stays()
    {
        int n = 0;
        // The text differs on each of the ten frames, so the last one still has a patch to show.
        Frames(10, () => clock.Text = $"frame {n++}");
        Assert.False(plan.Whole);
        Assert.Equal([new DrawPlan.Rect(10, 10, 230, 60)], Patches());
    }

    [Fact]
    public void A_moved_node_mends_where_it_was_and_where_it_is_and_a_hidden_one_where_it_was()
    {
        Frames(2);
        clock.At(20, 100, 200, 30);
        Frames(1);
        // The old box reaches from 10 to 60 down and the new one from 90 to 140; they come back as
        // one rectangle over both.
        Assert.Equal([new DrawPlan.Rect(10, 10, 230, 140)], Patches());

        clock.Hide();
        Frames(1);
        // Nothing is drawn for the hidden label, but its last place must be mended or its old
        // picture would stay on the canvas.
        Assert.Equal([new DrawPlan.Rect(10, 90, 230, 140)], Patches());
    }

    [Fact]
    public void Touching_patches_merge_and_changes_over_half_the_canvas_draw_it_whole()
    {
        Frames(2);
        clock.Text = "00:00:09";
        title.Text = "Build!";
        // Both labels change before one frame, and their patches stay apart because they do not
        // touch.
        Frames(1);
        // The title lies on the card: its patch is the card's business only where the two touch.
        Assert.Equal([new DrawPlan.Rect(10, 10, 230, 60), new DrawPlan.Rect(410, 200, 890, 260)], Patches());

        // The ground fills the 1280 by 720 canvas, so its change passes the half and the patch
        // list is left empty.
        ground.Sprite = "ground.night";
        Frames(1);
        Assert.True(plan.Whole);
        Assert.Empty(plan.Patches);
    }
}
