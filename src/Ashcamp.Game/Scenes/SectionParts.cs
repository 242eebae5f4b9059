using Ashcamp.Engine.Ui;
using Ashcamp.Game.Buildings;

namespace Ashcamp.Game.Scenes;

/// <summary>The nodes built for one building, handed to its description to fill its component's fields.</summary>
public sealed class SectionParts
{
    public required BuildingDescription Description { get; init; }
    public required CampPlot Plot { get; init; }
    public required UpgradeSection Section { get; init; }

    /// <summary>The cost parts: scrap, workers, tech (each with its chip), the gain, the second gain.</summary>
    public Panel Aa { get; set; } = null!;
    public Panel Bb { get; set; } = null!;
    public Panel Cc { get; set; } = null!;
    public Panel Dd { get; set; } = null!;
    public Panel Ee { get; set; } = null!;

    public CostChip Scrap { get; set; } = null!;
    public CostChip Workers { get; set; } = null!;
    public CostChip Tech { get; set; } = null!;
    public Label Benefit { get; set; } = null!;
    /// <summary>The second gain's amount (the farm's and wall's aaa).</summary>
    public Label ExtraText { get; set; } = null!;
    /// <summary>The notice that the town hall is too low; null where there is no requirement.</summary>
    public Panel? Req { get; set; }

    /// <summary>The stacked pictures on the plot, in the order of <see cref="BuildingDescription.Layers"/>.</summary>
    public Panel[] Layers => Plot.Layers;

    /// <summary>The plot's picture, for a building drawn by one sprite.</summary>
    public SpriteRenderer Picture => Plot.Building;

    /// <summary>Sets the fields every building that pays workers names alike.</summary>
    public T Staffed<T>(T building) where T : StaffedUpgrade
    {
        building.cost = Scrap.Amount;
        building.costb = Workers.Amount;
        building.costa = Tech.Amount;
        building.benefit = Benefit;
        building.upgrade = Section.Upgrade;
        building.uuupgrade = Section.Caption;
        building.uupgrade = Section.Uupgrade;
        building.bar = Section.Progress;
        building.bbar = Section.Bar;
        building.timerstart = Section.Countdown;
        return building;
    }
}
