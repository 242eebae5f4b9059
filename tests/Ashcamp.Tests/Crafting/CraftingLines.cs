using Ashcamp.Engine.Ui;
using Ashcamp.Game.Crafting;

namespace Ashcamp.Tests.Crafting;

/// <summary>The six crafting lines by name, and a player's hands on their cards.</summary>
internal static class CraftingLines
{
    public static readonly string[] Names = [.. CraftingList.All.Select(c => c.Name)];

    public static CraftingLine Line(string name) => name switch
    {
        "medicine" => unlocks.instance,
        "gasmasks" => GASMASKUNLOCKS.instance,
        "tech" => techunlocks.instance,
        "tools" => toolunlocks.instance,
        "weapons" => WEAPONUNLOCKS.instance,
        "soldiers" => SOLDIERSUNLOCKS.instance,
        _ => throw new ArgumentException(name),
    };

    /// <summary>The science lab's lines are on the crafting card, the barracks' on the barracks card.</summary>
    public static string Card(string name) => name is "medicine" or "gasmasks" or "tech" ? "crafting" : "barracks";

    public static int Index(char recipe) => recipe - 'A';

    /// <summary>Opens the line's card from the menu bar.</summary>
    public static void OpenCard(this CampGame game, string name) => game.Click("hud/menu/" + Card(name));

    /// <summary>Presses a recipe's start button as a player would; false when the press was dropped.</summary>
    public static bool Press(this CampGame game, string name, char recipe) =>
        game.Host.Click(Line(name).Start(Index(recipe)));

    /// <summary>Calls a recipe's start handler directly, as a press the button no longer offers would.</summary>
    public static void Begin(CraftingLine line, char recipe)
    {
        if (recipe == 'A') line.OnCA();
        else if (recipe == 'B') line.OnCB();
        else line.OnCC();
    }

    /// <summary>The line's finish-now button on its card.</summary>
    public static Button Rush(this CampGame game, string name) =>
        game.Node<Button>($"panels/{Card(name)}/{name}/bar/rush");

    /// <summary>Whether each lock cover is shown, by its own flag (the card may be closed).</summary>
    public static (bool, bool, bool) Covers(CraftingLine line) => (line.Ma.Active, line.Mb.Active, line.Mc.Active);

    public static (bool, bool, bool) Offered(CraftingLine line) =>
        (line.Maa.Interactable, line.Mbb.Interactable, line.Mcc.Interactable);
}
