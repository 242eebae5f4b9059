namespace Ashcamp.Game.State;

/// <summary>
/// One part of a price: <paramref name="Amount"/> taken from <paramref name="Key"/> and, where people
/// are put to work, added to <paramref name="To"/>. An amount of 0 or less is no cost.
/// </summary>
public readonly record struct Cost(string Key, int Amount, string? To = null);
