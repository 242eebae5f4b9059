using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows "food".</summary>
public sealed class FOOD() : StockCounter(SaveKeys.Food);
