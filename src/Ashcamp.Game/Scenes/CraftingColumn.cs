using System.Globalization;
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Crafting;
using Ashcamp.Game.Language;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// One crafting line drawn from its recipe table: a heading, the three recipes with what they cost,
/// yield and take, a lock cover over each, the shortage notice, and the progress panel with the rush.
/// </summary>
public sealed class CraftingColumn
{
    public const float HeadHeight = 48;
    public const float RowHeight = 104;
    public const float RowGap = 6;
    public const float ProgressHeight = 114;
    public const float Height = HeadHeight + 6 + 3 * (RowHeight + RowGap) + 2 + ProgressHeight;

    private static readonly string[] Letters = ["A", "B", "C"];

    /// <param name="building">The building whose level unlocks the recipes, as the covers name it ("Science lab").</param>
    /// <param name="shortage">The notice shown when a recipe cannot be paid.</param>
    public CraftingColumn(Panel card, string name, string title, float x, float y, float width,
        CraftingLine line, string building, string shortage)
    {
        Line = line;
        var root = Group(card, name, x, y, width, Height);
        Root = root;

        var head = Fill(root, "head", Palette.SlateDark, 0, 0, width, HeadHeight, radius: 12);
        Picture(head, "icon", Icon(line.Keys.Output), 8, 4, 40, 40);
        Text(head, "title", title, 56, 10, width - 64, 28, size: 22, color: Palette.Bone, bold: true);

        // Over the heading, where it is seen whichever recipe was pressed.
        line.@not = Fill(root, "not", Palette.Rust, 0, 0, width, HeadHeight, radius: 12);
        line.@not.Active = false;
        Text(line.@not, "text", shortage, 8, 12, width - 16, 24, size: 17, align: TextAlign.Center,
            color: Palette.Bone, bold: true);

        var amounts = new Label[CraftingLine.Count][];
        var captions = new string[CraftingLine.Count][];
        for (int i = 0; i < CraftingLine.Count; i++)
            (amounts[i], captions[i]) = Row(root, i, HeadHeight + 6 + i * (RowHeight + RowGap), width, line, building);
        Marks = new RecipeMarks
        {
            line = line, amounts = amounts, shortCaptions = captions, ready = Ready,
            normal = Palette.Ink, warning = Palette.Danger,
        };

        float py = HeadHeight + 6 + 3 * (RowHeight + RowGap) + 2;
        var idle = Fill(root, "idle", Palette.BoneDark.WithAlpha(0.35f), 0, py, width, ProgressHeight, radius: 12);
        Text(idle, "text", "Nothing in the making", 0, 44, width, 24, size: 16, align: TextAlign.Center, color: Palette.Slate);

        var bar = Fill(root, "bar", Palette.BoneDark, 0, py, width, ProgressHeight, radius: 12);
        bar.Active = false;
        Making = Text(bar, "what", "In the making", 10, 8, width - 110, 22, size: 15, color: Palette.SlateDark, bold: true);
        line.timerstartt = Text(bar, "timer", "00:00:00", width - 100, 6, 90, 24, size: 19, align: TextAlign.Right, bold: true);
        Fill(bar, "track", Palette.SlateDark, 10, 36, width - 20, 22, radius: 8);
        line.bbar = Bar(bar, "fill", 12, 38, width - 24, 18, Palette.Action);
        Rush = Button(bar, "rush", Texts.Format("Finish now: {0}", BUYCRAFTING.Price), 10, 66, width - 20, 40,
            null, size: 17, icon: "icon.bux");
        Rush.Hint = Texts.Count("Finish at once for {0} bux|Finish at once for {0} bux", BUYCRAFTING.Price);
        line.bar = bar;
    }

    public CraftingLine Line { get; }
    /// <summary>Marks on the rows what the stocks cannot cover; the camp adds it after the line.</summary>
    public RecipeMarks Marks { get; }

    private const string Ready = "Craft";
    public Panel Root { get; }
    /// <summary>The progress panel's heading; says what is being made.</summary>
    public Label Making { get; }
    /// <summary>The finish-now button; the rush shows and hides it and sets its handler.</summary>
    public Button Rush { get; }

