using Ashcamp.Engine.Ui;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The bar along the bottom: the survivor's level, the menu buttons, the leader's level.</summary>
public sealed class MenuBar
{
    public const float Top = 656;
    private const float ButtonWidth = 105;

    public MenuBar(TownContext town)
    {
        var bar = Fill(town.Hud, "menu", Palette.SlateDark.WithAlpha(0.9f), 0, Top, 1280, 720 - Top, radius: 0);
        (SurvivorLevel, SurvivorBar) = LevelChip(bar, "survivor", "Survivor", 12);
        (LeaderLevel, LeaderBar) = LevelChip(bar, "leader", "Leader", 1280 - 12 - 180);

        var menu = town.Menu;
        var items = new (string Name, string Text, Action Open)[]
        {
            ("stats", "Stats", menu.ONSTATS),
            ("build", "Build", menu.ONUPGRADE),
            ("crafting", "Crafting", menu.ONCRAFT),
            ("barracks", "Barracks", menu.ONBARRACKS),
            ("map", "Map", menu.ONMAP),
            ("storage", "Storage", menu.ONSTORAGE),
            ("cosmetics", "Cosmetics", menu.ONCOS),
            ("energy", "Energy", menu.ONENERGY),
        };
        float x = (1280 - items.Length * ButtonWidth - (items.Length - 1) * 4) / 2;
        foreach (var (name, text, open) in items)
        {
            Button(bar, name, text, x, 8, ButtonWidth, 48, open, ButtonStyle.Plain, size: 14, icon: "icon." + name);
            x += ButtonWidth + 4;
        }
    }

    public Label SurvivorLevel { get; }
    public Bar SurvivorBar { get; }
    public Label LeaderLevel { get; }
    public Bar LeaderBar { get; }

    private static (Label Level, Bar Bar) LevelChip(Panel bar, string name, string caption, float x)
    {
        var chip = Fill(bar, name, Palette.Ink.WithAlpha(0.45f), x, 8, 180, 48, radius: 14);
        Text(chip, "caption", caption, 12, 5, 100, 18, size: 14, color: Palette.BoneDark);
        var level = Text(chip, "level", "0", 120, 4, 48, 24, size: 20, align: TextAlign.Right, color: Palette.Bone, bold: true);
        Fill(chip, "track", Palette.Ink, 12, 30, 156, 10, radius: 5);
        var fill = Bar(chip, "bar", 13, 31, 154, 8, Palette.Olive);
        return (level, fill);
    }
}
