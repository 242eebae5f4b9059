using Ashcamp.Game.Buildings;

namespace Ashcamp.Game.Scenes;

/// <summary>
/// Everything the camp needs to know to add one building: where its plot stands, its tab and section,
/// its stacked pictures, its component with the component's own field names, its finish-now offer.
/// <see cref="CampBuildings"/> reads one of these per building and wires the rest the same way for all.
/// </summary>
public sealed class BuildingDescription
{
    /// <summary>The node name of the plot, the tab and the section ("farm").</summary>
    public required string Name { get; init; }
    /// <summary>The name on the plot's tag and over the section ("Science Lab").</summary>
    public required string Title { get; init; }
    /// <summary>The tab's caption, short enough for six tabs in a row.</summary>
    public required string Tab { get; init; }
    /// <summary>A line under the section's picture about what the building is for.</summary>
    public required string Blurb { get; init; }
    /// <summary>The plot on the camp ground, in canvas pixels.</summary>
    public required (float X, float Y, float Width, float Height) Plot { get; init; }
    /// <summary>Pictures stacked on the plot and shown by the component (A, B, C); none for a building drawn by one sprite.</summary>
    public string[] Layers { get; init; } = [];
    /// <summary>The chip that says what an upgrade brings: icon and caption.</summary>
    public (string Icon, string Caption) Benefit { get; init; } = ("icon.employed", "workers put to work");
    /// <summary>A second gain chip (the scene's text, emptied at the top level), or none.</summary>
    public (string Icon, string Text, string Caption)? Extra { get; init; }
    /// <summary>The town hall level the req notice asks for ("Needs Town hall 1"), or none.</summary>
    public int? Requirement { get; init; }
    /// <summary>Whether the building pays workers and tech (all but the residential area).</summary>
    public bool Staffed { get; init; } = true;
    /// <summary>Makes the component and sets the fields that only this building has.</summary>
    public required Func<SectionParts, BuildingUpgrade> Make { get; init; }
    /// <summary>Anything more the building puts on the camp (the farm's harvest), wired after the buildings run.</summary>
    public Action<TownContext, SectionParts>? More { get; init; }
}
