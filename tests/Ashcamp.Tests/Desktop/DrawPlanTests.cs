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

    public DrawPlanTests()
    {
        var scenes = new TestCatalog("camp").With("camp", scene =>
        {
            var root = scene.Root;
            root.Add(new Image("ground", "ground.camp").At(0, 0, 1280, 720));
            clock = root.Add(new Label("clock", "00:00:10").At(20, 20, 200, 30));
            // Under the card: wholly, in a round corner, peeking out, and under a see-through card.
            root.Add(new Image("under", "lot.empty").At(500, 300, 100, 100));
            root.Add(new Image("corner", "lot.empty").At(400, 200, 30, 30));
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
        Assert.Equal(["ground", "clock", "corner", "peeking", "glassed", "card", "glass", "title"], Drawn());
        Assert.True(plan.NewScene);
    }

    [Fact]
    public void A_still_frame_keeps_everything_in_the_layer_and_the_same_look()
    {
        Frames(2);
        int look = plan.StillLook;
        Frames(5);
        Assert.Equal(plan.Items.Count, plan.Cut);
        Assert.Equal(look, plan.StillLook);
        Assert.False(plan.NewScene);
    }

    [Fact]
    public void A_countdown_ticking_once_a_second_renews_the_layer_but_stays_in_it()
    {
        Frames(2);
        int before = plan.StillLook;
        for (int second = 9; second >= 6; second--)
        {
            Frames(59);
            clock.Text = $"00:00:0{second}";
            Frames(1);
            Assert.Equal(plan.Items.Count, plan.Cut);
            Assert.NotEqual(before, plan.StillLook);
            before = plan.StillLook;
        }
    }

    [Fact]
    public void A_node_that_changes_every_frame_cuts_the_layer_before_it_until_it_has_been_still_a_while()
    {
        int n = 0;
        Frames(10, () => clock.Text = $"frame {n++}");
        Assert.Equal(1, plan.Cut);   // the ground stays in the layer, the clock and all after it are drawn afresh

        // Restless while its last two changes lie within the window.
        Frames(DrawPlan.RestlessFrames - 2);
        Assert.Equal(1, plan.Cut);
        Frames(1);
        Assert.Equal(plan.Items.Count, plan.Cut);

        // A change after the cut is still part of the picture: the title's look joins the layer's once it is in.
        int look = plan.StillLook;
        title.Text = "Build!";
        Frames(1);
        Assert.NotEqual(look, plan.StillLook);
    }
}
