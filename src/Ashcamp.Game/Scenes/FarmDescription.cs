using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Language;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The farm: the left of the front row, its three plots stacked as it grows, and its harvest: the crop
/// over the field, tapped to bring the food in.
/// </summary>
public static class FarmDescription
{
    public static BuildingDescription Describe() => new()
    {
        Name = "farm", Title = "Farm", Tab = "Farm",
        Blurb = "Grows food on a daily cycle. Click the crop on the field when it is ready.",
        Plot = (120, 378, 270, 180),
        Layers = ["farm.A", "farm.B", "farm.C"],
        Extra = ("icon.food", UpgradeRow.Plus(3), "more food an hour"),
        Make = p => p.Staffed(new UPGRADEFARM
        {
            A = p.Layers[0], B = p.Layers[1], C = p.Layers[2],
            aa = p.Aa, bb = p.Bb, cc = p.Cc, dd = p.Dd, ee = p.Ee, aaa = p.ExtraText,
        }),
        More = Harvest,
    };

    /// <summary>The crop, its bubble with the amount ready, the harvest feedback, and the harvest itself.</summary>
    private static void Harvest(TownContext town, SectionParts parts)
    {
        var root = parts.Plot.Root;
        // Over the first field, which the farm has from level 1.
        var crop = Group(root, "crop", 14, 24, 92, 92, active: false);
        Sprite(crop, "picture", "crop.carrot", 0, 0, 92, 92);
        var harvested = Group(root, "harvested", 14, 24, 92, 92, active: false);
        Sprite(harvested, "picture", "crop.harvest", 0, 0, 92, 92);

        var bubble = Fill(root, "ready", Palette.SlateDark.WithAlpha(0.88f), 100, 36, 84, 32, radius: 16);
        bubble.Active = false;
        Picture(bubble, "icon", "icon.food", 6, 4, 24, 24);
        var amount = Text(bubble, "amount", "+ 0", 32, 6, 48, 22, size: 17, color: Palette.Bone, bold: true);

        // On the farm's plot, shown from the start: the harvest counts the time the game was closed.
        var farming = town.Scene.Add(root, new FARMING { carrot = crop, carrota = harvested, amount = amount });
        var tap = Button(crop, "harvest", "", 0, 0, 92, 92, farming.ONFARM, ButtonStyle.Invisible);
        tap.Hint = Texts.Get("Harvest");
        town.Scene.Add(root, new HarvestView { crop = crop, bubble = bubble });
    }
}
