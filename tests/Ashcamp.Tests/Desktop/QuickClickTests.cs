/*
 * Makes sure that a click too short for the window layer to show properly still counts, and counts
 * once. One test sends both edges to PointerInput in a single poll; the others feed ClickMerge,
 * which combines the window layer's edges with raw press and release counts. The theory replays
 * the rows of Runs frame by frame through one ClickMerge, since what it saw in one frame can
 * matter in the next.
 */
using System.Numerics;
using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;

namespace Ashcamp.Tests.Desktop;

public class QuickClickTests
{
    [Fact]
    public void A_press_and_release_in_one_frame_is_one_click_where_the_pointer_is_and_a_tap()
    {
        var host = new GameHost(Gate.Catalog(), SaveStore.InMemory(), new ManualClock(DateTime.Now), new ScriptedRandom());
        var pointer = new PointerInput(host, new TextFocus(host, () => 0));
        host.Load("camp");
        var gate = host.Find<Gate>()!;

        pointer.Poll(new Vector2(120, 650), down: true, up: true, captured: false);
        host.Frame(1f / 60);
        Assert.Equal(1, gate.Opened);
        Assert.True(host.Input.PointerDown);
        Assert.Null(pointer.Pressed);

        // A following frame without edges must not repeat the click, so the count stays at 1.
        pointer.Poll(new Vector2(120, 650), down: false, up: false, captured: false);
        host.Frame(1f / 60);
        Assert.Equal(1, gate.Opened);
    }

    // Each row is a run of frames: the window layer's (down, up, held) and the server's raw (presses, releases);
    // the last column is the clicks the game is given over the run.
    public static TheoryData<string, (bool, bool, bool, int, int)[], int> Runs => new()
    {
        { "both edges between two frames", [(false, false, false, 1, 1)], 1 },
        { "a slow click seen by the window layer", [(true, false, true, 1, 0), (false, false, true, 0, 0), (false, true, false, 0, 1)], 1 },
        { "the press drained a moment before the window layer shows it", [(false, false, false, 1, 0), (true, false, true, 0, 0), (false, true, false, 0, 1)], 1 },
        { "the press drained one frame, its release the next, neither seen", [(false, false, false, 1, 0), (false, false, false, 0, 1)], 1 },
        { "a release alone, its press long gone", [(false, false, false, 0, 1)], 0 },
        { "two quick clicks in two frames", [(false, false, false, 1, 1), (false, false, false, 1, 1)], 2 },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Quick_clicks_are_counted_once_whatever_the_window_layer_saw(string run, (bool, bool, bool, int, int)[] frames, int clicks)
    {
        var merge = new ClickMerge();
        int counted = 0;
        // Kept across frames because a press and its release may come out in different ones. A
        // release counts only after a press, which is then used up, so a lone release gives 0 and
        // a repeated one adds nothing.
        bool pressed = false;
        foreach (var f in frames)
        {
            var (down, up) = merge.Next(f.Item1, f.Item2, f.Item3, overWindow: true, f.Item4, f.Item5);
            if (down) pressed = true;
            if (up && pressed)
            {
                counted++;
                pressed = false;
            }
        }
        Assert.True(clicks == counted, run);
    }

    [Fact]
    public void A_quick_click_with_the_pointer_off_the_window_is_not_ours()
    {
        // The same raw counts, one press and one release, give a click in the first row of Runs;
        // here only overWindow differs.
        Assert.Equal((false, false), new ClickMerge().Next(false, false, false, overWindow: false, 1, 1));
    }
}
