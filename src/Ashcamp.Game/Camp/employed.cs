using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows "employed".</summary>
public sealed class employed() : StockCounter(SaveKeys.Employed);
