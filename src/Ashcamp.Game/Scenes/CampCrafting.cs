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
        var lab = Columns(town.Crafting, "Science lab",
        [
            ("medicine", "Medicine", new unlocks(), "Not enough food or water"),
            ("gasmasks", "Gas masks", new GASMASKUNLOCKS(), "Not enough tools"),
            ("tech", "Tech", new techunlocks(), "Not enough scrap"),
        ]);
        var barracks = Columns(town.Barracks, "Barracks",
        [
            ("tools", "Tools", new toolunlocks(), "Not enough scrap"),
            ("weapons", "Weapons", new WEAPONUNLOCKS(), "Not enough scrap or tools"),
            ("soldiers", "Soldiers", new SOLDIERSUNLOCKS(), "Not enough idle workers"),
        ]);

        var scene = town.Scene;
        var columns = lab.Concat(barracks).ToArray();
        foreach (var column in columns) scene.Add(town.Panels, column.Line);

        var rush = new BUYCRAFTING
        {
            A = columns[0].Rush, B = columns[1].Rush, C = columns[2].Rush,
            D = columns[3].Rush, E = columns[4].Rush, F = columns[5].Rush,
        };
        columns[0].Rush.OnClick = rush.MEDICINE;
        columns[1].Rush.OnClick = rush.GAS;
        columns[2].Rush.OnClick = rush.TECH;
        columns[3].Rush.OnClick = rush.TOOL;
        columns[4].Rush.OnClick = rush.WEAPON;
        columns[5].Rush.OnClick = rush.SOLDIER;
        // After the lines, so a control goes with the recipe it finished.
        scene.Add(town.Panels, rush);
        scene.Add(town.Panels, new BuxOffer { buttons = columns.Select(c => c.Rush).ToArray(), sayShort = true });
        foreach (var column in columns)
        {
            scene.Add(town.Panels, new RecipeUnderWay { line = column.Line, caption = column.Making });
            scene.Add(town.Panels, column.Marks);
        }
    }

    private static CraftingColumn[] Columns(Panel card, string building,
        (string Name, string Title, CraftingLine Line, string Shortage)[] lines)
    {
        float width = (card.Width - 2 * Margin - (lines.Length - 1) * Gap) / lines.Length;
        var columns = new CraftingColumn[lines.Length];
        for (int i = 0; i < lines.Length; i++)
        {
            var (name, title, line, shortage) = lines[i];
            columns[i] = new CraftingColumn(card, name, title, Margin + i * (width + Gap), Top, width, line, building, shortage);
        }
        return columns;
    }
}
