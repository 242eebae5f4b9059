/*
 * Draws the strip of counters at the top of the camp and connects each to the component that keeps
 * its number. The constructor makes the empty strip; Build then adds the components, giving each a
 * label made by Chip. Those for stocks and workers also take a second label from the StatsCard, so
 * one component serves both places.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Camp;
using Ashcamp.Game.Language;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The thirteen counters along the top of the camp, each an icon and a number.</summary>
public sealed class CounterBar
{
    public const float Height = 56;
    /// <summary>
    /// Thirteen chips just fit: the last starts at 8 + 12 * 98 = 1184 and ends at 1278, within the
    /// bar's 1280.
    /// </summary>
    private const float ChipWidth = 94;

    private readonly TownContext town;
    private readonly Panel bar;
    private int chips;

    public CounterBar(TownContext town)
    {
        this.town = town;
        bar = Fill(town.Hud, "counters", Palette.SlateDark.WithAlpha(0.9f), 0, 0, 1280, Height, radius: 0);
    }

    /// <summary>
    /// The order of the calls is the order of the chips from left to right. Call it once per bar:
    /// the chip count is not reset, so a second run would start at 1282, off the screen.
    /// </summary>
    public void Build(StatsCard stats)
    {
        var scene = town.Scene;
        scene.Add(bar, new bux { value = Chip("bux", "icon.bux", "Bux") });
        scene.Add(bar, new energyy { amount = Chip("energy", "icon.energy", "Energy for expeditions") });
        scene.Add(bar, new Scrap { amount = Chip("scrap", "icon.scrap", "Scrap") });
        scene.Add(bar, new tech { amount = Chip("tech", "icon.tech", "Tech") });
        scene.Add(bar, new FOOD { amount = Chip("food", "icon.food", "Food"), amounta = stats.Stock("food", "icon.food", "food") });
        scene.Add(bar, new WATER { amount = Chip("water", "icon.water", "Water"), amounta = stats.Stock("water", "icon.water", "water") });
        scene.Add(bar, new MEDICINE { amount = Chip("medicine", "icon.medicine", "Medicine"), amounta = stats.Stock("medicine", "icon.medicine", "medicine") });
        scene.Add(bar, new GASMASKS { amount = Chip("gasmasks", "icon.gasmasks", "Gas masks"), amounta = stats.Stock("gasmasks", "icon.gasmasks", "gas masks") });
        scene.Add(bar, new TOOLS { amount = Chip("tools", "icon.tools", "Tools"), amounta = stats.Stock("tools", "icon.tools", "tools") });
        scene.Add(bar, new WEAPONS { amount = Chip("weapons", "icon.weapons", "Weapons"), amounta = stats.Stock("weapons", "icon.weapons", "weapons") });
        scene.Add(bar, new defesnes { amount = Chip("defense", "icon.defense", "Defence") });
        scene.Add(bar, new UNEMPLOYED { amount = Chip("unemployed", "icon.unemployed", "Idle workers"), amounta = stats.Stock("unemployed", "icon.unemployed", "idle workers") });
        scene.Add(bar, new employed { amount = Chip("employed", "icon.employed", "Employed workers"), amounta = stats.Stock("employed", "icon.employed", "employed") });
    }

    private Label Chip(string name, string icon, string hint)
    {
        // The count goes up after use, so the first chip stands at 8 and the second at 106.
        float x = 8 + chips++ * (ChipWidth + 4);
        var chip = Fill(bar, name, Palette.Ink.WithAlpha(0.45f), x, 8, ChipWidth, 40, radius: 20);
        chip.Hint = Texts.Get(hint);
        Picture(chip, "icon", icon, 6, 5, 30, 30);
        // Shows 0 until the component that receives this label writes to it. The width leaves 4
        // free at the chip's right end.
        return Text(chip, "amount", "0", 40, 10, ChipWidth - 44, 22, size: 18, color: Palette.Bone, bold: true);
    }
}
