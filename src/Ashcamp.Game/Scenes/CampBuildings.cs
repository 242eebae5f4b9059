/*
 * Turns the building descriptions into the upgradable part of the camp. Build makes one pass that
 * creates each plot, tab, section, component and rush offer and collects them in lists, then
 * registers components with the scene in a deliberate order. StaffedParts and HousingParts lay out
 * the cost and gain chips that a description's Make callback reads, so they run before it.
 * SectionLayers copies a plot's stacked pictures into its section for the view. The upgrade flag
 * ties a building to its offer and its place under the guard.
 */
using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;
using Ashcamp.Game.Language;
using static Ashcamp.Game.Scenes.UiKit;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// The camp's buildings, each read from its line in the list and its description: plot, tab and section, component,
/// finish-now offer. The buildings run first, then the guard, which turns their upgrade buttons off
/// while any upgrade runs, then the rush's offers, then whatever a building adds (the harvest), then
/// the views.
/// </summary>
public static class CampBuildings
{
    /// <summary>The buildings in the order of their plots (back row first) and tabs.</summary>
    public static BuildingDescription[] Descriptions() => [.. BuildingList.ByTab.Select(b => b.Describe())];

    /// <summary>
    /// Reads town.Upgrade and town.Menu at once, so CampPanels.Build, which assigns both, has to
    /// run first.
    /// </summary>
    public static void Build(TownContext town)
    {
        var scene = town.Scene;
        var tabs = new UpgradeTabs(town.Upgrade, town.Menu.ONUPGRADE);
        var rush = new buyupgrade();
        var built = new List<(SectionParts Parts, BuildingUpgrade Building, Label RushHave)>();
        var offers = new Dictionary<string, Panel>();
        var buys = new List<Button>();

        foreach (var d in Descriptions())
        {
            // The count before this building is added is its tab index: 0 for the first, 1 for the
            // second. It is declared inside the loop so that each tap handler captures its own
            // number, and it matches only while every pass adds exactly one tab and one entry to
            // built.
            int tab = built.Count;
            var plot = new CampPlot(town.Plots, d.Name, d.Title, d.Plot.X, d.Plot.Y, d.Plot.Width, d.Plot.Height);
            if (d.Layers.Length > 0) plot.Stacked(d.Layers);
            plot.Upgradable(() => tabs.Open(tab));
            var section = new UpgradeSection(tabs.Add(d.Name, d.Tab), d.Title, d.Blurb);
            var parts = d.Staffed ? StaffedParts(d, plot, section) : HousingParts(d, plot, section);
            var building = d.Make(parts);
            section.Upgrade.OnClick = building.ONUPGRADE;
            var offer = section.RushOffer(rush.ONBUYY, buyupgrade.Price);
            offers[building.Keys.Flag] = offer.Offer;
            buys.Add(offer.Buy);
            built.Add((parts, building, offer.Have));
        }

        // Reversing works on a copy, so built keeps the tab order for the loops below and only the
        // order in which the components are registered changes.
        var order = built.ToArray();
        if (scene.Host.Scenes is AshcampScenes { ReverseBuildings: true }) Array.Reverse(order);
        foreach (var b in order) scene.Add(b.Parts.Plot.Root, b.Building);

        // Offers are handed over in the order of buyupgrade.Order, not tab order. A flag there
        // that no building carries throws here, while the camp is being built.
        rush.Place([.. buyupgrade.Order.Select(b => offers[b.Flag])]);
        var guard = new ONEATATIMEUPGRADE();
        // Upgrade buttons follow BuildingList.All, matched by flag because built is in tab order;
        // an entry without a match makes First throw.
        guard.Place([.. BuildingList.All.Select(b => built.First(x => x.Building.Keys.Flag == b.Flag).Building.UpgradeButton)]);
        scene.Add(town.Plots, guard);
        scene.Add(town.Plots, rush);
        scene.Add(town.Plots, new State.BuxOffer { buttons = buys.ToArray() });

        foreach (var b in built) b.Parts.Description.More?.Invoke(town, b.Parts);

        foreach (var b in built)
        {
            var (parts, building, have) = (b.Parts, b.Building, b.RushHave);
            var plot = parts.Plot;
            var section = parts.Section;
            scene.Add(plot.Root, new PlotView
            {
                building = building, source = plot.Building, layers = plot.Layers, sectionLayers = SectionLayers(parts),
                badge = plot.Badge, badgeText = plot.BadgeText, progressArea = plot.ProgressArea, progress = plot.Progress,
                sectionLevel = section.Level, sectionPicture = section.Picture, topNote = section.TopNote,
                captionLive = Palette.Bone, captionDead = Palette.Ink.WithAlpha(0.45f),
            });
            scene.Add(plot.Root, new CostMarks
            {
                building = building, rush = rush,
                scrap = parts.Scrap, workers = parts.Workers, tech = parts.Tech,
                duration = section.Duration, durationText = section.DurationText, rushHave = have, busy = section.Busy,
                requirement = parts.Req,
                normal = Palette.Ink, caption = Palette.Slate, warning = Palette.Danger,
            });
        }
    }

