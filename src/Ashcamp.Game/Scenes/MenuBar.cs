using Ashcamp.Engine.Ui;
using Ashcamp.Game.Settings;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The bar along the bottom: the survivor's level, the menu buttons, the leader's level.</summary>
public sealed class MenuBar
{
    public const float Top = 656;
    private const float ButtonWidth = 100, Gap = 4, ChipWidth = 150;
    /// <summary>One size for every caption, small enough for the longest ("Cosmetics") under its icon.</summary>
    private const float LabelSize = 14;

    public MenuBar(TownContext town)
    {
        var bar = Fill(town.Hud, "menu", Palette.SlateDark.WithAlpha(0.9f), 0, Top, 1280, 720 - Top, radius: 0);
        (SurvivorLevel, SurvivorBar) = LevelChip(bar, "survivor", "Survivor", 12);
        (LeaderLevel, LeaderBar) = LevelChip(bar, "leader", "Leader", 1280 - 12 - ChipWidth);

        var menu = town.Menu;
        // The settings card itself is built over everything once the scene stands.
        Settings = town.Scene.Add(bar, new SettingsCard());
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
            ("settings", "Settings", Settings.ONSETTINGS),
        };
        float x = (1280 - items.Length * ButtonWidth - (items.Length - 1) * Gap) / 2;
        foreach (var (name, text, open) in items)
        {
            // The icon above its caption, so every caption has the button's whole width at one size.
            var button = Button(bar, name, "", x, 6, ButtonWidth, 52, open, ButtonStyle.Plain);
            Picture(button, "icon", "icon." + name, (ButtonWidth - 26) / 2, 3, 26, 26);
            Text(button, "caption", text, 4, 29, ButtonWidth - 8, 18, size: LabelSize, align: TextAlign.Center,
                color: Palette.Bone, bold: true);
            x += ButtonWidth + Gap;
        }
    }

    public Label SurvivorLevel { get; }
    public Bar SurvivorBar { get; }
    public Label LeaderLevel { get; }
    public Bar LeaderBar { get; }
    public SettingsCard Settings { get; }

    private static (Label Level, Bar Bar) LevelChip(Panel bar, string name, string caption, float x)
    {
        var chip = Fill(bar, name, Palette.Ink.WithAlpha(0.45f), x, 8, ChipWidth, 48, radius: 14);
        Text(chip, "caption", caption, 12, 5, 80, 18, size: LabelSize, color: Palette.BoneDark);
        var level = Text(chip, "level", "0", ChipWidth - 60, 4, 48, 24, size: 20, align: TextAlign.Right, color: Palette.Bone, bold: true);
        Fill(chip, "track", Palette.Ink, 12, 30, ChipWidth - 24, 10, radius: 5);
        var fill = Bar(chip, "bar", 13, 31, ChipWidth - 26, 8, Palette.Olive);
        return (level, fill);
    }
}
