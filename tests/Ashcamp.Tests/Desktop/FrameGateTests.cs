using System.Numerics;
using Ashcamp.Desktop;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Desktop;

public class FrameGateTests
{
    private const float Tick = 1f / 60;
    private const int Overlays = 7;

    private static FrameSignals Still => new(Picture: false, Overlays, Input: false, Window: false);

    // A gate that has shown its first frame and then a few still ones.
    private static FrameGate Settled()
    {
        var gate = new FrameGate();
        Assert.Equal(FrameGate.Why.First, gate.Decide(Still, 0) & FrameGate.Why.First);
        gate.Presented();
        for (int i = 0; i < 10; i++) Assert.Equal(FrameGate.Why.None, gate.Decide(Still, Tick));
        return gate;
    }

    [Theory]
    [InlineData("a patch to mend", true, Overlays, false, false, "Picture")]
    [InlineData("an overlay that changed", false, Overlays + 1, false, false, "Overlays")]
    [InlineData("input", false, Overlays, true, false, "Input")]
    [InlineData("a window event", false, Overlays, false, true, "Window")]
    [InlineData("all at once", true, Overlays + 1, true, true, "Picture, Overlays, Input, Window")]
    public void Each_kind_of_change_draws_the_frame_that_brings_it_and_no_more(string change, bool picture, int overlays, bool input,
        bool window, string why)
    {
        var gate = Settled();
        Assert.True(why == gate.Decide(new FrameSignals(picture, overlays, input, window), Tick).ToString(), change);
        gate.Presented();
        // The frame after it, with nothing new, stands: an overlay counts as changed only once.
        Assert.Equal(FrameGate.Why.None, gate.Decide(Still with { Overlays = overlays }, Tick));
    }

    [Fact]
    public void A_still_picture_is_drawn_again_once_a_second_and_no_oftener()
    {
        var gate = Settled();
        var drawn = new List<int>();
        for (int frame = 1; frame <= 600; frame++)
        {
            var why = gate.Decide(Still, Tick);
            if (why == FrameGate.Why.None) continue;
            Assert.Equal(FrameGate.Why.Net, why);
            gate.Presented();
            drawn.Add(frame);
        }
        // The settled gate's ten still frames count towards the first second.
        Assert.Equal([50, 110, 170, 230, 290, 350, 410, 470, 530, 590], drawn);
    }

    [Fact]
    public void A_frame_drawn_for_a_screenshot_counts_as_shown()
    {
        var gate = Settled();
        for (int i = 0; i < 30; i++) gate.Decide(Still, Tick);
        gate.Presented();
        for (int i = 0; i < 59; i++) Assert.Equal(FrameGate.Why.None, gate.Decide(Still, Tick));
        Assert.Equal(FrameGate.Why.Net, gate.Decide(Still, Tick));
    }

    // What is drawn over the scene: each number must change whenever its drawing would, and only then.
    [Theory]
    [InlineData("toast")]
    [InlineData("notices")]
    public void A_message_changes_the_overlays_as_it_comes_fades_and_goes_and_not_while_it_stands(string kind)
    {
        var toast = new Toast();
        var notices = new NoticeLane();
        Func<int> look = kind == "toast" ? toast.Look : notices.Look;
        int none = look();
        if (kind == "toast") toast.Show("Saved", seconds: 5);
        else notices.Show("+1 tools");
        void Tick(float dt)
        {
            toast.Tick(dt);
            notices.Tick(dt);
        }

        int shown = look();
        Assert.NotEqual(none, shown);
        Tick(2);
        Assert.Equal(shown, look());            // standing at full strength: nothing to draw again
        Tick(2.5f);                              // 0.5 s left: fading
        int fading = look();
        Assert.NotEqual(shown, fading);
        Tick(1f / 60);
        Assert.NotEqual(fading, look());        // every frame of the fade is a new picture
        Tick(1);
        Assert.Equal(none, look());             // gone
    }

    [Fact]
    public void A_tooltip_changes_the_overlays_once_it_shows_and_as_it_follows_the_pointer()
    {
        var tip = new Tooltip();
        var button = new Button("b") { Hint = "Build a farm" };
        var at = new Vector2(100, 100);
        tip.Tick(button, 0);
        tip.Tick(button, 0.2f);
        Assert.Equal(0, tip.Look(at));          // not rested long enough to show
        tip.Tick(button, 0.2f);
        int shown = tip.Look(at);
        Assert.NotEqual(0, shown);
        Assert.Equal(shown, tip.Look(at));
        Assert.NotEqual(shown, tip.Look(at + new Vector2(3, 0)));
        button.Hint = "Build a farm (level 2)";
        Assert.NotEqual(shown, tip.Look(at));
        tip.Tick(null, Tick);
        Assert.Equal(0, tip.Look(at));
    }

    [Fact]
    public void The_focus_ring_changes_the_overlays_when_it_moves_comes_or_goes()
    {
        var root = new Panel("root").At(0, 0, 1280, 720);
        var a = root.Add(new Button("a", "A").At(100, 100, 120, 40));
        var b = root.Add(new Button("b", "B").At(300, 100, 120, 40));
        int none = FocusRing.Look(root, null, null);
        int onA = FocusRing.Look(root, a, null);
        Assert.NotEqual(none, onA);
        Assert.Equal(onA, FocusRing.Look(root, a, null));
        Assert.NotEqual(onA, FocusRing.Look(root, b, null));
        a.At(110, 100, 120, 40);
        Assert.NotEqual(onA, FocusRing.Look(root, a, null));   // the focused button moved, and the ring with it
        a.Active = false;
        Assert.Equal(none, FocusRing.Look(root, a, null));     // a hidden button wears no ring
    }
}
