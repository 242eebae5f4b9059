namespace Ashcamp.Game.Crafting;

/// <summary>
/// What a recipe pays at its start: <paramref name="Amount"/> taken from <paramref name="Key"/> and, for
/// people put to work, added to <paramref name="To"/>.
/// </summary>
public readonly record struct RecipeInput(string Key, int Amount, string? To = null);
