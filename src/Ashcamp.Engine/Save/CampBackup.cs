namespace Ashcamp.Engine.Save;

/// <summary>One backup in the save's backups folder, and the moment it was taken (local time).</summary>
public sealed record CampBackup(string Path, DateTime Taken);
