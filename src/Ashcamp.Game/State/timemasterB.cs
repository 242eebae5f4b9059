namespace Ashcamp.Game.State;

/// <summary>One of the ten offline clocks; all share one implementation and the key "lastSavedDate1".</summary>
public sealed class timemasterB : OfflineClock<timemasterB> { }
