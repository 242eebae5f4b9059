using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows the gas masks in store.</summary>
public sealed class GASMASKS() : StockCounter(SaveKeys.GasMasks);
