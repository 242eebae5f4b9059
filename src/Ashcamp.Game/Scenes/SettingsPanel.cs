/*
 * Builds the settings card as a modal and wires it to the scene's SettingsCard component. Build
 * lays the rows out from top to bottom with a running y, hands the component's handlers to the
 * buttons, and stores in its fields the labels and buttons whose content changes. It also builds
 * the backups and controls panels, because two rows open them, and returns the component so the
 * caller can open the card.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Settings;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The settings card, over everything else of a scene; hidden until asked for.</summary>
public static class SettingsPanel
{
    // Nine rows, the sample line and the two buttons at the foot, with the card's margin under them.
    private const float W = 580, H = 676, Left = 28, Controls = 196, Row = 60;

    public static SettingsCard Build(Scene scene)
    {
        // Reuses the first SettingsCard found under the root. A second one would receive the
        // fields set below while the camp's menu went on opening the first, whose panel would
        // still be unset.
        var root = scene.Root;
        // The camp's menu made the card's component already, to open it; other scenes get one here.
        var settings = root.Descendants().SelectMany(n => n.Components).OfType<SettingsCard>().FirstOrDefault()
            ?? scene.Add(root, new SettingsCard());

        // The shade starts hidden and the card inside it active, so showing or hiding the shade
        // alone, kept as settings.panel, moves both.
        var shade = Shade(root, "settings");
        var card = Card(shade, "card", "Settings", (1280 - W) / 2, (720 - H) / 2, W, H, settings.ONCLOSE, active: true);
        shade.CloseButton = card.CloseButton;
        settings.panel = shade;

        float y = 72;
        Caption(card, "volumecaption", "Effects", y);
        // A stepper is 64 + 6 + 102 + 6 + 64 = 242 wide: minus, value, plus. The value label
        // starts empty, as its text comes from the component.
        Button(card, "quieter", "-", Controls, y, 64, 52, settings.ONQUIETER, ButtonStyle.Plain, size: 28);
        settings.volume = Text(card, "volume", "", Controls + 70, y, 102, 48, size: 22, align: TextAlign.Center, bold: true);
        Button(card, "louder", "+", Controls + 178, y, 64, 52, settings.ONLOUDER, ButtonStyle.Plain, size: 28);

        y += Row;
        Caption(card, "musiccaption", "Music", y);
        Button(card, "musicquieter", "-", Controls, y, 64, 52, settings.ONMUSICQUIETER, ButtonStyle.Plain, size: 28);
        settings.music = Text(card, "music", "", Controls + 70, y, 102, 48, size: 22, align: TextAlign.Center, bold: true);
        Button(card, "musiclouder", "+", Controls + 178, y, 64, 52, settings.ONMUSICLOUDER, ButtonStyle.Plain, size: 28);

        y += Row;
        Caption(card, "soundcaption", "Sound", y);
        settings.mute = Button(card, "mute", "", Controls, y, W - Controls - Left, 52, settings.ONMUTE, size: 20);

        y += Row;
        Caption(card, "screencaption", "Screen", y);
        settings.fullscreen = Button(card, "fullscreen", "", Controls, y, W - Controls - Left, 52, settings.ONFULLSCREEN, size: 20);

        y += Row;
        Caption(card, "languagecaption", "Language", y);
        settings.language = Button(card, "language", "", Controls, y, W - Controls - Left, 52, settings.ONLANGUAGE, ButtonStyle.Plain, size: 20);

        y += Row;
        Caption(card, "textcaption", "Text size", y);
        // Three buttons and two gaps of 6 fill the control column: (580 - 196 - 28 - 12) / 3 is
        // about 114.7 each.
        float third = (W - Controls - Left - 12) / 3;
        settings.small = Button(card, "small", "Small", Controls, y, third, 52, settings.ONSMALL, size: 16);
        settings.normal = Button(card, "normal", "Normal", Controls + third + 6, y, third, 52, settings.ONNORMAL, size: 20);
        settings.large = Button(card, "large", "Large", Controls + 2 * (third + 6), y, third, 52, settings.ONLARGE, size: 24);
        Text(card, "sample", "Captions and counters read like this.", Left, y + 56, W - 2 * Left, 26,
            size: 14, align: TextAlign.Center, color: Palette.Slate);

        // More than a Row, since the sample line ends 82 below this row's top (56 + 26); 96 leaves
        // a gap of 14.
        y += 96;
        var backups = BackupsPanel.Build(scene);
        Caption(card, "campcaption", "Camp", y);
        Button(card, "backups", "Backups and export", Controls, y, W - Controls - Left, 52, backups.ONBACKUPS, ButtonStyle.Plain, size: 20);

        y += 64;
        var controls = ControlsPanel.Build(scene);
        Caption(card, "controlscaption", "Controls", y);
        Button(card, "controls", "Mouse, keys, pad", Controls, y, W - Controls - Left, 52, controls.ONCONTROLS, ButtonStyle.Plain, size: 20);

        y += 64;
        // Here y is 596, so the buttons end at 652 and leave 24 under them; a new row needs a
        // larger H.
        Button(card, "quit", "Quit game", Left, y, 220, 56, settings.ONQUIT, ButtonStyle.Danger, size: 20);
        card.DefaultButton = Button(card, "done", "Done", W - Left - 220, y, 220, 56, settings.ONCLOSE, size: 20);
        return settings;
    }

    /// <summary>
    /// Captions end 8 before the Controls column, which makes them 160 wide.
    /// </summary>
    private static void Caption(Panel card, string name, string text, float y) =>
        Text(card, name, text, Left, y, Controls - Left - 8, 52, size: 20, bold: true);
}
