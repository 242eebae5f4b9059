/*
 * Fills the camp's statistics card, taken from the TownContext, so the card must already be set
 * there. The constructor lays out two level blocks and the heading of the stores grid, and keeps
 * the labels and bars that change as properties. The grid starts empty: each Stock call adds the
 * next cell and returns its amount label for the caller to keep up to date.
 */
using Ashcamp.Engine.Ui;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The stats card's contents: both levels with their bars, then the camp's stores and people.</summary>
public sealed class StatsCard
{
    private const float Columns = 4;
    private const float CellWidth = 140;
    private const float CellHeight = 70;

    private readonly Panel card;
    /// <summary>
    /// Cells placed so far, which is also the index of the next one, so the order of Stock calls
    /// fixes the layout.
    /// </summary>
    private int cells;

    public StatsCard(TownContext town)
    {
        card = town.Stats;
        (SurvivorLevel, SurvivorBar, SurvivorExp) = LevelBlock("survivor", "Survivor level", 64);
        (LeaderLevel, LeaderBar, LeaderExp) = LevelBlock("leader", "Leader level", 160);
        Text(card, "stores", "Stores and people", 24, 262, 400, 26, size: 19, color: Palette.SlateDark, bold: true);
    }

    public Label SurvivorLevel { get; }
    public Bar SurvivorBar { get; }
    public Label SurvivorExp { get; }
    public Label LeaderLevel { get; }
    public Bar LeaderBar { get; }
    public Label LeaderExp { get; }

    /// <summary>The next cell of the stores grid: an icon, the second label of a counter, a word.</summary>
    public Label Stock(string name, string icon, string caption)
    {
        int i = cells++;
        // Cells fill a row from the left, then wrap. The sixth call has i = 5, so column 1 and row
        // 1: x = 24 + 150 = 174 and y = 296 + 80 = 376.
        float x = 24 + i % (int)Columns * (CellWidth + 10);
        // The cast makes this an integer division; with the float constant, each cell would sit a
        // fraction of a row lower.
        float y = 296 + i / (int)Columns * (CellHeight + 10);
        var cell = Fill(card, name, Palette.BoneDark.WithAlpha(0.55f), x, y, CellWidth, CellHeight, radius: 12);
        Picture(cell, "icon", icon, 10, 10, 36, 36);
        var amount = Text(cell, "amount", "0", 54, 12, CellWidth - 60, 28, size: 22, bold: true);
        Text(cell, "what", caption, 10, 48, CellWidth - 16, 18, size: 13, color: Palette.Slate);
        return amount;
    }

    private (Label Level, Bar Bar, Label Exp) LevelBlock(string name, string caption, float y)
    {
        var block = Fill(card, name, Palette.BoneDark.WithAlpha(0.55f), 24, y, 592, 84, radius: 14);
        Text(block, "caption", caption, 16, 8, 300, 22, size: 16, color: Palette.Slate);
        var level = Text(block, "level", "0", 16, 30, 70, 44, size: 36, bold: true);
        Fill(block, "track", Palette.SlateDark, 100, 42, 360, 24, radius: 10);
        // Inset by 3 on each side of the 360 by 24 track, which stays visible as a border.
        var bar = Bar(block, "bar", 103, 45, 354, 18, Palette.Olive);
        var exp = Text(block, "exp", "", 466, 43, 112, 22, size: 16, align: TextAlign.Right, color: Palette.SlateDark);
        return (level, bar, exp);
    }
}
