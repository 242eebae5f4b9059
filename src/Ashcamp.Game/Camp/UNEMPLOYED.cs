using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows "unemployed".</summary>
public sealed class UNEMPLOYED() : StockCounter(SaveKeys.Unemployed);
