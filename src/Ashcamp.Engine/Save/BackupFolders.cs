namespace Ashcamp.Engine.Save;

/// <summary>Where a camp's backups, exports and imports go, and how many backups are kept.</summary>
public sealed record BackupFolders(string Backups, string Exports, string Imports, int Kept);
