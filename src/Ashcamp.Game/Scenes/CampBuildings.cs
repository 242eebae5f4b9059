using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>The six building plots, their upgrade sections, and the building components.</summary>
public static class CampBuildings
{
    public static void Build(TownContext town)
    {
        var tabs = new UpgradeTabs(town.Upgrade, town.Menu.ONUPGRADE);

        // Back row: residential area, town hall, science lab; front row: farm, barracks, wall.
        var hallPlot = new CampPlot(town.Plots, "townhall", "Town Hall", 535, 92, 210, 210);
        var resPlot = new CampPlot(town.Plots, "residential", "Residential Area", 170, 120, 200, 200);
        new CampPlot(town.Plots, "sciencelab", "Science Lab", 910, 120, 200, 200);
        new CampPlot(town.Plots, "farm", "Farm", 120, 378, 270, 180);
        new CampPlot(town.Plots, "barracks", "Barracks", 540, 370, 200, 200);
        new CampPlot(town.Plots, "wall", "Wall", 910, 380, 200, 190);

        var hall = TownHall(tabs, hallPlot);
        var res = Residential(tabs, resPlot);
        hallPlot.Upgradable(() => tabs.Open(0));
        resPlot.Upgradable(() => tabs.Open(1));

        var scene = town.Scene;
        var buildings = new (CampPlot Plot, BuildingUpgrade Building, UpgradeSection Section)[]
        {
            (hallPlot, hall.Building, hall.Section),
            (resPlot, res.Building, res.Section),
        };
        if (scene.Host.Scenes is AshcampScenes { ReverseBuildings: true }) Array.Reverse(buildings);
        foreach (var b in buildings) scene.Add(b.Plot.Root, b.Building);
        foreach (var b in buildings)
        {
            scene.Add(b.Plot.Root, new PlotView
            {
                building = b.Building, source = b.Plot.Building,
                badge = b.Plot.Badge, badgeText = b.Plot.BadgeText, progressArea = b.Plot.ProgressArea, progress = b.Plot.Progress,
                sectionLevel = b.Section.Level, sectionPicture = b.Section.Picture, topNote = b.Section.TopNote,
                captionLive = Palette.Bone, captionDead = Palette.Ink.WithAlpha(0.45f),
            });
        }
    }

    private static (TAOENHALLLVL Building, UpgradeSection Section) TownHall(UpgradeTabs tabs, CampPlot plot)
    {
        var s = new UpgradeSection(tabs.Add("townhall", "Town Hall"), "Town Hall",
            "The heart of the camp. Its level opens the lab, the barracks and the wall.");
        var aa = s.Part("aa", 8, 100, "Upgrade cost");
        var bb = s.Part("bb", 8, 100);
        var cc = s.Part("cc", 8, 100);
        cc.Active = false;
        var dd = s.Part("dd", 124, 100, "On completion");
        var hall = new TAOENHALLLVL
        {
            Townhall = plot.Building,
            aa = aa, bb = bb, cc = cc, dd = dd,
            cost = UpgradeSection.Chip(aa, "scrap", "icon.scrap", "scrap", 0, 34),
            costb = UpgradeSection.Chip(bb, "workers", "icon.unemployed", "idle workers", UpgradeSection.ChipWidth + 7, 34),
            costa = UpgradeSection.Chip(cc, "tech", "icon.tech", "tech", 2 * (UpgradeSection.ChipWidth + 7), 34),
            benefit = UpgradeSection.Chip(dd, "workers", "icon.employed", "workers put to work", 0, 34, UpgradeSection.RightWidth),
            upgrade = s.Upgrade, uuupgrade = s.Caption, uupgrade = s.Uupgrade,
            bar = s.Progress, bbar = s.Bar, timerstart = s.Countdown,
        };
        s.Upgrade.OnClick = hall.ONUPGRADE;
        return (hall, s);
    }

    private static (upgraderes Building, UpgradeSection Section) Residential(UpgradeTabs tabs, CampPlot plot)
    {
        var s = new UpgradeSection(tabs.Add("residential", "Residential"), "Residential Area",
            "Shelter for the survivors who find the camp. Every level brings new idle workers.");
        var aa = s.Part("aa", 8, 100, "Upgrade cost");
        var bb = s.Part("bb", 124, 100, "On completion");
        var res = new upgraderes
        {
            resarea = plot.Building,
            aa = aa, bb = bb,
            cost = UpgradeSection.Chip(aa, "scrap", "icon.scrap", "scrap", 0, 34),
            benefit = UpgradeSection.Chip(bb, "workers", "icon.unemployed", "survivors move in", 0, 34, UpgradeSection.RightWidth),
            req = s.Notice("req", "Needs the town hall at level 5", 244),
            Upgrade = s.Upgrade, uuupgrade = s.Caption, uupgrade = s.Uupgrade,
            bar = s.Progress, bbar = s.Bar, timer = s.Countdown,
        };
        // The free first upgrade writes no labels: the scene says what it costs and brings.
        res.cost.Text = "free";
        res.benefit.Text = UpgradeRow.Plus(upgraderes.Rows[0].Gain);
        s.Upgrade.OnClick = res.ONUPGRADE;
        return (res, s);
    }
}
