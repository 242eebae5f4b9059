/*
 * Checks how pointer and key input reaches the game, calling PointerInput, Keyboard, TextFocus and
 * LocalAdverts directly with no window. The constructor builds them round one host and loads the
 * camp scene, whose Gate component counts what its buttons were asked to do. Tests poll raw edges
 * or press named keys, run a frame with host.Frame, then read the Gate's counters or the focus.
 * PointerInput and Keyboard share one TextFocus, so a click and the TAB key move the same focus.
 * Hit tests are also called directly, with canvas coordinates and no frame.
 */
using System.Numerics;
using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;

namespace Ashcamp.Tests.Desktop;

public class PointerAndKeysTests
{
    private readonly GameHost host;
    private readonly Gate gate;
    private readonly LocalAdverts adverts = new("1234567", new MemoryLog());
    private readonly TextFocus focus;
    private readonly PointerInput pointer;
    private readonly Keyboard keys;

    public PointerAndKeysTests()
    {
        host = new GameHost(Gate.Catalog(), SaveStore.InMemory(), new ManualClock(DateTime.Now), new ScriptedRandom(), adverts: adverts);
        focus = new TextFocus(host, () => 0);
        pointer = new PointerInput(host, focus);
        keys = new Keyboard(host, focus, adverts);
        // Subscribed before Load, so that the focus hears of the camp scene as well; the tests
        // rely on a field having the focus from the start.
        host.SceneLoaded += focus.SceneLoaded;
        host.Load("camp");
        gate = host.Find<Gate>()!;
    }

    /// <summary>
    /// Sends the two edges as separate polls at one point, then runs a single frame, so callers can
    /// read the Gate's counters straight away.
    /// </summary>
    private void Press(float x, float y)
    {
        pointer.Poll(new Vector2(x, y), down: true, up: false, captured: false);
        pointer.Poll(new Vector2(x, y), down: false, up: true, captured: false);
        host.Frame(1f / 60);
    }

    [Fact]
    public void A_press_and_release_on_a_button_clicks_it_and_any_press_is_a_tap()
    {
        Press(120, 650);
        Assert.Equal(1, gate.Opened);

        // This point is away from the button and no release follows, so PointerDown comes from the
        // press alone and not from a click.
        pointer.Poll(new Vector2(1000, 20), down: true, up: false, captured: false);
        host.Frame(1f / 60);
        Assert.True(host.Input.PointerDown);
    }

    [Fact]
    public void Releasing_somewhere_else_does_not_click()
    {
        // The press lands on the open button and is remembered in Pressed. The release at x 900 is
        // off it, so the memory is cleared without a click.
        pointer.Poll(new Vector2(120, 650), down: true, up: false, captured: false);
        Assert.Same(gate.open, pointer.Pressed);
        pointer.Poll(new Vector2(900, 650), down: false, up: true, captured: false);
        host.Frame(1f / 60);
        Assert.Equal(0, gate.Opened);
        Assert.Null(pointer.Pressed);
    }

    [Fact]
    public void A_card_stops_the_pointer_from_reaching_a_button_below_it()
    {
        // The new button covers x 450 to 550 and y 200 to 250, so (470, 220) is inside it. The
        // null result below therefore comes from the card on top, and hiding the card makes the
        // same point find the button.
        var below = host.Scene!.Root.Add(new Button("below", "", gate.OPEN).At(450, 200, 100, 50));
        gate.card.Add(new Label("text", "over the button").At(0, 100, 400, 100));
        host.Scene.Root.Add(gate.card);   // move the card above the new button in drawing order

        Assert.Null(PointerInput.HitTest(host.Scene.Root, Placement.Canvas(host.Scene.Root), new Vector2(470, 220)));
        gate.card.Hide();
        Assert.Same(below, PointerInput.HitTest(host.Scene.Root, Placement.Canvas(host.Scene.Root), new Vector2(470, 220)));
    }

    [Fact]
    public void The_top_most_of_two_overlapping_buttons_is_hit_and_a_disabled_one_still_covers()
    {
        var root = host.Scene!.Root;
        var under = root.Add(new Button("under", "", gate.OPEN).At(900, 300, 100, 100));
        // The buttons share the square from (950, 350) to (1000, 400). The point (960, 360) is in
        // both and goes to the later one, although its style is invisible; (910, 310) is only in
        // the first.
        var over = root.Add(new Button("over", "", gate.SHUT) { Style = ButtonStyle.Invisible }.At(950, 350, 100, 100));
        Assert.Same(over, PointerInput.HitTest(root, Placement.Canvas(root), new Vector2(960, 360)));
        Assert.Same(under, PointerInput.HitTest(root, Placement.Canvas(root), new Vector2(910, 310)));

        // Both counters must stay at zero: a disabled button does not act, and it does not let the
        // click fall through to the enabled one under it.
        over.Interactable = false;
        Press(960, 360);
        Assert.Equal((0, 0), (gate.Opened, gate.Shut));
    }

