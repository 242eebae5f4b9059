using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows "tools".</summary>
public sealed class TOOLS() : StockCounter(SaveKeys.Tools);
