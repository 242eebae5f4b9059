using Ashcamp.Engine.Ui;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.State;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The six crafting lines: the science lab's three on the crafting card, the barracks' three on the
/// barracks card, and the rush. The lines sit on the always-shown panel layer, not in their cards, so
/// they run from the camp's first frame and none loses the time the game was closed.
/// </summary>
public static class CampCrafting
{
    private const float Margin = 20;
    private const float Gap = 14;
    private const float Top = 62;

    public static void Build(TownContext town)
    {
        var lab = Columns(town.Crafting, "Science lab", [.. CraftingList.All.Where(c => !c.InBarracks)]);
        var barracks = Columns(town.Barracks, "Barracks", [.. CraftingList.All.Where(c => c.InBarracks)]);

        var scene = town.Scene;
        var columns = lab.Concat(barracks).ToArray();
        foreach (var column in columns) scene.Add(town.Panels, column.Line);

        // The lab's columns then the barracks', which is the crafting list's order.
        var rush = new BUYCRAFTING();
        rush.Place([.. columns.Select(c => c.Rush)]);
        var handlers = rush.Handlers;
        for (int i = 0; i < columns.Length; i++) columns[i].Rush.OnClick = handlers[i];
        // After the lines, so a control goes with the recipe it finished.
        scene.Add(town.Panels, rush);
        scene.Add(town.Panels, new BuxOffer { buttons = columns.Select(c => c.Rush).ToArray(), sayShort = true });
        foreach (var column in columns)
        {
            scene.Add(town.Panels, new RecipeUnderWay { line = column.Line, caption = column.Making });
            scene.Add(town.Panels, column.Marks);
        }
    }

    private static CraftingColumn[] Columns(Panel card, string building, CraftingEntry[] lines)
    {
        float width = (card.Width - 2 * Margin - (lines.Length - 1) * Gap) / lines.Length;
        var columns = new CraftingColumn[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            columns[i] = new CraftingColumn(card, line.Name, line.Title, Margin + i * (width + Gap), Top, width, line.Make(),
                building, line.Shortage);
        }
        return columns;
    }
}
