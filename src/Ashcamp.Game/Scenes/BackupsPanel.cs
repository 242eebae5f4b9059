/*
 * Builds two shaded cards, the list of backups and the restore question, and hands their labels,
 * buttons and panels to one BackupsCard, whose handlers all the buttons call. The component is
 * made first because those handlers are bound to it while the cards are built. The caller gets the
 * component back.
 */
using Ashcamp.Engine.Scenes;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Settings;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The backups card and its question, over the settings card; hidden until asked for.</summary>
public static class BackupsPanel
{
    private const float W = 720, H = 660, Left = 28, RowH = 44;

    public static BackupsCard Build(Scene scene)
    {
        var root = scene.Root;
        var backups = scene.Add(root, new BackupsCard());
        var shade = Shade(root, "backups");
        var card = Card(shade, "card", "Backups", (1280 - W) / 2, (720 - H) / 2, W, H, backups.ONCLOSE, active: true);
        shade.CloseButton = card.CloseButton;
        backups.panel = shade;

        float y = 64;
        // The line for an empty list takes the same spot as the first row, both starting at y 64.
        backups.empty = Text(card, "none", "No backups yet: one is made at the first start of each day.", Left, y, W - 2 * Left, RowH,
            size: 18, color: Palette.Slate);
        for (int i = 0; i < BackupsCard.Rows; i++)
        {
            // Each handler needs its own copy of the row: a lambda that captured i itself would
            // see its final value, BackupsCard.Rows, whichever button was clicked.
            int row = i;
            backups.entries[i] = Text(card, $"entry{i}", "", Left, y, W - 2 * Left - 140, RowH, size: 18);
            backups.restores[i] = Button(card, $"restore{i}", "Restore", W - Left - 130, y + 2, 130, RowH - 4,
                () => backups.Choose(row), ButtonStyle.Plain, size: 18);
            y += RowH;
        }
        backups.status = Text(card, "status", "", Left, H - 128, W - 2 * Left, 52, size: 16, wrap: true, color: Palette.Slate);
        backups.export = Button(card, "export", "Export camp", Left, H - 72, 220, 52, backups.ONEXPORT, ButtonStyle.Plain, size: 20);
        Button(card, "done", "Done", W - Left - 220, H - 72, 220, 52, backups.ONCLOSE, size: 20);

        // Added to the root after the backups shade, as a separate shade rather than a child of
        // the list's card.
        var question = Shade(root, "backupask");
        var ask = Card(question, "card", "Restore this camp?", 390, 230, 500, 260, backups.ONNOTNOW, active: true);
        question.CloseButton = ask.CloseButton;
        backups.question = question;
        backups.asked = Text(ask, "text", "", 28, 64, 444, 110, size: 19, wrap: true);
        Button(ask, "cancel", "Cancel", 28, 190, 200, 52, backups.ONNOTNOW, ButtonStyle.Plain, size: 20);
        Button(ask, "restore", "Restore", 272, 190, 200, 52, backups.ONRESTORE, ButtonStyle.Danger, size: 20);
        return backups;
    }
}