    /// <summary>
    /// Needs the plot and section to exist already. Req stays unset when the description has no
    /// requirement, so a Make callback may rely on it only if its description sets one.
    /// </summary>
    private static SectionParts StaffedParts(BuildingDescription d, CampPlot plot, UpgradeSection s)
    {
        // The three cost parts share one origin, so each chip is shifted inside its own part: 0,
        // Step and 2 * Step put them side by side, 7 pixels apart.
        const float Step = UpgradeSection.ChipWidth + 7;
        var parts = new SectionParts { Description = d, Plot = plot, Section = s };
        parts.Aa = s.Part("aa", 8, 100, "Upgrade cost");
        parts.Scrap = UpgradeSection.MarkedChip(parts.Aa, "scrap", "icon.scrap", "scrap", 0, 34);
        parts.Bb = s.Part("bb", 8, 100);
        parts.Workers = UpgradeSection.MarkedChip(parts.Bb, "workers", "icon.unemployed", "idle workers", Step, 34);
        parts.Cc = s.Part("cc", 8, 100);
        parts.Tech = UpgradeSection.MarkedChip(parts.Cc, "tech", "icon.tech", "tech", 2 * Step, 34);
        // The tech cost shows at the levels that cost tech; the building shows it there.
        parts.Cc.Active = false;

        parts.Dd = s.Part("dd", 124, 100, "On completion");
        // With a second chip, each takes half the width less 4, and the second starts 8 past the
        // first, so both together fill RightWidth.
        float gainWidth = d.Extra is null ? UpgradeSection.RightWidth : UpgradeSection.RightWidth / 2 - 4;
        parts.Benefit = UpgradeSection.Chip(parts.Dd, "workers", d.Benefit.Icon, d.Benefit.Caption, 0, 34, gainWidth);
        parts.Ee = s.Part("ee", 124, 100);
        if (d.Extra is { } extra)
        {
            parts.ExtraText = UpgradeSection.Chip(parts.Ee, "extra", extra.Icon, extra.Caption, gainWidth + 8, 34, gainWidth);
            parts.ExtraText.Text = extra.Text;
        }
        else parts.ExtraText = Text(parts.Ee, "extra", "", 0, 0, 0, 0);
        if (d.Requirement != null) parts.Req = s.Notice("req", Texts.Format("Needs Town hall {0}", d.Requirement), 244);
        return parts;
    }

    /// <summary>
    /// Here Bb holds the gain, not the worker cost as in StaffedParts. Workers, Tech, Cc, Dd, Ee
    /// and ExtraText are not set, so the Make callback of an unstaffed building must not count on
    /// them.
    /// </summary>
    private static SectionParts HousingParts(BuildingDescription d, CampPlot plot, UpgradeSection s)
    {
        var parts = new SectionParts { Description = d, Plot = plot, Section = s };
        parts.Aa = s.Part("aa", 8, 100, "Upgrade cost");
        parts.Scrap = UpgradeSection.MarkedChip(parts.Aa, "scrap", "icon.scrap", "scrap", 0, 34);
        parts.Bb = s.Part("bb", 124, 100, "On completion");
        parts.Benefit = UpgradeSection.Chip(parts.Bb, "workers", d.Benefit.Icon, d.Benefit.Caption, 0, 34, UpgradeSection.RightWidth);
        if (d.Requirement != null) parts.Req = s.Notice("req", Texts.Format("Needs Town hall {0}", d.Requirement), 244);
        return parts;
    }

    /// <summary>The section's copies of the plot's stacked pictures, kept in the section's picture frame.</summary>
    private static Panel[] SectionLayers(SectionParts parts)
    {
        var layers = parts.Layers;
        if (layers.Length == 0) return [];
        var frame = parts.Section.Picture;
        var plot = parts.Plot.Building;
        // The smaller ratio fits the whole plot picture in the frame without distortion. A 200 by
        // 200 plot in a 300 by 150 frame gives min(1.5, 0.75) = 0.75, so 150 by 150, centred with
        // 75 free on either side.
        float scale = Math.Min(frame.Width / plot.Width, frame.Height / plot.Height);
        float w = plot.Width * scale, h = plot.Height * scale;
        var copies = new Panel[layers.Length];
        for (int i = 0; i < layers.Length; i++)
        {
            copies[i] = Group(frame, layers[i].Name, (frame.Width - w) / 2, (frame.Height - h) / 2, w, h, active: false);
            // The lookup depends on CampPlot.Stacked naming the image "picture" in every layer;
            // renaming it there breaks this line.
            Picture(copies[i], "picture", ((Image)layers[i].Find("picture")!).Sprite, 0, 0, w, h);
        }
        return copies;
    }
}
