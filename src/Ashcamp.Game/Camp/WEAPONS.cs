using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows "weapons".</summary>
public sealed class WEAPONS() : StockCounter(SaveKeys.Weapons);
