namespace Ashcamp.Game.Crafting;

/// <summary>The save keys one crafting line runs on.</summary>
/// <param name="Unlock">The building level that unlocks the recipes ("sciencelvl" or "barrackslvl"); only read.</param>
/// <param name="Countdown">The line's countdown ("timea").</param>
/// <param name="Flag">The line's timer flag ("timerstartmedicine").</param>
/// <param name="Selections">The selection keys of recipes A, B and C ("Msela", "Mselb", "Mselc").</param>
/// <param name="Output">The product count that a completion raises ("medicine").</param>
public sealed record CraftingKeys(string Unlock, string Countdown, string Flag, string[] Selections, string Output);
