/*
 * Lays out the help card for mouse, keys and gamepad from the Sections table, stacking a heading
 * and a text for each entry. Build adds a ControlsCard component to the scene's root, gives it the
 * overlay as its panel, and returns it so that the caller can work with the card.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Game.Settings;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The controls card, over the settings card; hidden until asked for.</summary>
public static class ControlsPanel
{
    private const float W = 760, H = 600, Left = 32, Heading = 28;

    // Each with the room its text takes at the largest text size, so the sections sit close at every size.
    public static readonly (string Title, string Text, float Height)[] Sections =
    [
        ("Mouse", "Click a button to press it, or a building to open its card. Rest the pointer on an icon to see " +
                  "what it counts, or on a button that is off to see why.", 70),
        ("Keys", "Tab and Shift+Tab, or the arrows, move between the buttons; Enter or Space presses one. Esc closes " +
                 "the top card, or opens the settings. In a name field, the arrows, Home and End move, Ctrl+A selects " +
                 "all, Ctrl+X, Ctrl+C and Ctrl+V cut, copy and paste. F11 toggles full screen, Ctrl+Q quits.", 130),
        ("Gamepad", "The stick or the d-pad moves between the buttons, A presses, B closes the top card, Start opens " +
                    "the settings. On a name field A spells the name: up and down turn the last letter, right adds " +
                    "one, left takes one away, A again confirms.", 110),
    ];

    public static ControlsCard Build(Scene scene)
    {
        var root = scene.Root;
        // Created first because the close button and Done both need its ONCLOSE.
        var controls = scene.Add(root, new ControlsCard());
        var shade = Shade(root, "controls");
        var card = Card(shade, "card", "Controls", (1280 - W) / 2, (720 - H) / 2, W, H, controls.ONCLOSE, active: true);
        shade.CloseButton = card.CloseButton;
        controls.panel = shade;

        // Each section moves y on by its height plus 44, so the three start at 70, 184 and 358.
        // The last text ends at 500 and the Done button begins at 524, which leaves 24 for taller
        // texts.
        float y = 70;
        foreach (var (title, text, height) in Sections)
        {
            // Node names come from the title, as in "mousetitle" and "mouse", so titles must
            // differ from one another.
            Text(card, title.ToLowerInvariant() + "title", title, Left, y, W - 2 * Left, Heading, size: 20, bold: true);
            Text(card, title.ToLowerInvariant(), text, Left, y + Heading + 4, W - 2 * Left, height, size: 18, wrap: true);
            y += Heading + 4 + height + 12;
        }
        card.DefaultButton = Button(card, "done", "Done", W - Left - 220, H - 76, 220, 56, controls.ONCLOSE, size: 20);
        return controls;
    }
}
