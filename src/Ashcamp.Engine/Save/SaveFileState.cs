namespace Ashcamp.Engine.Save;

/// <summary>What an opened save file turned out to be.</summary>
internal enum SaveFileState
{
    /// <summary>No tables and no format number: a new or empty file.</summary>
    Fresh,
    /// <summary>Our table at our format number, and the integrity check passes.</summary>
    Ready,
    /// <summary>Something SQLite cannot read, or not our save; moved aside, never deleted.</summary>
    Damaged,
}
