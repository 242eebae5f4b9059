using Ashcamp.Engine.Ui;

namespace Ashcamp.Game.Buildings;

/// <summary>A cost in the upgrade section: the amount the building writes and a caption under it.</summary>
public sealed record CostChip(Panel Chip, Label Amount, Label What, string Caption);
