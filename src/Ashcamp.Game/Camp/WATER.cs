using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows "water".</summary>
public sealed class WATER() : StockCounter(SaveKeys.Water);
