/*
 * Checks how Keyboard.Poll turns one frame's key presses, held keys, releases and repeats into
 * actions, without a window. Each test gets a game waiting for a name from Naming, fills the fake
 * reader, calls Poll once for the frame, then looks at the name field or at the quit and
 * full-screen callbacks. Where the field is checked, player.Frame runs between Poll and the check.
 */
using Ashcamp.Desktop;
using Ashcamp.Engine.Platform;
using Raylib_cs;

namespace Ashcamp.Tests.Desktop;

public class KeyQueueTests
{
    /// <summary>One frame's worth of keyboard as the window gives it: the queues, and the keys' state at the frame.</summary>
    private sealed class FrameKeys : IKeyReader
    {
        /// <summary>
        /// Reading empties the queues, so a press is handed out once, while the sets answer the
        /// same until Clear. A test that goes on to another frame calls Clear first, or the old
        /// held and repeating keys would count again.
        /// </summary>
        public readonly Queue<int> Chars = new();
        public readonly Queue<KeyboardKey> Presses = new();
        public readonly HashSet<KeyboardKey> HeldDown = [], LetGo = [], Repeating = [];

        /// <summary>
        /// An empty queue answers 0, and NextPressed answers Null, as raylib's own queue calls do;
        /// that is how a reading loop knows it has reached the end.
        /// </summary>
        public int NextChar() => Chars.TryDequeue(out int c) ? c : 0;
        public KeyboardKey NextPressed() => Presses.TryDequeue(out var k) ? k : KeyboardKey.Null;
        public bool Down(KeyboardKey key) => HeldDown.Contains(key);
        public bool Released(KeyboardKey key) => LetGo.Contains(key);
        public bool Repeated(KeyboardKey key) => Repeating.Contains(key);

        public void Clear()
        {
            Chars.Clear();
            Presses.Clear();
            HeldDown.Clear();
            LetGo.Clear();
            Repeating.Clear();
        }
    }

    /// <summary>
    /// The keyboard under test shares the player's text focus, adverts, focus ring and clipboard,
    /// so keys polled through it reach the same field that player.Type fills.
    /// </summary>
    private static (KeyPlayer, Keyboard, FrameKeys) Naming(out bool[] quit, out int[] toggles)
    {
        var game = CampGame.Camp().Made(named: false).Enter();
        var player = new KeyPlayer(game);
        var reader = new FrameKeys();
        // One-element arrays, because a lambda cannot capture an out parameter: the callbacks
        // write into the arrays and the test reads them later.
        bool[] asked = [false];
        int[] flips = [0];
        var keys = new Keyboard(game.Host, player.Typing, player.Adverts, player.Keys.Focus, () => asked[0] = true,
            player.Clipboard, reader, () => flips[0]++);
        quit = asked;
        toggles = flips;
        return (player, keys, reader);
    }

    [Fact]
    public void A_key_pressed_and_released_inside_one_frame_counts_once_and_ten_quick_taps_are_ten()
    {
        var (player, keys, reader) = Naming(out _, out _);
        var field = player.Typing.Field!;
        player.Type("Ashcamp Keyhold");

        // Neither down nor just let go at the frame: only the queue saw it.
        reader.Presses.Enqueue(KeyboardKey.Left);
        keys.Poll();
        player.Frame();
        // The typed name has 15 characters, so the caret stood at 15 and one Left puts it at 14.
        // The poll with nothing queued that follows must leave it there.
        Assert.Equal(14, field.Caret);
        reader.Clear();
        keys.Poll();
        player.Frame();
        Assert.Equal(14, field.Caret);

        for (int i = 0; i < 10; i++) reader.Presses.Enqueue(KeyboardKey.Left);
        keys.Poll();
        player.Frame();
        // Ten more presses in one frame: 14 - 10 = 4, so none of them is merged with another.
        Assert.Equal(4, field.Caret);
    }

    // Each row: the presses queued in one frame, the modifiers held at the frame and those let go since the last.
    [Theory]
    [InlineData("quick Ctrl+Q, both up by the frame", new[] { KeyboardKey.LeftControl, KeyboardKey.Q }, new KeyboardKey[0], new KeyboardKey[0], true)]
    [InlineData("Ctrl held from before, Q tapped", new[] { KeyboardKey.Q }, new[] { KeyboardKey.RightControl }, new KeyboardKey[0], true)]
    [InlineData("Ctrl let go after the tap, still in this frame", new[] { KeyboardKey.Q }, new KeyboardKey[0], new[] { KeyboardKey.LeftControl }, true)]
    [InlineData("Q after Shift is no chord", new[] { KeyboardKey.LeftShift, KeyboardKey.Q }, new KeyboardKey[0], new KeyboardKey[0], false)]
    [InlineData("Q before Ctrl is no chord", new[] { KeyboardKey.Q, KeyboardKey.LeftControl }, new KeyboardKey[0], new KeyboardKey[0], false)]
    public void A_chord_counts_whenever_its_modifier_was_down_for_the_key(string row, KeyboardKey[] presses,
        KeyboardKey[] held, KeyboardKey[] letGo, bool quits)
    {
        // Each row gets a new keyboard whose quit flag starts false, so one row's chord cannot
        // leak into the next.
        var (_, keys, reader) = Naming(out bool[] quit, out _);
        foreach (var k in presses) reader.Presses.Enqueue(k);
        reader.HeldDown.UnionWith(held);
        reader.LetGo.UnionWith(letGo);
        keys.Poll();
        Assert.True(quits == quit[0], row);
    }

    [Fact]
    public void Keys_act_in_the_order_pressed_with_shift_selecting_only_after_it_went_down_and_repeats_counting_apart()
    {
        var (player, keys, reader) = Naming(out _, out int[] toggles);
        var field = player.Typing.Field!;
        player.Type("Keyhold");

        // Home, then Shift and two Rights: "Ke" selected from the start; F11 in the same frame is one toggle.
        foreach (var k in new[] { KeyboardKey.Home, KeyboardKey.F11, KeyboardKey.LeftShift, KeyboardKey.Right, KeyboardKey.Right })
            reader.Presses.Enqueue(k);
        keys.Poll();
        player.Frame();
        // Home takes the caret from 7 to 0 before Shift is down, so the anchor goes with it; the
        // two shifted Rights then move only the caret, to 2. Had Shift counted for Home too, the
        // anchor would have stayed at 7.
        Assert.Equal((2, 0), (field.Caret, field.Anchor));
        Assert.Equal(1, toggles[0]);

        // A held Backspace repeating, with no new press: one letter a repeat.
        reader.Clear();
        reader.HeldDown.Add(KeyboardKey.Backspace);
        reader.Repeating.Add(KeyboardKey.Backspace);
        keys.Poll();
        player.Frame();
        // "Ke" is still selected from the frame before, so this single repeat removes those two
        // letters together and leaves "yhold".
        Assert.Equal("yhold", field.Text);
    }
}
