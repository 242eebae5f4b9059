/*
 * Drives Tab, Enter and Space through a game held in memory and checks which control has the focus
 * and what a press then does. The constructor wires host, text focus and keyboard together and
 * loads one scene, so each test starts from a fresh one with its card open. The tests hide parts
 * of that scene to reach the case they need, press keys, and run a frame before they look at how
 * the game reacted.
 */
using Ashcamp.Desktop;
using Ashcamp.Engine;
using Ashcamp.Engine.Platform;
using Ashcamp.Engine.Save;
using Ashcamp.Engine.Ui;
using Ashcamp.Tests.Desktop;

namespace Ashcamp.Tests.Desktop;

public class KeyFocusTests
{
    private readonly GameHost host;
    private readonly Gate gate;
    private readonly TextFocus focus;
    private readonly Keyboard keys;

    public KeyFocusTests()
    {
        var adverts = new LocalAdverts("1234567", new MemoryLog());
        host = new GameHost(Gate.Catalog(), SaveStore.InMemory(), new ManualClock(DateTime.Now), new ScriptedRandom(), adverts: adverts);
        focus = new TextFocus(host, () => 0);
        keys = new Keyboard(host, focus, adverts);
        // Subscribed before the load below, so the text focus hears of this first scene too; the
        // other way round it would miss it.
        host.SceneLoaded += focus.SceneLoaded;
        host.Load("camp");
        gate = host.Find<Gate>()!;
    }

    [Fact]
    public void An_open_card_keeps_the_keys_to_its_own_buttons_and_enter_presses_the_focused_one()
    {
        keys.Press("TAB");
        Assert.Equal([gate.card.CloseButton!], keys.Focus.Candidates());
        keys.Press("ENTER");
        // The press is judged after a frame has run, since the game handles its input there.
        host.Frame(1f / 60);
        Assert.False(gate.card.Active);
    }

    [Fact]
    public void Tab_and_shift_tab_go_round_the_shown_interactable_buttons_and_fields_and_space_presses()
    {
        gate.card.Hide();
        // "locked" is not interactable and "shut" is hidden: neither is in reach. The rest in reading order.
        Assert.Equal([gate.name, gate.camp, gate.open], keys.Focus.Candidates());

        keys.Press("SHIFT+TAB");                    // back from the first field: the menu's button
        Assert.Same(gate.open, keys.Focus.Current);
        keys.Press("SPACE");
        host.Frame(1f / 60);
        Assert.Equal(1, gate.Opened);
        Assert.Equal("", gate.name.Text);          // the space pressed the button, it typed nothing

        keys.Press("SHIFT+TAB");
        Assert.Same(gate.camp, keys.Focus.Current);
        Assert.Same(gate.camp, focus.Field);       // a field in focus takes the typing
        // The same key as above, but the focus is now on a field, so it types a space instead of
        // pressing anything.
        keys.Press("SPACE");
        Assert.Equal(" ", gate.camp.Text);
    }

    [Fact]
    public void A_focus_that_goes_out_of_reach_is_dropped_and_enter_with_nothing_focused_is_a_tap()
    {
        gate.card.Hide();
        keys.Press("SHIFT+TAB");
        Assert.Same(gate.open, keys.Focus.Current);
        gate.open.Interactable = false;
        // The test refreshes by hand after switching the button off, because the focus is expected
        // to be dropped at a refresh.
        keys.Focus.Refresh();
        Assert.Null(keys.Focus.Current);

        // With both fields hidden and the text focus refreshed, no field is left to take Enter, so
        // it falls through to the game as a tap.
        gate.name.Hide();
        gate.camp.Hide();
        focus.Refresh();
        keys.Press("ENTER");
        host.Frame(1f / 60);
        Assert.True(host.Input.PointerDown);
    }

    [Fact]
    public void A_shown_modal_card_takes_the_press_and_enter_so_neither_is_a_tap_for_the_game()
    {
        var pointer = new PointerInput(host, focus);
        // Covers 1280 by 720 from the corner, so the point (600, 300) polled below lies under it.
        var shade = host.Scene!.Root.Add(new Panel("modal", PanelStyle.Shade).At(0, 0, 1280, 720));
        gate.name.Hide();
        gate.camp.Hide();
        focus.Refresh();

        keys.Press("ENTER");
        pointer.Poll(new System.Numerics.Vector2(600, 300), down: true, up: false, captured: false);
        host.Frame(1f / 60);
        Assert.False(host.Input.PointerDown);

        // The same press at the same point now gets through. With the shade as the one difference,
        // the earlier silence is shown to come from it.
        shade.Hide();
        pointer.Poll(new System.Numerics.Vector2(600, 300), down: true, up: false, captured: false);
        host.Frame(1f / 60);
        Assert.True(host.Input.PointerDown);
    }
}
