namespace Ashcamp.Engine.Save;

/// <summary>A camp file (a backup, an export) that cannot be used; the message is one line for the player.</summary>
public sealed class CampFileException : SaveException
{
    public CampFileException(string message, Exception? inner = null) : base(message, inner) { }
}
