using Ashcamp.Game.State;

namespace Ashcamp.Game.Camp;

/// <summary>Shows "medicine".</summary>
public sealed class MEDICINE() : StockCounter(SaveKeys.Medicine);
