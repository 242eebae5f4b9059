namespace Ashcamp.Game.Camp;

/// <summary>
/// One count of the journal: its key, where the card shows it, and how much one frame adds to it.
/// A count reads only what the store did, so a new rule that moves the same keys is counted too.
/// </summary>
public sealed record JournalTally(string Key, string Group, string Caption, Func<JournalFrame, int> Count);