    /// <summary>The picture of a resource key: "icon.food" for "food".</summary>
    public static string Icon(string key) => "icon." + key;

    public static string Length(int seconds) => seconds switch
    {
        < 3600 => Texts.Format("{0} min", seconds / 60),
        _ => Texts.Count("{0} hour|{0} hours", seconds / 3600),
    };

    private static (Label[] Amounts, string[] Captions) Row(Panel root, int i, float y, float width, CraftingLine line, string building)
    {
        var recipe = line.Recipes[i];
        var row = Fill(root, "recipe" + Letters[i], Palette.BoneDark.WithAlpha(0.55f), 0, y, width, RowHeight, radius: 12);
        Text(row, "name", Texts.Format("Recipe {0}", Letters[i]), 10, 6, 120, 22, size: 15, color: Palette.SlateDark, bold: true);
        Picture(row, "clock", "icon.clock", width - 116, 6, 20, 20);
        Text(row, "length", Length(recipe.Seconds), width - 92, 6, 84, 22, size: 15, align: TextAlign.Right, color: Palette.Slate);

        // Inputs, an arrow, the yield: icon and amount each. An input the stocks cannot cover turns red and is marked.
        float x = 10;
        var amounts = new Label[recipe.Inputs.Length];
        var captions = new string[recipe.Inputs.Length];
        for (int k = 0; k < recipe.Inputs.Length; k++)
        {
            var input = recipe.Inputs[k];
            (x, amounts[k]) = Amount(row, "in." + input.Key, input.Key, "- " + Number(input.Amount), x, Palette.Ink,
                room: RecipeMarks.ShortMark.Length);
            captions[k] = Texts.Get("Not enough " + Word(input.Key).ToLowerInvariant());
        }
        Text(row, "arrow", "\u2192", x, 34, 18, 26, size: 20, align: TextAlign.Center, color: Palette.Slate, bold: true);
        Amount(row, "out", line.Keys.Output, "+ " + Number(recipe.Yield), x + 20, Palette.OliveDark);

        var start = Button(row, "start", Ready, 6, 64, width - 12, 34, null, size: 15);
        start.Interactable = false; // the line offers it from its first frame on
        Action handler = i switch { 0 => line.OnCA, 1 => line.OnCB, _ => line.OnCC };
        start.OnClick = handler;

        // Last, so it lies over the start button and takes the pointer; what the recipe costs stays in sight.
        var cover = Fill(row, "lock", Palette.SlateDark, 6, 62, width - 12, 38, radius: 10);
        Picture(cover, "icon", "icon.lock", 8, 7, 22, 24);
        // One line, so a larger text size pushes the level along rather than over the word before it.
        Text(cover, "level", Texts.Format("Needs " + building + " {0}", recipe.Unlock), 36, 8, width - 42, 24, size: 17, color: Palette.Bone, bold: true);

        switch (i)
        {
            case 0: line.Maa = start; line.Ma = cover; break;
            case 1: line.Mbb = start; line.Mb = cover; break;
            default: line.Mcc = start; line.Mc = cover; break;
        }
        return (amounts, captions);
    }

    /// <param name="room">Characters kept free after the text, for the mark of a short input.</param>
    private static (float X, Label Amount) Amount(Panel row, string name, string key, string text, float x, Rgba color, int room = 0)
    {
        var icon = Picture(row, name, Icon(key), x, 34, 26, 26);
        icon.Hint = Texts.Get(Word(key));
        float w = 9 * (text.Length + room);
        var amount = Text(row, name + ".amount", text, x + 28, 36, w, 24, size: 16, color: color, bold: true);
        return (x + 28 + w + 4, amount);
    }

    /// <summary>What an icon stands for, in the pointer's tooltip.</summary>
    private static string Word(string key) => key switch
    {
        "gasmasks" => "Gas masks",
        "unemployed" => "Idle workers",
        "defense" => "Defence",
        _ => char.ToUpperInvariant(key[0]) + key[1..],
    };

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
