/*
 * Builds the journal card with its records and milestones pages, plus the button that opens it,
 * and hands the controls to one Journal component. Build creates that component first, because the
 * card and its buttons take their handlers from it, then lets BuildRecords and BuildGoals fill its
 * label and button arrays. Captions, counts and milestone texts stay blank here; only their places
 * are settled. The stats card's footer must be on the town context before Build runs.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The journal card over the stats card, and its button in the stats card's footer.</summary>
public static class CampJournal
{
    private const float W = 960, Left = 28, Size = 16, Line = Size * 1.2f;
    /// <summary>
    /// Three columns and two gutters end at 28 + 3 * 280 + 2 * 34 = 936, inside the card's 960.
    /// </summary>
    private const float Column = 280, Gutter = 34, ContentTop = 118;
    private const float RowHeight = 44, Half = (W - 2 * Left - Gutter) / 2;

    // Which groups stand in which of the three columns, top to bottom.
    private static readonly int[] ColumnOf = [0, 0, 1, 1, 2, 2, 2];

    public static void Build(TownContext town)
    {
        var journal = new Journal();
        var card = Card(town.Panels, "journal", "Journal", (1280 - W) / 2, CampPanels.Top, W, CampPanels.Height, journal.ONCLOSE);
        journal.card = card;
        journal.title = Text(card, "camp", "", Left, 60, 560, 40, size: 22, bold: true, color: Palette.SlateDark);
        journal.recordstab = Button(card, "recordstab", "Records", W - Left - 2 * 176 - 10, 60, 176, 44, journal.ONRECORDS, size: 18);
        journal.goalstab = Button(card, "milestonestab", "Milestones", W - Left - 176, 60, 176, 44, journal.ONMILESTONES,
            ButtonStyle.Plain, size: 18);

        BuildRecords(card, journal);
        BuildGoals(card, journal);

        var footer = town.StatsFooter;
        journal.open = Button(footer, "journal", "Journal", 12, (footer.Height - 48) / 2, 260, 48, journal.ONOPEN, size: 18);
        town.Scene.Add(town.Panels, journal);
    }

    private static void BuildRecords(Panel card, Journal journal)
    {
        var page = Group(card, "records", 0, 0, W, CampPanels.Height);
        journal.records = page;
        var groups = JournalTable.Groups.ToArray();
        var columnY = new float[3];
        Array.Fill(columnY, ContentTop);
        journal.captions = new Label[groups.Length];
        journal.counts = new Label[groups.Length];
        for (int g = 0; g < groups.Length; g++)
        {
            // A group beyond the end of ColumnOf stacks in the last column instead of failing.
            int column = g < ColumnOf.Length ? ColumnOf[g] : 2;
            float x = Left + column * (Column + Gutter), y = columnY[column];
            int lines = JournalTable.All.Count(t => t.Group == groups[g]);
            // Five entries give 16 + 4 * 19.2 + 4 = 96.8, so the block is 146.8 tall and the next
            // in its column starts at 118 + 146.8 + 12 = 276.8.
            float height = Size + Line * (lines - 1) + 4;
            var block = Fill(page, "group" + g, Palette.BoneDark.WithAlpha(0.55f), x, y, Column, height + 50, radius: 12);
            Text(block, "heading", groups[g], 14, 8, Column - 28, 24, size: 17, bold: true, color: Palette.SlateDark);
            // Captions and counts share top, height and text size, so their lines stand side by
            // side as long as no caption wraps.
            journal.captions[g] = Text(block, "captions", "", 14, 38, Column - 110, height, size: Size, wrap: true);
            journal.counts[g] = Text(block, "counts", "", Column - 110, 38, 96, height, size: Size,
                align: TextAlign.Right, bold: true, wrap: true);
            columnY[column] = y + height + 50 + 12;
        }
    }

    private static void BuildGoals(Panel card, Journal journal)
    {
        var page = Group(card, "milestones", 0, 0, W, CampPanels.Height, active: false);
        journal.goals = page;
        // Rounded up, so an odd count puts the extra row on the left: 7 goals split into 4 and 3.
        int count = Milestones.All.Length, perColumn = (count + 1) / 2;
        journal.names = new Label[count];
        journal.states = new Label[count];
        journal.payouts = new Label[count];
        journal.collect = new Button[count];
        for (int i = 0; i < count; i++)
        {
            // Whole-number division picks the column and the remainder the row: with 4 per column,
            // i = 5 lands at x = 28 + 469 = 497, y = 118 + 44 = 162.
            float x = Left + i / perColumn * (Half + Gutter), y = ContentTop + i % perColumn * RowHeight;
            var row = Group(page, "m" + i, x, y, Half, RowHeight - 4);
            journal.names[i] = Text(row, "name", "", 0, 0, Half - 120, 22, size: 16, bold: true);
            journal.states[i] = Text(row, "state", "", 0, 21, Half - 120, 18, size: 13, color: Palette.Slate);
            journal.payouts[i] = Text(row, "bux", "", Half - 90, 0, 90, 40, size: 15, align: TextAlign.Right, bold: true);
            // The lambda needs its own copy; a captured i would have reached count by the time a
            // button is pressed.
            int index = i;
            journal.collect[i] = Button(row, "collect", "", Half - 116, 2, 116, 36, () => journal.ONCOLLECT(index), size: 15);
            journal.collect[i].Active = false;
        }
    }
}
