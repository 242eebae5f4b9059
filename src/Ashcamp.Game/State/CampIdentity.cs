namespace Ashcamp.Game.State;

/// <summary>
/// What tells one camp from another in its backups: the survivor's and the camp's names and the moment
/// the camp was named. Copies of one camp share these; a camp put in place of it does not.
/// </summary>
public static class CampIdentity
{
    public static readonly IReadOnlyList<string> Keys = [SaveKeys.PlayerName, SaveKeys.CampName, JournalKeys.NamedOn];
}