    [Fact]
    public void A_mirrored_group_mirrors_where_its_children_are_hit()
    {
        var root = host.Scene!.Root;
        // The group spans x 1000 to 1200. Its child sits at 0 to 50 inside it, which mirrored
        // becomes 1150 to 1200, so 1190 hits while 1010, where it would be without the flip, finds
        // nothing.
        var group = root.Add(new Panel("mirror") { FlipX = true }.At(1000, 0, 200, 100));
        var left = group.Add(new Button("left", "", gate.OPEN).At(0, 0, 50, 100));
        Assert.Same(left, PointerInput.HitTest(root, Placement.Canvas(root), new Vector2(1190, 50)));
        Assert.Null(PointerInput.HitTest(root, Placement.Canvas(root), new Vector2(1010, 50)));
    }

    [Fact]
    public void The_first_field_has_the_focus_and_keys_edit_and_submit_it()
    {
        Assert.Same(gate.name, focus.Field);
        keys.Type("Marå");
        keys.Type(" Ivanova-Long");        // held to the field's 12 characters
        Assert.Equal("Marå Ivanova", gate.name.Text);
        // Takes the twelve characters down to eleven, so the submitted text also proves that the
        // edit came before the submit.
        keys.Press("BACKSPACE");
        keys.Press("ENTER");
        host.Frame(1f / 60);
        Assert.Equal(["Marå Ivanov"], gate.Submitted);
    }

    [Fact]
    public void Clicking_a_field_or_pressing_tab_moves_the_focus_and_a_hidden_field_loses_it()
    {
        Press(40, 180);
        Assert.Same(gate.camp, focus.Field);
        gate.card.Hide();               // an open card would keep the keys to itself
        keys.Press("TAB");              // past the last field, round to the menu's button
        Assert.Same(gate.open, keys.Focus.Current);
        keys.Press("TAB");
        Assert.Same(gate.name, focus.Field);
        gate.name.Hide();
        // No frame runs here, so the focus is asked directly to look again; with the name field
        // hidden it settles on the camp field.
        focus.Refresh();
        Assert.Same(gate.camp, focus.Field);
    }

    [Fact]
    public void Escape_presses_the_close_button_of_the_top_card()
    {
        var root = host.Scene!.Root;
        // Two cards with close buttons are open at once. The first ESCAPE closes only the one
        // drawn last and leaves Shut at 0; with that card inactive, the second reaches the lower
        // card.
        var lower = root.Add(new Panel("lower", PanelStyle.Card).At(0, 0, 100, 100));
        lower.CloseButton = lower.Add(new Button("close", "", gate.SHUT));
        root.Add(gate.card);  // the gate's card is now drawn last, on top

        keys.Press("ESCAPE");
        host.Frame(1f / 60);
        Assert.False(gate.card.Active);
        Assert.Equal(0, gate.Shut);

        keys.Press("ESCAPE");
        host.Frame(1f / 60);
        Assert.Equal(1, gate.Shut);
    }

    [Fact]
    public void While_an_advert_shows_it_takes_the_pointer_and_the_keys_and_escape_skips_it()
    {
        AdvertResult? result = null;
        adverts.Initialize("7654321", testMode: true);
        adverts.Show("energyrefill", r => result = r);

        Assert.True(adverts.Pointer(new Vector2(120, 650), down: true, up: false));
        // The advert's claim on the pointer is passed on by hand as captured, which is why the
        // host sees no press although the point is over the open button.
        pointer.Poll(new Vector2(120, 650), down: true, up: false, captured: true);
        Assert.False(keys.Type("x"));
        host.Frame(1f / 60);
        Assert.False(host.Input.PointerDown);
        Assert.Equal("", gate.name.Text);

        keys.Press("ESCAPE");
        Assert.Null(result);                 // reported at the next frame boundary, not inside the key press
        adverts.Tick(1f / 60);
        Assert.Equal(AdvertResult.Skipped, result);
        Assert.False(adverts.Showing);
    }
}
